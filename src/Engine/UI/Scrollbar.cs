using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A bar whose handle shows how much of a scroll view is visible (<see cref="Size"/>) and where
/// (<see cref="Value"/>, 0 at the start); dragging the handle scrolls the view.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float size = 0.2f;
    private RectTransform? handleRect;
    private Vector2 grabOffset;

    // A bar that shrinks under the finger would move the value it sets: tint only.
    public Scrollbar() => Transition = SelectionTransition.ColorTint;

    public UIEvent<float> OnValueChanged { get; } = new();
    public SliderDirection Direction { get; set; } = SliderDirection.BottomToTop;

    /// <summary>The handle; its parent is the sliding area.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float Value { get => value; set => Set(value, true); }

    public float Size
    {
        get => size;
        set { size = Mathf.Clamp01(value); UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>The handle never gets shorter than this (canvas units), so a long list still has something to grab.</summary>
    public float MinimumHandleLength { get; set; }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        grabOffset = Vector2.Zero;
        if (handleRect != null && handleRect.ContainsWorldPoint(eventData.PressPosition))
            grabOffset = handleRect.InverseTransformPoint(eventData.PressPosition) - handleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || handleRect?.Parent is not RectTransform area) return;
        var local = area.InverseTransformPoint(eventData.Position) - grabOffset;
        var r = area.Rect;
        var length = RectTransform.Get(r.Size, Axis);
        var handleLength = MathF.Min(length, MathF.Max(length * size, MinimumHandleLength));
        var start = RectTransform.Get(r.Min, Axis) + (handleLength / 2);
        var travel = length - handleLength;
        var n = travel <= 0 ? 0 : Mathf.Clamp01((RectTransform.Get(local, Axis) - start) / travel);
        Value = Reversed ? 1 - n : n;
    }

    private void Set(float v, bool notify)
    {
        v = Mathf.Clamp01(v);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private float HandleFraction()
    {
        var length = handleRect?.Parent is RectTransform area ? RectTransform.Get(area.Rect.Size, Axis) : 0;
        return length <= 0 ? size : Mathf.Clamp01(MathF.Max(size, MinimumHandleLength / length));
    }

    private void UpdateVisuals()
    {
        if (handleRect == null) return;
        var axis = Axis;
        var p = Reversed ? 1 - value : value;
        var s = HandleFraction();
        var lo = p * (1 - s);
        handleRect.SetAnchors(RectTransform.With(handleRect.AnchorMin, axis, lo), RectTransform.With(handleRect.AnchorMax, axis, lo + s));
    }
}
