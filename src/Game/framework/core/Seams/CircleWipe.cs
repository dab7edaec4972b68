using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Keeps the screen covered around the loading overlay's circle: four plain panels fill what lies
/// outside the circle's square at its current scale, so the mask may shrink to nothing.
/// </summary>
public sealed class CircleWipe : Behaviour
{
    public RectTransform? circle;
    public RectTransform? top, bottom, left, right;

    protected override void LateUpdate()
    {
        if (circle == null || top == null || bottom == null || left == null || right == null) return;
        var screen = ((RectTransform)Transform).Rect.Size;
        var square = circle.Rect.Size.X * MathF.Abs(circle.LocalScale.X);
        // A pixel of overlap hides the seam between the panels and the circle's square.
        var bar = MathF.Max(0f, ((screen.Y - square) / 2f) + 1f);
        var side = MathF.Max(0f, ((screen.X - square) / 2f) + 1f);
        top.SizeDelta = new Vector2(0, bar);
        bottom.SizeDelta = new Vector2(0, bar);
        left.SizeDelta = new Vector2(side, 0);
        right.SizeDelta = new Vector2(side, 0);
    }
}
