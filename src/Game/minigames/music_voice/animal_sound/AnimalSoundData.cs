using Engine;
using Engine.Drawing;

namespace Minigame.Zirto;

/// <summary>One answer of a theme: what a wall, the gauge and the runner show for it.</summary>
public sealed class AnimalSoundData
{
    public string id = "";
    public SoundDataType dataType;
    public Sprite? sprite;
    public bool useId;
    public bool usePanel;
    public Color color = Color.White;
    public int index;

    /// <summary>The picture's recipe name in the theme file (kept for the level checks).</summary>
    public string spriteName = "";

    public override string ToString() => id;
}
