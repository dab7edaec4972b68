using Engine;
using Engine.UI;

/// <summary>One icon of the lobby's sliding carousel, on its backdrop.</summary>
public sealed class IconMainMenu : Behaviour
{
    public Image? icon;
    public Image? imgBG;

    public void Setup(Engine.Drawing.Sprite? spr)
    {
        if (icon == null) return;
        icon.Sprite = spr;
        icon.SetNativeSize();
    }

    public void Move() { }
}
