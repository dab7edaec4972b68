/*
 * Copies the line's points into the edge collider once in Awake; after a later change to the line,
 * UpdateCollider must be called again.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Gives the object's edge collider the shape of its line.</summary>
public sealed class GeneratorColliderLineRenderer : Behaviour
{
    private LineRenderer? lineRenderer;
    private EdgeCollider2D? edgeCollider;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        edgeCollider = GetComponent<EdgeCollider2D>();
        UpdateCollider();
    }

    public void UpdateCollider()
    {
        if (lineRenderer == null || edgeCollider == null) return;
        var points = new Vector2[lineRenderer.PositionCount];
        for (var i = 0; i < points.Length; i++)
        {
            // X and Y are taken as the line stores them, with Z dropped and no transform applied.
            var p = lineRenderer.GetPosition(i);
            points[i] = new Vector2(p.X, p.Y);
        }
        edgeCollider.Points = points;
    }
}
