namespace Engine.UI;

/// <summary>Overrides the sizes a layout sees for its object (values below zero leave them to the other components).</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    private bool ignoreLayout;

    /// <summary>Left out of its parent's layout group entirely (placed by hand).</summary>
    public bool IgnoreLayout { get => ignoreLayout; set { ignoreLayout = value; Dirty(); } }
    public float MinWidth { get => minWidth; set { minWidth = value; Dirty(); } }
    public float MinHeight { get => minHeight; set { minHeight = value; Dirty(); } }
    public float PreferredWidth { get => preferredWidth; set { preferredWidth = value; Dirty(); } }
    public float PreferredHeight { get => preferredHeight; set { preferredHeight = value; Dirty(); } }
    public float FlexibleWidth { get => flexibleWidth; set { flexibleWidth = value; Dirty(); } }
    public float FlexibleHeight { get => flexibleHeight; set { flexibleHeight = value; Dirty(); } }
    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    private void Dirty()
    {
        if (Owner != null && Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
