using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tweens of UI graphics (images, texts, raw images). Each targets the graphic, so killing by the
/// graphic stops them and they die with it; the accessors are static, so making one allocates nothing.
/// </summary>
public static class GraphicTweens
{
    /// <summary>To an alpha, keeping the colour's red, green and blue.</summary>
    public static Tween TweenFade(this Graphic g, float alpha, float duration) =>
        Tweener.To(g, static x => x.Color.A, static (x, a) => x.Color = x.Color with { A = a }, alpha, duration);

    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        Tweener.To(g, static x => x.Color, static (x, c) => x.Color = c, end, duration);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweener.To(image, static x => x.FillAmount, static (x, v) => x.FillAmount = v, Mathf.Clamp01(end), duration);
}
