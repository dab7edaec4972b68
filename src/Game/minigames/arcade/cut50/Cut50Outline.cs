/*
 * Turns path 0 of a piece's collider into world space through its offset and transform, so
 * Cut50Manager can compare and place moved pieces and Cut50Player can aim at the whole.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Closest points on a piece's outline in the world, read from its collider's path as it stands now.</summary>
public static class Cut50Outline
{
    /// <summary>
    /// A far target picks out a side: (-100, 0) gives roughly the leftmost point. Without a path
    /// the piece's own position is returned.
    /// </summary>
    public static Vector2 ClosestPoint(GameObject piece, Vector2 to)
    {
        var collider = piece.GetComponent<PolygonCollider2D>();
        if (collider == null || collider.PathCount == 0) return new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y);
        var path = collider.GetPath(0);
        var world = piece.Transform.LocalToWorld;
        var best = Vector2.Zero;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < path.Length; i++)
        {
            var a = Vector2.Transform(path[i] + collider.Offset, world);
            var b = Vector2.Transform(path[(i + 1) % path.Length] + collider.Offset, world);
            var ab = b - a;
            // Clamping keeps the point on the edge: from (0,0) to (4,0) with target (6,3), 24/16 =
            // 1.5 becomes 1, giving (4,0). A zero-length edge uses its start.
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(to - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            var p = a + (ab * t);
            var d = Vector2.DistanceSquared(p, to);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>The outline in world space.</summary>
    public static Vector2[] World(GameObject piece)
    {
        var collider = piece.GetComponent<PolygonCollider2D>();
        if (collider == null || collider.PathCount == 0) return [];
        var path = collider.GetPath(0);
        var world = piece.Transform.LocalToWorld;
        for (var i = 0; i < path.Length; i++) path[i] = Vector2.Transform(path[i] + collider.Offset, world);
        return path;
    }
}
