namespace Engine.UI;

/// <summary>How a content size fitter sizes one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rect to what its layout elements ask for (a list's content growing with its rows, a label hugging its text).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; SetDirty(); } }
    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; SetDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);
    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = (RectTransform)Transform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    private void SetDirty()
    {
        if (Owner != null && Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();
}
