using Engine.Drawing;

namespace Minigame.Zirto;

/// <summary>The themes of the menu, in menu order.</summary>
public sealed class MusicBoxThemeList
{
    public sealed class ThemeData
    {
        public Sprite? selectionSprite;
        public bool disable;
        public bool isNew;
        public string title = "";
        public MusicBoxTheme data = new();
    }

    public List<ThemeData> themes = new();
}
