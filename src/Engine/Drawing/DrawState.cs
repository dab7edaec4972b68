namespace Engine.Drawing;

/// <summary>Which side of a sprite mask a renderer shows.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// Everything that must match for quads to go to the GPU in one batch: texture, material,
/// mask and clip rectangle.
/// </summary>
public readonly record struct DrawState(Texture? Texture, Material? Material = null, int MaskSlot = -1, SpriteMaskInteraction MaskInteraction = SpriteMaskInteraction.None, bool HasClip = false, Rect Clip = default)
{
    public bool IsMasked => MaskSlot >= 0 && MaskInteraction != SpriteMaskInteraction.None;
}
