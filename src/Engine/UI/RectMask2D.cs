namespace Engine.UI;

/// <summary>Clips everything under it to its rect, for drawing and for pointer hits (axis-aligned, no stencil).</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
