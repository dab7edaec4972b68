/*
 * Turns a pointer position or an assigned number into a value within a range, and shows it by
 * moving anchors. Presses and drags pass through UpdateDrag to NormalizedValue and Value; these,
 * like the range properties, end in Set, which clamps, rounds, stores, redraws and may notify.
 * UpdateVisuals reads the value back as a 0 to 1 fraction, so fill and handle follow code and
 * pointer alike.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging anywhere on the track.
/// Pressing on the handle keeps the finger's offset from its centre, so grabbing it does not jump.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    /// <summary>
    /// In the handle's local space; zero when the last accepted press missed the handle, and kept
    /// for the drag that follows.
    /// </summary>
    private Vector2 handleOffset;

    // A bar that shrinks under the finger would move the value it sets: tint only.
    public Slider() => Transition = SelectionTransition.ColorTint;

    public UIEvent<float> OnValueChanged { get; } = new();
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Moving the range clamps the value again and can notify: going from 0..1 to 10..20 with value
    /// 0, setting the minimum first raises 1, then the maximum raises 10.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    [NotCloned]
    public float NormalizedValue
    {
        // A range without width has no meaningful fraction, so it reads as 0.
        get => Mathf.Approximately(minValue, maxValue) ? 0 : Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>The rect the value maps across: the handle's or fill's parent, else the slider itself.</summary>
    private RectTransform Track =>
        handleRect?.Parent as RectTransform ?? fillRect?.Parent as RectTransform ?? (RectTransform)Transform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        handleOffset = Vector2.Zero;
        if (handleRect != null && handleRect.ContainsWorldPoint(eventData.Position))
            handleOffset = handleRect.InverseTransformPoint(eventData.Position);
        else
            UpdateDrag(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        UpdateDrag(eventData.Position);
    }

    private void UpdateDrag(Vector2 screen)
    {
        var track = Track;
        var local = track.InverseTransformPoint(screen) - handleOffset;
        var r = track.Rect;
        // On a track 200 wide starting at -100, local X 50 gives 0.75, or 0.25 once reversed; the
        // floor on the size avoids dividing by zero.
        var n = Axis == 0 ? (local.X - r.XMin) / MathF.Max(r.Width, 0.0001f) : (local.Y - r.YMin) / MathF.Max(r.Height, 0.0001f);
        n = Mathf.Clamp01(n);
        NormalizedValue = Reversed ? 1 - n : n;
    }

    private void Set(float v, bool notify)
    {
        // Sorted so that a minimum above the maximum still gives Clamp ordered bounds.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        // Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        // Redrawn even when unchanged, since a new range moves the same value along the track.
        if (v == value) { UpdateVisuals(); return; }
        // Stored before the event, so a listener reading Value sees the new one.
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (fillRect != null)
        {
            var min = fillRect.AnchorMin;
            var max = fillRect.AnchorMax;
            // At fraction 0.25 a reversed fill spans 0.75 to 1.
            if (Reversed) { min = RectTransform.With(min, axis, 1 - n); max = RectTransform.With(max, axis, 1); }
            else { min = RectTransform.With(min, axis, 0); max = RectTransform.With(max, axis, n); }
            fillRect.SetAnchors(min, max);
        }
        if (handleRect != null)
        {
            var p = Reversed ? 1 - n : n;
            handleRect.SetAnchors(RectTransform.With(handleRect.AnchorMin, axis, p), RectTransform.With(handleRect.AnchorMax, axis, p));
        }
    }
}
