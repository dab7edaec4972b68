/*
 * Turns local points into physics shapes: each method maps its input through the matrix, welds or
 * rejects what is too small, and appends at most one shape to the caller's list. Rejected input
 * adds nothing and raises no error, so a caller that needs to know must compare the list's count.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>Builds Aether shapes from local geometry, dropping what Aether would reject.</summary>
internal static class ShapeFactory
{
    /// <summary>Points closer than this are one point to the solver.</summary>
    public const float WeldDistance = 0.001f;

    public static void AddCircle(List<Shape> shapes, in Matrix3x2 m, Vector2 center, float radius)
    {
        var r = radius * Collider2D.MaxScale(m);
        // Written as a negated comparison so that a NaN radius is rejected too.
        if (!(r > WeldDistance)) return;
        shapes.Add(new CircleShape(r, 1f) { Position = Vector2.Transform(center, m).ToAether() });
    }

    /// <summary>Adds a convex polygon (any winding, at most the solver's vertex limit).</summary>
    public static void AddConvex(List<Shape> shapes, in Matrix3x2 m, ReadOnlySpan<Vector2> points)
    {
        // Too many points drop the whole polygon; PolygonCollider2D splits its paths with this
        // same limit.
        if (points.Length < 3 || points.Length > nkast.Aether.Physics2D.Settings.MaxPolygonVertices) return;
        var verts = new Vertices(points.Length);
        foreach (var p in points)
        {
            var q = Vector2.Transform(p, m).ToAether();
            // Measured after the transform and against the last kept point: x = 0, 0.0006, 0.0012
            // keeps the first and third.
            if (verts.Count > 0 && Near(verts[^1], q)) continue;
            verts.Add(q);
        }
        if (verts.Count > 2 && Near(verts[0], verts[^1])) verts.RemoveAt(verts.Count - 1);
        if (verts.Count < 3 || Math.Abs(verts.GetSignedArea()) < 1e-7f) return;
        // Must follow the transform, since a mirroring matrix flips the winding.
        if (!verts.IsCounterClockWise()) verts.Reverse();
        shapes.Add(new PolygonShape(verts, 1f));
    }

    /// <summary>Adds an open chain of segments (one edge shape when it has only two points).</summary>
    public static void AddChain(List<Shape> shapes, in Matrix3x2 m, IReadOnlyList<Vector2> points, bool loop)
    {
        var verts = new Vertices(points.Count);
        foreach (var p in points)
        {
            var q = Vector2.Transform(p, m).ToAether();
            if (verts.Count > 0 && Near(verts[^1], q)) continue;
            verts.Add(q);
        }
        // A loop closes itself, so a repeated first point would add a near-zero segment.
        if (loop && verts.Count > 2 && Near(verts[0], verts[^1])) verts.RemoveAt(verts.Count - 1);
        if (verts.Count < 2) return;
        // Two remaining points give a single edge, even when a loop was asked for.
        if (verts.Count == 2)
        {
            shapes.Add(new EdgeShape(verts[0], verts[1]));
            return;
        }
        if (loop && verts.Count < 3) return;
        shapes.Add(new ChainShape(verts, loop));
    }

    private static bool Near(AVector2 a, AVector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        // Compares squares, which avoids a square root.
        return (dx * dx) + (dy * dy) < WeldDistance * WeldDistance;
    }
}
