using Engine.Drawing;

namespace Engine.UI;

/// <summary>A texture (a render texture, a photo) shown over the rect through a texture rect.</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;
    private Rect uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => texture;
        set { texture = value; SetVerticesDirty(); }
    }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (v up).</summary>
    public Rect UvRect
    {
        get => uvRect;
        set { uvRect = value; SetVerticesDirty(); }
    }

    public override Texture? MainTexture => texture;

    protected override void PopulateMesh(UIMesh mesh, Rect rect) => mesh.AddRect(rect, uvRect, Color);
}
