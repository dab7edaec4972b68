using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Engine.Rigs;

/// <summary>
/// Draws the attachments of the <see cref="SkeletonAnimation"/> on its object, back to front. An
/// attachment's drawable is a <see cref="Sprite"/> or a <see cref="SpriteRecipe"/> (made once
/// through the sprite cache), stretched over the attachment's width and height about the
/// sprite's pivot. Other drawables are skipped.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly Dictionary<SpriteRecipe, Sprite> recipeSprites = new();
    private SkeletonAnimation? skeleton;

    /// <summary>Texture pixels per recipe unit for recipe drawables (2 keeps them sharp when zoomed).</summary>
    public float RecipeDensity { get; set; } = 1f;

    private SkeletonAnimation? Skeleton => skeleton is { IsDestroyed: false } ? skeleton : skeleton = GetComponent<SkeletonAnimation>();

    public override Rect WorldBounds
    {
        get
        {
            var sk = Skeleton;
            if (sk == null || sk.DrawItems.Length == 0) return default;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (ref readonly var item in sk.DrawItems)
            {
                // Generous: whatever the pivot, the picture lies within its size of the attachment's origin.
                var r = RenderSystem.TransformRect(new Rect(-item.Width, -item.Height, item.Width * 2f, item.Height * 2f), item.World);
                min = Vector2.Min(min, r.Min);
                max = Vector2.Max(max, r.Max);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    protected internal override void Submit(DrawContext context, in DrawState state)
    {
        var sk = Skeleton;
        if (sk == null) return;
        foreach (ref readonly var item in sk.DrawItems)
        {
            if (item.Color.A <= 0f || Resolve(item.Drawable) is not { } sprite) continue;
            var pivot = sprite.Pivot;
            var rect = new Rect(-pivot.X * item.Width, -pivot.Y * item.Height, item.Width, item.Height);
            var q = Quad.FromRect(rect, sprite.UvRect, item.Color).Transformed(item.World * context.WorldToTarget);
            context.AddQuad(state with { Texture = sprite.Texture, Material = Material }, q);
        }
    }

    private Sprite? Resolve(object? drawable)
    {
        switch (drawable)
        {
            case Sprite s: return s;
            case SpriteRecipe r:
                if (!recipeSprites.TryGetValue(r, out var made)) recipeSprites[r] = made = Sprites.FromRecipe(r, 100f, RecipeDensity);
                return made;
            default: return null;
        }
    }
}
