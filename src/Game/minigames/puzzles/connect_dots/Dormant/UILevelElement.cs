using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>One cell of the level strip: its number and a background for reached or not-yet-reached levels.</summary>
public sealed class UILevelElement : Behaviour
{
    public Text? _indexLevelTxt;
    public Image? _bgIndexLevel;
    public Sprite? _disBGLevel;
    public Sprite? _enBGLevel;
    public int currentLevel;

    protected override void Start() => currentLevel = Runtime.Current.Prefs.GetInt(LinkDotGamedata.LevelKey, 1);
}
