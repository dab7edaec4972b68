/*
 * Hands the line, its collider and three reusable lists to Brask_Drawing.BuildOutline, which does
 * the shaping. Nothing here calls Generator, so the outline is built when a caller asks for it,
 * after Awake has filled the references left null.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Skarnel;

namespace Orvalen;

/// <summary>Builds a drawn line's polygon body from the strip's outline: one side forward, the other back, simplified.</summary>
public sealed class OptimizePhysicsLineCustomer : Behaviour
{
    public LineRenderer? LineRenderer;
    public Rigidbody2D? Rb;
    public PolygonCollider2D? PolygonCollider;
    public readonly List<Vector2> _vertices0 = new();
    public readonly List<Vector2> _vertices1 = new();
    public float _optimization = 0.01f;

    private readonly List<Vector2> mesh = new();

    protected override void Awake()
    {
        LineRenderer ??= GetComponent<LineRenderer>();
        Rb ??= GetComponent<Rigidbody2D>();
        PolygonCollider ??= GetComponent<PolygonCollider2D>();
    }

    public void Generator(int skipTest)
    {
        _ = skipTest;
        if (LineRenderer == null || PolygonCollider == null) return;
        // The manager's transform supplies the matrix; with no manager in the scene, the identity
        // is used.
        Brask_Drawing.BuildOutline(LineRenderer, PolygonCollider, Brask_DrawingManager.Instance?.Transform.LocalToWorld ?? Matrix3x2.Identity, _optimization, mesh, _vertices0, _vertices1);
    }
}
