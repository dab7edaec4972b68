using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Particles;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// Draws the particle system on its object inside a canvas, so screen effects (coin sparkles,
/// chest bursts) sit among the widgets rather than under the whole UI. Positions and sizes are
/// canvas units in the object's own space.
/// </summary>
public sealed class UIParticles : Graphic
{
    public ParticleSystem? system;
    public Sprite? sprite;

    public override Texture? MainTexture => sprite?.Texture;

    public override bool Raycast(Vector2 screenPoint) => false;

    protected override void LateUpdate()
    {
        if (system is { ParticleCount: > 0 } || Mesh.QuadCount > 0) SetVerticesDirty();
    }

    protected override void PopulateMesh(UIMesh mesh, Rect rect)
    {
        if (system == null) return;
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        foreach (ref readonly var p in system.Particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var half = p.Size / 2f;
            var (sin, cos) = MathF.SinCos(p.Rotation * Mathf.Deg2Rad);
            var ax = new Vector2(cos, sin) * half;
            var ay = new Vector2(-sin, cos) * half;
            mesh.AddQuad(p.Position - ax - ay, p.Position + ax - ay, p.Position + ax + ay, p.Position - ax + ay,
                new Vector2(uv.X, uv.Y), new Vector2(uv.X + uv.Width, uv.Y), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), new Vector2(uv.X, uv.Y + uv.Height),
                p.Color);
        }
    }

    /// <summary>A burst of <paramref name="count"/> sparks flung outwards and falling, on <paramref name="parent"/>.</summary>
    public static UIParticles Burst(RectTransform parent, string name, Sprite? sprite, int count, float speed, float size, MinMaxColor colors)
    {
        var rt = parent.AddChild(name, Anchors.Center);
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 1.2f;
        ps.RateOverTime = 0f;
        ps.AddBurst(new ParticleBurst(0f, count));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 20f;
        ps.StartLifetime = MinMaxFloat.Between(0.6f, 1.1f);
        ps.StartSpeed = MinMaxFloat.Between(speed * 0.5f, speed);
        ps.StartSize = MinMaxFloat.Between(size * 0.6f, size);
        ps.StartRotation = MinMaxFloat.Between(0f, 360f);
        ps.AngularVelocity = MinMaxFloat.Between(-360f, 360f);
        ps.StartColor = colors;
        ps.Gravity = new Vector2(0f, -1600f);
        ps.GravityModifier = 1f;
        ps.UseUnscaledTime = true;
        ps.SizeOverLifetime = new Engine.Animation.FloatCurve((0f, 1f), (0.7f, 1f), (1f, 0f));
        var graphic = rt.GameObject.AddComponent<UIParticles>();
        graphic.system = ps;
        graphic.sprite = sprite;
        return graphic;
    }
}
