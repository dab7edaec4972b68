using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// Ray casts and overlap tests over one world. The Aether callbacks are made once and read their
/// state from fields, so a query allocates nothing beyond the arrays an "All" query returns.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Stands in for "no limit" in a ray's length.</summary>
    public const float FarDistance = 100_000f;

    private readonly PhysicsWorld2D world;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate shapeCallback;
    private readonly List<RaycastHit2D> hits = new(16);
    private readonly List<Collider2D> found = new(16);
    private readonly CircleShape queryCircle = new(0.5f, 1f);
    private readonly PolygonShape queryBox = new(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f);

    private int mask;
    private bool hitTriggers;
    private bool closestOnly;
    private AVector2 rayOrigin;
    private float rayLength;
    private AVector2 point;
    private Shape? queryShape;
    private nkast.Aether.Physics2D.Common.Transform queryTransform;
    private int limit;

    public PhysicsQueries(PhysicsWorld2D world)
    {
        this.world = world;
        rayCallback = OnRayHit;
        pointCallback = OnPointCandidate;
        shapeCallback = OnShapeCandidate;
    }

    // ---- rays ----

    /// <summary>Hits sorted by distance into the shared list; colliders that contain the origin come first at distance 0.</summary>
    public List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool closest)
    {
        world.SyncForQuery();
        hits.Clear();
        mask = layerMask;
        hitTriggers = Physics2D.QueriesHitTriggers;
        closestOnly = closest;
        var dirLength = direction.Length();
        var dir = dirLength > 1e-9f ? direction / dirLength : Vector2.Zero;

        if (Physics2D.QueriesStartInColliders)
        {
            found.Clear();
            CollectAtPoint(origin, int.MaxValue);
            foreach (var c in found) hits.Add(new RaycastHit2D(c, origin, -dir, 0f, 0f));
            if (closest && hits.Count > 0)
            {
                KeepFirst();
                return hits;
            }
        }

        if (dir != Vector2.Zero && distance > 0)
        {
            rayLength = float.IsPositiveInfinity(distance) ? FarDistance : Math.Min(distance, FarDistance);
            rayOrigin = origin.ToAether();
            var end = origin + (dir * rayLength);
            world.World.RayCast(rayCallback, rayOrigin, end.ToAether());
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (closest) KeepFirst();
        return hits;
    }

    private void KeepFirst()
    {
        if (hits.Count > 1) hits.RemoveRange(1, hits.Count - 1);
    }

    private float OnRayHit(Fixture fixture, AVector2 p, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c)) return -1f;
        var hit = new RaycastHit2D(c, p.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction);
        if (closestOnly)
        {
            hits.Clear();
            hits.Add(hit);
            return fraction;
        }
        // One hit per collider: its nearest part.
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != c) continue;
            if (hits[i].Distance > hit.Distance) hits[i] = hit;
            return 1f;
        }
        hits.Add(hit);
        return 1f;
    }

    // ---- points ----

    /// <summary>Colliders containing the point, into the shared list.</summary>
    public List<Collider2D> OverlapPoint(Vector2 p, int layerMask, int max)
    {
        world.SyncForQuery();
        mask = layerMask;
        hitTriggers = Physics2D.QueriesHitTriggers;
        found.Clear();
        CollectAtPoint(p, max);
        return found;
    }

    private void CollectAtPoint(Vector2 p, int max)
    {
        point = p.ToAether();
        limit = max;
        var box = new AABB(point - new AVector2(1e-4f), point + new AVector2(1e-4f));
        world.World.QueryAABB(pointCallback, ref box);
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c) || found.Contains(c)) return true;
        if (!fixture.TestPoint(ref point)) return true;
        found.Add(c);
        return found.Count < limit;
    }

    // ---- shapes ----

    public List<Collider2D> OverlapCircle(Vector2 centre, float radius, int layerMask, int max)
    {
        queryCircle.Radius = Math.Max(radius, 1e-4f);
        queryCircle.Position = AVector2.Zero;
        return OverlapShape(queryCircle, new nkast.Aether.Physics2D.Common.Transform(centre.ToAether(), 0f), layerMask, max);
    }

    public List<Collider2D> OverlapBox(Vector2 centre, Vector2 size, float angleDegrees, int layerMask, int max)
    {
        var h = Vector2.Max(size / 2f, new Vector2(1e-4f));
        queryBox.Vertices = PolygonTools.CreateRectangle(h.X, h.Y);
        return OverlapShape(queryBox, new nkast.Aether.Physics2D.Common.Transform(centre.ToAether(), angleDegrees * Mathf.Deg2Rad), layerMask, max);
    }

    private List<Collider2D> OverlapShape(Shape shape, nkast.Aether.Physics2D.Common.Transform xf, int layerMask, int max)
    {
        world.SyncForQuery();
        mask = layerMask;
        hitTriggers = Physics2D.QueriesHitTriggers;
        found.Clear();
        queryShape = shape;
        queryTransform = xf;
        limit = max;
        shape.ComputeAABB(out var box, ref xf, 0);
        world.World.QueryAABB(shapeCallback, ref box);
        queryShape = null;
        return found;
    }

    private bool OnShapeCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c) || found.Contains(c)) return true;
        var bodyTransform = fixture.Body.GetTransform();
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            var input = new DistanceInput
            {
                ProxyA = new DistanceProxy(queryShape!, 0),
                ProxyB = new DistanceProxy(fixture.Shape, child),
                TransformA = queryTransform,
                TransformB = bodyTransform,
                UseRadii = true,
            };
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance > 1e-4f) continue;
            found.Add(c);
            return found.Count < limit;
        }
        return true;
    }

    private bool Accepts(Collider2D c) =>
        (mask & (1 << c.BuiltLayer)) != 0 && (hitTriggers || !c.IsTrigger) && c.Body is { Enabled: true };

    // ---- closest point ----

    public static Vector2 ClosestPoint(Collider2D c, Vector2 p)
    {
        c.World?.SyncForQuery();
        if (c.Body == null || c.Fixtures.Count == 0) return p;
        if (c.OverlapPoint(p)) return p;
        var probe = new CircleShape(0f, 1f);
        var probeTransform = new nkast.Aether.Physics2D.Common.Transform(p.ToAether(), 0f);
        var bodyTransform = c.Body.GetTransform();
        var best = p;
        var bestDistance = float.MaxValue;
        foreach (var f in c.Fixtures)
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                var input = new DistanceInput
                {
                    ProxyA = new DistanceProxy(probe, 0),
                    ProxyB = new DistanceProxy(f.Shape, child),
                    TransformA = probeTransform,
                    TransformB = bodyTransform,
                    // Without radii polygons are measured on their true outline rather than their skin.
                    UseRadii = false,
                };
                Distance.ComputeDistance(out var output, out _, input);
                var onShape = output.PointB.ToNumerics();
                var d = output.Distance;
                if (f.Shape is CircleShape circle)
                {
                    var away = p - onShape;
                    var len = away.Length();
                    onShape += len > 1e-9f ? away / len * circle.Radius : Vector2.Zero;
                    d -= circle.Radius;
                }
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = onShape;
                }
            }
        return best;
    }
}
