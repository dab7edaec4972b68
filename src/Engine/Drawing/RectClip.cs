using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// Clips the renderers below it in the hierarchy to an axis-aligned rectangle around its position
/// (world units, rotation ignored), like a window onto a scrolling strip.
/// </summary>
public sealed class RectClip : Behaviour
{
    public Vector2 Size { get; set; } = new(1, 1);

    /// <summary>Where the position sits in the rectangle: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Rect WorldRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            var size = new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
            return new Rect(p.X - (Pivot.X * size.X), p.Y - (Pivot.Y * size.Y), size.X, size.Y);
        }
    }

    protected override void OnEnable() => RenderSystem.For(GameObject.Runtime).ClipCount++;

    protected override void OnDisable() => RenderSystem.For(GameObject.Runtime).ClipCount--;
}
