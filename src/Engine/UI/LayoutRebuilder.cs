namespace Engine.UI;

/// <summary>
/// Rebuilds layouts that were marked dirty, once, before pointers are routed and before drawing.
/// A pass asks every layout element for its horizontal sizes bottom-up, lets controllers set widths
/// top-down, then does the same for heights (heights may depend on widths, as wrapped text does).
/// A static UI is never laid out again.
/// </summary>
public sealed class LayoutRebuilder
{
    private readonly List<RectTransform> dirty = new(16);
    private readonly HashSet<RectTransform> dirtySet = new();
    private readonly List<ILayoutController> controllers = new(8);
    private readonly List<ILayoutElement> elements = new(8);

    internal LayoutRebuilder() { }

    /// <summary>True while a pass runs: rect changes it makes do not mark anything dirty again.</summary>
    internal bool IsRebuilding { get; private set; }

    /// <summary>How many layout passes ran (tests check a static UI stays at the same number).</summary>
    public int PassCount { get; private set; }

    /// <summary>Asks for the layout that the rect belongs to to be rebuilt before the next use.</summary>
    public static void MarkLayoutForRebuild(RectTransform rt)
    {
        if (rt.Owner == null || rt.IsDestroyed) return;
        var system = UISystem.For(rt.GameObject.Runtime);
        if (system.Layout.IsRebuilding) return;
        system.Layout.Mark(rt);
    }

    /// <summary>Lays out the rect's layout at once (for code that reads sizes right after building).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        var system = UISystem.For(rt.GameObject.Runtime);
        system.Layout.Rebuild(rt);
    }

    internal void Mark(RectTransform rt)
    {
        var root = rt;
        while (root.Parent is RectTransform p && HasGroup(p)) root = p;
        if (dirtySet.Add(root)) dirty.Add(root);
    }

    internal void RebuildDirty()
    {
        // A pass can enable objects that mark more; a few rounds settle it.
        for (var round = 0; round < 4 && dirty.Count > 0; round++)
        {
            for (var i = 0; i < dirty.Count; i++)
            {
                var rt = dirty[i];
                if (!rt.IsDestroyed && rt.GameObject.ActiveInHierarchy) Rebuild(rt);
            }
            dirty.Clear();
            dirtySet.Clear();
        }
    }

    internal void Rebuild(RectTransform root)
    {
        IsRebuilding = true;
        try
        {
            PassCount++;
            CalculateInputs(root, 0);
            SetLayout(root, 0);
            CalculateInputs(root, 1);
            SetLayout(root, 1);
        }
        finally
        {
            IsRebuilding = false;
        }
    }

    private void CalculateInputs(Transform t, int axis)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        for (var i = 0; i < t.ChildCount; i++) CalculateInputs(t.GetChild(i), axis);
        var start = elements.Count;
        GetLive(t.GameObject, elements);
        for (var i = start; i < elements.Count; i++)
        {
            if (axis == 0) elements[i].CalculateLayoutInputHorizontal();
            else elements[i].CalculateLayoutInputVertical();
        }
        elements.RemoveRange(start, elements.Count - start);
    }

    private void SetLayout(Transform t, int axis)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var start = controllers.Count;
        GetLive(t.GameObject, controllers);
        // A self-sizer first, so a group inside a fitted rect places children in the final size.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = start; i < controllers.Count; i++)
            {
                var c = controllers[i];
                if ((pass == 0) != c is ILayoutSelfController) continue;
                if (axis == 0) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
        }
        controllers.RemoveRange(start, controllers.Count - start);
        for (var i = 0; i < t.ChildCount; i++) SetLayout(t.GetChild(i), axis);
    }

    private static void GetLive<T>(GameObject go, List<T> into) where T : class
    {
        var cs = go.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T x && (cs[i] is not Behaviour b || b.IsActiveAndEnabled)) into.Add(x);
    }

    internal static bool HasGroup(RectTransform rt)
    {
        var cs = rt.GameObject.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutGroup && cs[i] is Behaviour b && b.IsActiveAndEnabled) return true;
        return false;
    }

    internal static bool HasController(RectTransform rt)
    {
        var cs = rt.GameObject.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutController && cs[i] is Behaviour b && b.IsActiveAndEnabled) return true;
        return false;
    }
}
