using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Where a rect hangs on its parent: a point (min = max) or a span of the parent's rect, both as
/// fractions of it. A <see cref="Vector2"/> converts to the point anchor at that fraction.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public static Anchors TopLeft => new(new Vector2(0, 1));
    public static Anchors Top => new(new Vector2(0.5f, 1));
    public static Anchors TopRight => new(new Vector2(1, 1));
    public static Anchors Left => new(new Vector2(0, 0.5f));
    public static Anchors Center => new(new Vector2(0.5f, 0.5f));
    public static Anchors Right => new(new Vector2(1, 0.5f));
    public static Anchors BottomLeft => new(new Vector2(0, 0));
    public static Anchors Bottom => new(new Vector2(0.5f, 0));
    public static Anchors BottomRight => new(new Vector2(1, 0));

    /// <summary>The whole of the parent.</summary>
    public static Anchors Stretch => new(Vector2.Zero, Vector2.One);

    public Anchors(Vector2 point)
        : this(point, point)
    {
    }

    /// <summary>The middle of the span: the pivot that measures a child's position from its anchor.</summary>
    public Vector2 Middle => (Min + Max) * 0.5f;

    public static implicit operator Anchors(Vector2 point) => new(point);
}
