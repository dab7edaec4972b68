using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Screen points and rects: a screen-space overlay's world space is the screen itself, so these are
/// the rect's own transforms, named for the callers that place UI at a touch or over a world object
/// (with <c>Camera.WorldToScreenPoint</c> first).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rect's local space (pivot at the origin).</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint) =>
        rect.InverseTransformPoint(screenPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.ContainsWorldPoint(screenPoint);

    /// <summary>The anchored position that puts a child's pivot of this parent on a screen point.</summary>
    public static Vector2 ScreenPointToAnchoredPosition(RectTransform child, Vector2 screenPoint)
    {
        var local = child.Parent is RectTransform p ? p.InverseTransformPoint(screenPoint) : screenPoint;
        var current = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
        return child.AnchoredPosition + (local - current);
    }
}
