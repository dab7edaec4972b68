using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>One cell of the skin offer: the skin's icon, its button and the video mark.</summary>
public sealed class ItemChooseSkin : Behaviour
{
    public TypeSkin typeSkin;
    public Button? btnChoose;
    public GameObject? iconVideo;
    public Image? imgIcon;

    public void ChangeIcon(Sprite? sprite)
    {
        if (imgIcon != null) imgIcon.Sprite = sprite;
    }
}
