using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// A sprite-shaped mask: renderers below it whose <see cref="Renderer.MaskInteraction"/> is set
/// show only inside (or only outside) the sprite's visible pixels. It draws nothing itself.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    // Per thread: runtimes side by side draw on their own threads.
    [ThreadStatic]
    private static List<Quad>? scratch;

    private static List<Quad> Scratch => scratch ??= new(1);

    public Sprite? Sprite { get; set; }

    /// <summary>Size in local units when the sprite is sliced; simple masks use the sprite's size.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public SpriteDrawMode DrawMode { get; set; }

    internal int Slot { get; set; } = -1;

    public Rect WorldBounds =>
        Sprite == null ? default : RenderSystem.TransformRect(SpriteGeometry.LocalRect(Sprite, DrawMode, Size), Transform.LocalToWorld);

    internal void SubmitShape(DrawContext context, in DrawState state)
    {
        if (Sprite == null) return;
        Scratch.Clear();
        SpriteGeometry.Build(Sprite, DrawMode, Size, false, false, Color.White, Scratch);
        var m = Transform.LocalToWorld * context.WorldToTarget;
        var st = state with { Texture = Sprite.Texture };
        foreach (var q in Scratch) context.AddQuad(st, q.Transformed(m));
    }

    protected override void OnEnable() => RenderSystem.For(GameObject.Runtime).AddMask(this);

    protected override void OnDisable()
    {
        RenderSystem.For(GameObject.Runtime).RemoveMask(this);
        Slot = -1;
    }
}
