using Engine.Drawing;

namespace Engine.Tweening;

/// <summary>Tweens of a sprite renderer's tint.</summary>
public static class SpriteRendererTweens
{
    public static Tween TweenColor(this SpriteRenderer sr, Color end, float duration) =>
        Tweener.To(sr, static x => x.Color, static (x, c) => x.Color = c, end, duration);

    /// <summary>To an alpha, keeping the tint's red, green and blue.</summary>
    public static Tween TweenFade(this SpriteRenderer sr, float alpha, float duration) =>
        Tweener.To(sr, static x => x.Alpha, static (x, a) => x.Alpha = a, alpha, duration);
}
