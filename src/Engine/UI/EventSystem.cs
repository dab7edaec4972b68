using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The UI's pointer layer: asked before the world's colliders, it takes a press when a graphic that
/// blocks pointers is under it, then sends down, up, click, drag and scroll events to the topmost
/// element's nearest handler up the hierarchy. A drag begins once the pointer has moved past
/// <see cref="DragThreshold"/>; from then on the press no longer counts as a click, so a swipe on a
/// scroll view scrolls it and never clicks the button where the finger landed.
/// </summary>
public sealed class EventSystem : IPointerLayer
{
    private readonly UISystem ui;
    private readonly Dictionary<int, PointerEventData> pointers = new(10);
    private readonly PointerEventData hoverData = new();

    internal EventSystem(UISystem ui) => this.ui = ui;

    /// <summary>The current runtime's event system (created with the UI on first use).</summary>
    public static EventSystem Current => UISystem.For(Runtime.Current).Events;

    public int Order => 0;
    public bool IsUI => true;

    /// <summary>Movement in screen points before a press becomes a drag (about a phone's touch slop at 1080 wide).</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>Seconds between presses that still count as a double click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>The object under the mouse for enter and exit.</summary>
    public GameObject? Hovered => hoverData.PointerEnter;

    /// <summary>The topmost graphic under a screen point that takes pointers, or null.</summary>
    public Graphic? RaycastTop(Vector2 screen)
    {
        ui.Refresh();
        return ui.Raycast(screen);
    }

    public bool IsOver(Vector2 screenPosition) => RaycastTop(screenPosition) != null;

    /// <summary>Is the mouse (or the first touch) over a UI element that takes pointers.</summary>
    public bool IsPointerOverGameObject() =>
        IsOver(Runtime.Current.Input.TouchCount > 0 ? Runtime.Current.Input.GetTouch(0).Position : Runtime.Current.Input.MousePosition);

    public void Hover(Vector2 mousePosition, float wheel)
    {
        // The first call of the input step: bring layout and drawing order up to date once for the dispatch.
        ui.Refresh();
        var hit = ui.Raycast(mousePosition)?.GameObject;
        hoverData.Delta = mousePosition - hoverData.Position;
        hoverData.Position = mousePosition;
        hoverData.PointerCurrentRaycast = hit;
        UpdateEnterExit(hoverData, hit);
        if (wheel != 0 && hit != null)
        {
            hoverData.ScrollDelta = new Vector2(0, wheel);
            ExecuteEvents.ExecuteHierarchy(hit, hoverData, ExecuteEvents.Scroll);
        }
        hoverData.ScrollDelta = Vector2.Zero;
    }

    public bool TryPress(in Touch touch)
    {
        var hit = ui.Raycast(touch.Position)?.GameObject;
        if (hit == null) return false;
        var d = DataFor(touch.FingerId);
        d.Position = touch.Position;
        d.PressPosition = touch.Position;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.PointerPressRaycast = hit;
        d.PointerCurrentRaycast = hit;
        d.ResetUsed();

        var pressed = ExecuteEvents.ExecuteHierarchy(hit, d, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var now = Time.UnscaledTime;
        if (pressed != null && pressed == d.PointerPress && now - d.ClickTime < MultiClickTime) d.ClickCount++;
        else d.ClickCount = 1;
        d.ClickTime = now;
        d.PointerPress = pressed;

        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (d.PointerDrag != null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.InitializePotentialDrag);
        return true;
    }

    public void Move(in Touch touch)
    {
        var d = DataFor(touch.FingerId);
        d.Delta = touch.Position - d.Position;
        d.Position = touch.Position;
        d.PointerCurrentRaycast = ui.Raycast(touch.Position)?.GameObject;
        if (d.PointerDrag == null) return;

        if (!d.Dragging && Vector2.Distance(d.Position, d.PressPosition) >= DragThreshold)
        {
            d.PointerDrag = DragTargetFor(d.PointerDrag, d.Position - d.PressPosition);
            d.Dragging = true;
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDrag);
            if (d.PointerPress != null && d.PointerPress != d.PointerDrag)
            {
                // The drag takes the pointer over: the pressed widget lets go and will not click.
                ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUp);
                d.PointerPress = null;
                d.EligibleForClick = false;
            }
        }
        if (d.Dragging && d.Delta != Vector2.Zero) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.Drag);
    }

    public void Release(in Touch touch)
    {
        var d = DataFor(touch.FingerId);
        d.Delta = touch.Position - d.Position;
        d.Position = touch.Position;
        var over = ui.Raycast(touch.Position)?.GameObject;
        d.PointerCurrentRaycast = over;

        var press = d.PointerPress;
        if (press != null)
        {
            ExecuteEvents.Execute(press, d, ExecuteEvents.PointerUp);
            // A click needs the release over the same element that took the press.
            if (d.EligibleForClick && touch.Phase == TouchPhase.Ended && ExecuteEvents.GetEventHandler<IPointerClickHandler>(over) == press)
                ExecuteEvents.Execute(press, d, ExecuteEvents.PointerClick);
        }
        if (d.Dragging && d.PointerDrag != null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDrag);
        d.Dragging = false;
        d.PointerDrag = null;
        d.EligibleForClick = false;
        // Kept (not cleared) so a quick second press on the same object counts as a double click.
        d.PointerPress = press;
    }

    /// <summary>
    /// A scroll view that cannot move the way the finger went hands the drag to the nearest one above
    /// that can: a sideways swipe on a vertical list inside a paging view turns the page.
    /// </summary>
    private static GameObject DragTargetFor(GameObject target, Vector2 travel)
    {
        var sideways = MathF.Abs(travel.X) > MathF.Abs(travel.Y);
        for (var go = target; go != null;)
        {
            var scroll = go.GetComponent<ScrollRect>();
            if (scroll == null || !scroll.IsActiveAndEnabled || (sideways ? scroll.Horizontal : scroll.Vertical)) return go;
            var parent = go.Transform.Parent?.GameObject;
            go = ExecuteEvents.GetEventHandler<IDragHandler>(parent);
        }
        return target;
    }

    private PointerEventData DataFor(int id)
    {
        if (!pointers.TryGetValue(id, out var d))
        {
            d = new PointerEventData { PointerId = id };
            pointers[id] = d;
        }
        return d;
    }

    private static void UpdateEnterExit(PointerEventData d, GameObject? now)
    {
        var old = d.PointerEnter;
        if (old == now) return;
        var common = CommonAncestor(old, now);
        for (var t = old?.Transform; t != null && t != common; t = t.Parent)
            if (!t.GameObject.IsDestroyed) ExecuteEvents.Execute(t.GameObject, d, ExecuteEvents.PointerExit);
        d.PointerEnter = now;
        for (var t = now?.Transform; t != null && t != common; t = t.Parent)
            ExecuteEvents.Execute(t.GameObject, d, ExecuteEvents.PointerEnter);
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.Transform; x != null; x = x.Parent)
            if (b.Transform.IsChildOf(x)) return x;
        return null;
    }
}
