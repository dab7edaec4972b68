using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.RedLight;

/// <summary>
/// The on-screen stick: a press on its pad grabs the knob, dragging moves it up to the pad's
/// radius, letting go centres it. <see cref="Horizontal"/> and <see cref="Vertical"/> run from -1
/// to 1 (up is positive). A disabled stick reads zero and takes no touches.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? handle;
    public float radius = 120f;

    private Vector2 axes;
    private bool isEnabled = true;

    public float Horizontal => isEnabled ? axes.X : 0f;
    public float Vertical => isEnabled ? axes.Y : 0f;
    public bool IsHeld { get; private set; }

    public void SetEnabled(bool enable)
    {
        isEnabled = enable;
        if (!enable) Centre();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isEnabled) return;
        IsHeld = true;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isEnabled && IsHeld) Follow(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => Centre();

    protected override void OnDisable() => Centre();

    private void Follow(Vector2 screen)
    {
        var local = screen - ((RectTransform)Transform).WorldRect.Center;
        var length = local.Length();
        var knob = length > radius ? local * (radius / length) : local;
        axes = knob / radius;
        if (handle != null) handle.AnchoredPosition = knob;
    }

    private void Centre()
    {
        IsHeld = false;
        axes = Vector2.Zero;
        if (handle != null) handle.AnchoredPosition = Vector2.Zero;
    }
}
