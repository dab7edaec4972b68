using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// Draws a sprite at the object's transform: tinted, flipped, and simple, sliced (nine-slice) or
/// tiled at <see cref="Size"/>. Its quads are rebuilt only when the sprite or look changes.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly List<Quad> local = new(1);
    private Sprite? sprite;
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private SpriteDrawMode drawMode;
    private Vector2 size = Vector2.One;
    private bool geometryDirty = true;
    private Quad[] targetQuads = new Quad[1];
    private bool targetValid;
    private int targetVersion;
    private Matrix3x2 targetView;
    private int boundsVersion = int.MinValue;
    private Rect worldBounds;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; geometryDirty = true; } }
    }

    /// <summary>Tint multiplied into the sprite; its alpha fades it.</summary>
    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; geometryDirty = true; } }
    }

    public float Alpha
    {
        get => color.A;
        set => Color = color with { A = value };
    }

    public bool FlipX
    {
        get => flipX;
        set { if (flipX != value) { flipX = value; geometryDirty = true; } }
    }

    public bool FlipY
    {
        get => flipY;
        set { if (flipY != value) { flipY = value; geometryDirty = true; } }
    }

    public SpriteDrawMode DrawMode
    {
        get => drawMode;
        set { if (drawMode != value) { drawMode = value; geometryDirty = true; } }
    }

    /// <summary>Size in local units for sliced and tiled modes.</summary>
    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; geometryDirty = true; } }
    }

    /// <summary>Local-space rectangle the sprite covers (before flipping).</summary>
    public Rect LocalBounds => sprite == null ? default : SpriteGeometry.LocalRect(sprite, drawMode, size);

    public override Rect WorldBounds
    {
        get
        {
            if (sprite == null) return default;
            var version = Transform.Version;
            if (!geometryDirty && boundsVersion == version) return worldBounds;
            var b = LocalBounds;
            if (flipX) b = b with { X = -b.XMax };
            if (flipY) b = b with { Y = -b.YMax };
            worldBounds = RenderSystem.TransformRect(b, Transform.LocalToWorld);
            boundsVersion = version;
            return worldBounds;
        }
    }

    protected internal override void Submit(DrawContext context, in DrawState state)
    {
        if (sprite == null || color.A <= 0) return;
        var version = Transform.Version;
        var view = context.WorldToTarget;
        if (geometryDirty)
        {
            local.Clear();
            SpriteGeometry.Build(sprite, drawMode, size, flipX, flipY, color, local);
            geometryDirty = false;
            targetValid = false;
            boundsVersion = int.MinValue;
        }
        var st = state with { Texture = sprite.Texture, Material = Material };
        // A sprite that did not move under the same camera sends the quads it sent last frame.
        if (targetValid && targetVersion == version && targetView == view)
        {
            context.AddQuads(st, targetQuads.AsSpan(0, local.Count));
            return;
        }
        if (targetQuads.Length < local.Count) targetQuads = new Quad[local.Count];
        var m = Transform.LocalToWorld * view;
        for (var i = 0; i < local.Count; i++) targetQuads[i] = local[i].Transformed(m);
        targetValid = true;
        targetVersion = version;
        targetView = view;
        context.AddQuads(st, targetQuads.AsSpan(0, local.Count));
    }
}
