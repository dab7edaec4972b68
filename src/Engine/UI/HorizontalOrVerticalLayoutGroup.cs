/*
 * Measures and places children stacked along one axis, for rows and columns alike. CalcAlongAxis
 * combines the children's minimum, preferred and flexible sizes into the group's totals, and
 * SetChildrenAlongAxis reads those totals back to divide the actual rect, so for a given axis the
 * first must run before the second. Both get child sizes from GetChildSizes with the same control
 * and expand settings, which keeps the totals in step with the sizes handed out.
 */
namespace Engine.UI;

/// <summary>Children in a row or a column, with spacing, optional size control and force-expand.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    /// <summary>
    /// With expand and control both on from the start, children take up spare room on both axes
    /// until a setting is turned off.
    /// </summary>
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;
    private bool childControlWidth = true;
    private bool childControlHeight = true;

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>Give children a share of the space left over even when they ask for none.</summary>
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set { childForceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => childForceExpandHeight; set { childForceExpandHeight = value; SetDirty(); } }

    /// <summary>Set the children's sizes from their layout sizes (off: only place them).</summary>
    public bool ChildControlWidth { get => childControlWidth; set { childControlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => childControlHeight; set { childControlHeight = value; SetDirty(); } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        // True when the axis runs across the stack: a column (isVertical) measured on axis 0, or a
        // row on axis 1. Across, the largest child decides the total; along the stack, sizes add
        // up.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var kids = RectChildren;
        for (var i = 0; i < kids.Count; i++)
        {
            GetChildSizes(kids[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && kids.Count > 0)
        {
            // The loop added a spacing after each child, including the last: three children of 50
            // with spacing 10 come to 180, and 170 is right.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // A child may prefer less than its minimum; raising the total keeps the range used for
        // interpolation in SetChildrenAlongAxis from turning negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform.Get(RectTransform.Rect.Size, axis);
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var kids = RectChildren;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < kids.Count; i++)
            {
                var child = kids[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // A child with no flexible size stops at its preferred size, while a flexible one
                // fills the inner space. With 200 inside, a minimum of 50 and a preferred 80, it
                // gets 80 or 200. A minimum larger than the inner space wins, and the child
                // overflows.
                var required = Mathf.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                // An uncontrolled child keeps its size and is shifted within its slot by the
                // alignment's share of the slack: 80 in a slot of 200 at 0.5 moves by 60.
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + ((required - Own(child, axis)) * alignment));
            }
            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With nobody to take the surplus, the children move as one block. Padding is taken
            // out because GetStartOffset is given the content size alone, as in the branch above.
            if (GetTotalFlexibleSize(axis) == 0) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var minMaxLerp = 0f;
        // Between the two totals, each child gets the same fraction of its own range: size 150
        // between 100 and 200 gives 0.5. Below the minimum the fraction stays 0 and the children
        // overflow. Equal totals skip the division by zero.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = Mathf.LerpUnclamped(min, preferred, minMaxLerp) + (flexible * flexMultiplier);
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + ((childSize - Own(child, axis)) * alignment));
            // Advances by the slot rather than the child's own size, so an uncontrolled child in
            // an expanded slot still leaves its neighbours evenly spaced.
            pos += childSize + spacing;
        }
    }

    private static float Own(RectTransform child, int axis) => RectTransform.Get(child.Rect.Size, axis);

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Own(child, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot grows although their own size doesn't.
        if (expand) flexible = MathF.Max(flexible, 1);
    }
}
