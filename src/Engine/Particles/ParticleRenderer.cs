using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Engine.Particles;

/// <summary>
/// Draws the live particles of the <see cref="ParticleSystem"/> on its object, each as the sprite
/// (a soft dot unless one is given) with its longer side at the particle's size, turned by the
/// particle's rotation and tinted by its colour. Nothing is allocated per frame.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private static readonly SpriteRecipe DotRecipe = new SpriteRecipe(64, 64)
        .Fill(new CircleShape(new Vector2(32, 32), 31), Paint.Radial(Color.White, Color.White.WithAlpha(0.8f), new Vector2(32, 32), 31));

    private ParticleSystem? system;
    private Sprite? dot;

    /// <summary>The picture of one particle; null draws a round dot.</summary>
    public Sprite? Sprite { get; set; }

    private ParticleSystem? System => system is { IsDestroyed: false } ? system : system = GetComponent<ParticleSystem>();

    public override Rect WorldBounds
    {
        get
        {
            var ps = System;
            if (ps == null || ps.ParticleCount == 0) return default;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (ref readonly var p in ps.Particles)
            {
                // A turned square of side s reaches s / sqrt(2) from its centre.
                var reach = new Vector2(p.Size * 0.71f);
                min = Vector2.Min(min, p.Position - reach);
                max = Vector2.Max(max, p.Position + reach);
            }
            return RenderSystem.TransformRect(Rect.FromMinMax(min, max), ps.SimulationToWorld);
        }
    }

    protected internal override void Submit(DrawContext context, in DrawState state)
    {
        var ps = System;
        if (ps == null || ps.ParticleCount == 0) return;
        var sprite = Sprite ?? (dot ??= Sprites.FromRecipe(DotRecipe, 64f));
        var size = sprite.Size;
        var unit = size / MathF.Max(size.X, size.Y);
        var shape = Quad.FromRect(new Rect(-sprite.Pivot.X * unit.X, -sprite.Pivot.Y * unit.Y, unit.X, unit.Y), sprite.UvRect, Color.White);
        var toTarget = ps.SimulationToWorld * context.WorldToTarget;
        var st = state with { Texture = sprite.Texture, Material = Material };
        foreach (ref readonly var p in ps.Particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var placed = Matrix3x2.CreateScale(p.Size) *
                         Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad) *
                         Matrix3x2.CreateTranslation(p.Position) * toTarget;
            var q = shape.Transformed(placed);
            q.Color = p.Color;
            context.AddQuad(st, q);
        }
    }
}
