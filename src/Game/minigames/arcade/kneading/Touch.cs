using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>A bubble over the finished picture: whole until a finger passes over it, then popped for good.</summary>
public sealed class Touch : Behaviour
{
    public Sprite?[] listSprs = new Sprite?[2];
    public Image? image;
    public bool isPopitDone;

    public void Init()
    {
        isPopitDone = false;
        if (image != null) image.Sprite = listSprs[0];
    }

    public void SetOff()
    {
        isPopitDone = true;
        if (image != null) image.Sprite = listSprs[1];
    }

    public void Active(bool isActive) => GameObject.SetActive(isActive);

    public bool IsPopitDone() => isPopitDone;
}
