using System.Numerics;
using Engine.Drawing;
using Engine.Particles;

namespace Engine.UI;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on its object among a canvas's graphics, in canvas units,
/// so an effect such as a screen's confetti sits above the panels under it and below those after it.
/// Give the object a rect covering where the particles fly: a graphic outside the screen is skipped.
/// Nothing is allocated per frame.
/// </summary>
public sealed class UIParticles : Graphic
{
    private ParticleSystem? system;

    /// <summary>The picture of one particle, its longer side at the particle's size; null draws squares.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleSystem? System => system is { IsDestroyed: false } ? system : system = GetComponent<ParticleSystem>();

    protected override void Awake() => RaycastTarget = false;

    // A particle effect has no mesh of its own: it is built from the live particles at each draw.
    protected override void PopulateMesh(UIMesh mesh, Rect rect) { }

    public override Texture? MainTexture => Sprite?.Texture;

    public override bool Raycast(Vector2 screenPoint) => false;

    protected internal override void Submit(DrawContext context, in DrawState state, float alpha)
    {
        var ps = System;
        if (ps == null || ps.ParticleCount == 0) return;
        var tint = Tint * Color;
        tint = tint with { A = tint.A * alpha };
        if (tint.A <= 0f) return;
        var uv = Sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var size = Sprite?.Size ?? Vector2.One;
        var unit = size / MathF.Max(size.X, size.Y);
        var shape = Quad.FromRect(new Rect(-unit.X / 2, -unit.Y / 2, unit.X, unit.Y), uv, Color.White);
        var toScreen = ps.SimulationToWorld;
        var st = state with { Texture = MainTexture };
        foreach (ref readonly var p in ps.Particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var placed = Matrix3x2.CreateScale(p.Size) *
                         Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad) *
                         Matrix3x2.CreateTranslation(p.Position) * toScreen;
            var q = shape.Transformed(placed);
            q.Color = p.Color * tint;
            context.AddQuad(st, q);
        }
    }
}
