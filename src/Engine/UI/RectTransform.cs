using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A transform laid out against its parent's rectangle: anchors (fractions of the parent rect),
/// a pivot (fraction of its own rect), an anchored position (pivot from the anchor reference point)
/// and a size delta (size beyond the anchors' span). Its local position is derived from these and
/// kept up to date when the parent's rect changes.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Rect rect;
    private Vector2 anchorReference;
    private bool applying;

    public RectTransform() => rect = new Rect(-50, -50, 100, 100);

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Recalculate(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Recalculate(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Recalculate(); } } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Recalculate(); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Recalculate(); } } }

    /// <summary>The rectangle in local space (the pivot is the origin).</summary>
    public Rect Rect => rect;

    /// <summary>Bumped when the rect's size or the local position it gives changes; graphics rebuild on it.</summary>
    public int RectVersion { get; private set; }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Recalculate();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Recalculate();
        }
    }

    /// <summary>Size of the parent rect (zero for a root, which the canvas sizes through its size delta).</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.rect.Size : Vector2.Zero;

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Recalculate();
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Recalculate();
    }

    /// <summary>Sets the size along an axis as seen (keeping anchors), by changing the size delta.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parent = ParentSize;
        var span = (Get(anchorMax, i) - Get(anchorMin, i)) * Get(parent, i);
        sizeDelta = With(sizeDelta, i, size - span);
        Recalculate();
    }

    /// <summary>Pins the rect to one edge of the parent at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var a = end ? 1f : 0f;
        anchorMin = With(anchorMin, axis, a);
        anchorMax = With(anchorMax, axis, a);
        sizeDelta = With(sizeDelta, axis, size);
        var p = Get(pivot, axis);
        var pos = end ? -inset - (size * (1 - p)) : inset + (size * p);
        anchoredPosition = With(anchoredPosition, axis, pos);
        Recalculate();
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m);
    }

    public Vector2[] GetWorldCorners()
    {
        var c = new Vector2[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>The axis-aligned bounds of the rect in world (screen) space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Is a world point inside the rect (rotation and scale allowed).</summary>
    public bool ContainsWorldPoint(Vector2 world) => rect.Contains(InverseTransformPoint(world));

    internal override void CopyPoseFrom(Transform template)
    {
        base.CopyPoseFrom(template);
        if (template is not RectTransform r) return;
        anchorMin = r.anchorMin;
        anchorMax = r.anchorMax;
        pivot = r.pivot;
        sizeDelta = r.sizeDelta;
        anchoredPosition = r.anchoredPosition;
        Recalculate();
    }

    protected override void OnParentChanged() => Recalculate();

    protected override void OnTransformChanged()
    {
        // Someone moved the local position directly: keep the anchored position in step with it.
        if (applying) return;
        var lp = LocalPosition;
        var ap = new Vector2(lp.X, lp.Y) - anchorReference;
        if (ap != anchoredPosition) anchoredPosition = ap;
    }

    /// <summary>Re-derives the rect and local position from the parent rect and this one's values, then the children's.</summary>
    internal void Recalculate()
    {
        var parentRect = Parent is RectTransform p ? p.rect : default;
        var parentSize = parentRect.Size;
        var size = (parentSize * (anchorMax - anchorMin)) + sizeDelta;
        var newRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var anchorLo = parentRect.Min + (parentSize * anchorMin);
        var anchorHi = parentRect.Min + (parentSize * anchorMax);
        anchorReference = Vector2.Lerp(anchorLo, anchorHi, pivot);
        var local = anchorReference + anchoredPosition;

        var sizeChanged = newRect != rect;
        rect = newRect;
        applying = true;
        try
        {
            var z = LocalPosition.Z;
            LocalPosition = new Vector3(local, z);
        }
        finally
        {
            applying = false;
        }
        RectVersion++;
        if (!sizeChanged) return;
        // A new size matters to the layout group holding this rect and to the one on it.
        if (Owner != null && ((Parent is RectTransform pr && LayoutRebuilder.HasGroup(pr)) || LayoutRebuilder.HasController(this)))
            LayoutRebuilder.MarkLayoutForRebuild(this);
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform c) c.Recalculate();
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    internal static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
