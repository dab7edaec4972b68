using Engine.Drawing;
using Engine.UI;

/// <summary>Puts an offer's picture on its button at the picture's own size.</summary>
public static class SkinPicture
{
    public static void Set(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
