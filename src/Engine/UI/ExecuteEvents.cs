namespace Engine.UI;

/// <summary>Finds and calls pointer handlers on objects, bubbling up the hierarchy the way a phone UI does.</summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object from here up that has an enabled handler of the kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.ActiveInHierarchy) return false;
        var cs = go.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T && IsLive(cs[i])) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (go == null || !go.ActiveInHierarchy) return false;
        var cs = go.Components;
        var any = false;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not T h || !IsLive(cs[i])) continue;
            any = true;
            try { call(h, data); }
            catch (Exception ex) { go.Runtime.Log.Error($"UI handler on '{go.Transform.HierarchyPath}' failed: {ex}"); go.Runtime.RaiseUnhandled(ex); }
        }
        return any;
    }

    /// <summary>Bubbles up from the object to the nearest one with a handler and calls it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target != null) Execute(target, data, call);
        return target;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    internal static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    internal static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    internal static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    internal static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    internal static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    internal static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    internal static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    internal static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    internal static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    internal static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
}
