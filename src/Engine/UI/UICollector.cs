/*
 * Rebuilds a canvas's entry list by a depth-first walk. Collect empties the list, seeds a State,
 * lets Inherit fold in ancestors when the canvas is nested, then hands over to Walk, which appends
 * entries through Add. State is a struct passed by value, so what an object changes reaches its
 * descendants but not its siblings or parent.
 */
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's tree in drawing order (parents before children, siblings in order) and records
/// each graphic with what its ancestors impose: canvas-group alpha and raycast blocking, rect-mask
/// clipping and sprite-mask slots. Nested canvases that sort themselves are skipped here and walked
/// as their own layer.
/// </summary>
internal static class UICollector
{
    private struct State
    {
        public float Alpha;
        public bool Blocks;
        public bool HasClip;
        public Rect Clip;
        public bool HasMaskBounds;
        public Rect MaskBounds;
        /// <summary>
        /// Slot of the nearest enclosing mask, or -1 outside any; MaskDepth is the next slot to
        /// hand out.
        /// </summary>
        public int MaskSlot;
        public int MaskDepth;
    }

    public static void Collect(Canvas canvas)
    {
        // Cleared before the check, so a disabled canvas ends up with no entries.
        canvas.Entries.Clear();
        if (!canvas.IsActiveAndEnabled) return;
        var state = new State { Alpha = 1, Blocks = true, MaskSlot = -1 };
        if (!canvas.IsRootCanvas) Inherit(canvas.Transform.Parent, ref state);
        Walk(canvas, canvas.Transform, state, true);
    }

    /// <summary>A nested canvas that sorts on its own still fades and clips with the groups and masks above it.</summary>
    private static void Inherit(Transform? from, ref State state)
    {
        // Once a group ignores its parents, groups higher up stop counting, but the climb goes on
        // because rect masks above still clip.
        var ignoreGroups = false;
        for (var t = from; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            var g = go.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled && !ignoreGroups)
            {
                state.Alpha *= g.Alpha;
                state.Blocks &= g.BlocksRaycasts;
                ignoreGroups = g.IgnoreParentGroups;
            }
            var m = go.GetComponent<RectMask2D>();
            if (m != null && m.IsActiveAndEnabled) Clip(ref state, m.RectTransform.WorldRect);
        }
    }

    private static void Walk(Canvas canvas, Transform t, State state, bool isCanvasRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        // The starting canvas is exempt, or one that overrides sorting would skip itself and
        // collect nothing.
        if (!isCanvasRoot)
        {
            var nested = go.GetComponent<Canvas>();
            if (nested != null && nested.IsActiveAndEnabled && nested.OverrideSorting) return;
        }

        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            // Alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, while a group ignoring its
            // parents restarts at its own 0.5.
            if (group.IgnoreParentGroups) { state.Alpha = group.Alpha; state.Blocks = group.BlocksRaycasts; }
            else { state.Alpha *= group.Alpha; state.Blocks &= group.BlocksRaycasts; }
        }

        var graphic = go.GetComponent<Graphic>();
        var mask = go.GetComponent<Mask>();
        // A mask needs an enabled graphic for its shape; without one, the children keep the outer
        // mask's state.
        var isMask = mask != null && mask.IsActiveAndEnabled && graphic != null && graphic.IsActiveAndEnabled;
        if (graphic != null && graphic.IsActiveAndEnabled)
        {
            if (isMask)
            {
                // Slots follow nesting depth, so two sibling masks both take slot 0 and a mask
                // inside either takes 1.
                var slot = state.MaskDepth;
                // Both entries are added before the state changes, so the mask's own graphic is
                // drawn inside the outer mask, not inside itself.
                Add(canvas, UIEntryKind.MaskBegin, graphic, state, mask!.ShowMaskGraphic, slot, state.MaskSlot);
                Add(canvas, UIEntryKind.Graphic, graphic, state, mask.ShowMaskGraphic);
                state.MaskSlot = slot;
                state.MaskDepth++;
                var bounds = graphic.RectTransform.WorldRect;
                if (state.HasMaskBounds) bounds = RenderSystem.Intersect(state.MaskBounds, bounds);
                state.HasMaskBounds = true;
                state.MaskBounds = bounds;
            }
            else
            {
                Add(canvas, UIEntryKind.Graphic, graphic, state, true);
            }
        }

        var rectMask = go.GetComponent<RectMask2D>();
        // Applied after the object's own graphic was recorded, so a rect mask clips its children
        // only.
        if (rectMask != null && rectMask.IsActiveAndEnabled) Clip(ref state, rectMask.RectTransform.WorldRect);

        for (var i = 0; i < t.ChildCount; i++) Walk(canvas, t.GetChild(i), state, false);
    }

    private static void Add(Canvas canvas, UIEntryKind kind, Graphic g, in State s, bool show) => Add(canvas, kind, g, s, show, s.MaskSlot, -1);

    private static void Add(Canvas canvas, UIEntryKind kind, Graphic g, in State s, bool show, int maskSlot, int outerMaskSlot) => canvas.Entries.Add(new UIEntry
    {
        Kind = kind,
        Graphic = g,
        Alpha = s.Alpha,
        BlocksRaycasts = s.Blocks,
        HasClip = s.HasClip,
        Clip = s.Clip,
        HasMaskBounds = s.HasMaskBounds,
        MaskBounds = s.MaskBounds,
        MaskSlot = maskSlot,
        OuterMaskSlot = outerMaskSlot,
        ShowMaskGraphic = show,
    });

    private static void Clip(ref State s, Rect r)
    {
        // The first clip is taken whole, as there is no earlier rect to intersect with.
        s.Clip = s.HasClip ? RenderSystem.Intersect(s.Clip, r) : r;
        s.HasClip = true;
    }
}
