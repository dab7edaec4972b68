namespace Engine.UI;

/// <summary>
/// Base of the layout groups: it places its active children (those not ignoring layout) inside its
/// rect less the padding, and offers its own min, preferred and flexible sizes to whatever lays it
/// out. Positions are measured from the top-left, the way lists read.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> children = new(8);
    private RectOffset padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private int childSignature;
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];

    public RectOffset Padding { get => padding; set { padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; SetDirty(); } }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children taking part in the last layout pass.</summary>
    protected List<RectTransform> RectChildren => children;

    public float MinWidth => totalMin[0];
    public float PreferredWidth => totalPreferred[0];
    public float FlexibleWidth => totalFlexible[0];
    public float MinHeight => totalMin[1];
    public float PreferredHeight => totalPreferred[1];
    public float FlexibleHeight => totalFlexible[1];
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || !rt.GameObject.ActiveInHierarchy || LayoutUtility.IgnoresLayout(rt)) continue;
            children.Add(rt);
        }
        childSignature = Signature();
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    protected float GetTotalMinSize(int axis) => totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => totalFlexible[axis];

    /// <summary>0 for start, 0.5 centre, 1 end of the axis (x: left to right; y: top to bottom).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>Where content needing this much space (padding excluded) starts, from the left or the top.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        var available = RectTransform.Get(RectTransform.Rect.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Places a child at a distance from the left (x) or top (y) edge, with a size along the axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);

    /// <summary>Places a child without changing its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, RectTransform.Get(child.Rect.Size, axis));

    protected void SetDirty()
    {
        if (Owner != null && Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();

    /// <summary>Children switched on or off, or added and removed, without telling anyone: lay out again.</summary>
    protected override void Update()
    {
        if (Signature() != childSignature) SetDirty();
    }

    private int Signature()
    {
        var h = 17;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            h = (h * 31) + (c.GameObject.ActiveSelf ? c.GetHashCode() : 7);
        }
        return h;
    }
}
