namespace Engine.UI;

/// <summary>Reads the sizes a layout sees for an object from all its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);
    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);
    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => Get(rt, static e => e.MinWidth, 0);
    public static float GetMinHeight(RectTransform rt) => Get(rt, static e => e.MinHeight, 0);
    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, static e => e.FlexibleWidth, 0);
    public static float GetFlexibleHeight(RectTransform rt) => Get(rt, static e => e.FlexibleHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(GetMinWidth(rt), Get(rt, static e => e.PreferredWidth, 0));
    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(GetMinHeight(rt), Get(rt, static e => e.PreferredHeight, 0));

    /// <summary>Is the object left out of layout groups.</summary>
    public static bool IgnoresLayout(RectTransform rt)
    {
        var le = rt.GameObject.GetComponent<LayoutElement>();
        return le != null && le.IsActiveAndEnabled && le.IgnoreLayout;
    }

    /// <summary>
    /// The value from the highest-priority component that has one (zero or more); among equals the
    /// largest wins, so a text's preferred width and a layout element's agree on the bigger need.
    /// </summary>
    private static float Get(RectTransform rt, Func<ILayoutElement, float> read, float fallback)
    {
        var go = rt.GameObject;
        var cs = go.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not ILayoutElement e) continue;
            if (cs[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            var v = read(e);
            if (v < 0) continue;
            var p = e.LayoutPriority;
            if (p > bestPriority) { best = v; bestPriority = p; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }
}
