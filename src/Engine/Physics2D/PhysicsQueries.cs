/*
 * Answers ray, sweep, overlap and closest-point questions about one physics world. Each query
 * first lets the world sync moved transforms, then has the broad phase name the fixtures whose
 * boxes are near, and tests those exactly with Aether's ray, point or distance routines.
 * List-returning queries store their filter and geometry in fields before the search starts,
 * because the prebuilt callbacks take their input from there. Results land in shared lists that
 * the next query clears, so a caller must use or copy them before asking again.
 */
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
    private readonly BroadPhaseRayCastCallback broadRayCallback;
    private readonly BroadPhaseQueryCallback broadQueryCallback;
    /// <summary>
    /// Set just for the duration of Query, which lets one broad-phase callback serve every kind of
    /// search; OnBroadQuery depends on it being non-null.
    /// </summary>
    private QueryReportFixtureDelegate? queryTarget;

    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate shapeCallback;
    /// <summary>
    /// Returned to the caller as it is, not copied: a second Raycast or Cast overwrites the result
    /// of the first.
    /// </summary>
    private readonly List<RaycastHit2D> hits = new(16);
    private readonly List<Collider2D> found = new(16);
    private readonly List<Fixture> candidates = new(16);
    private readonly QueryReportFixtureDelegate candidateCallback;

    private int mask;
    private bool hitTriggers;
    private bool closestOnly;
    private AVector2 rayOrigin;
    private AVector2 rayEnd;
    private float rayLength;
    private AVector2 point;
    private DistanceProxy queryProxy;
    /// <summary>
    /// Boxes are keyed by their half extents and circles by (radius, -1). Half extents are at least
    /// 1e-4, so the two kinds cannot share a key.
    /// </summary>
    private readonly Dictionary<Vector2, (Shape Shape, DistanceProxy Proxy)> shapes = new();
    private nkast.Aether.Physics2D.Common.Transform queryTransform;
    private int limit;

    public PhysicsQueries(PhysicsWorld2D world)
    {
        this.world = world;
        broadRayCallback = OnBroadRay;
        broadQueryCallback = OnBroadQuery;
        pointCallback = OnPointCandidate;
        shapeCallback = OnShapeCandidate;
        candidateCallback = OnCandidate;
    }

    // ---- rays ----

    /// <summary>Hits sorted by distance into the shared list; colliders that contain the origin come first at distance 0.</summary>
    public List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool closest)
    {
        world.SyncForQuery();
        hits.Clear();
        mask = layerMask;
        hitTriggers = world.QueriesHitTriggers;
        closestOnly = closest;
        var dirLength = direction.Length();
        // A direction too short to normalise becomes zero, which skips the ray below and leaves
        // just the colliders around the origin, with a zero normal.
        var dir = dirLength > 1e-9f ? direction / dirLength : Vector2.Zero;

        if (world.QueriesStartInColliders)
        {
            found.Clear();
            CollectAtPoint(origin, int.MaxValue);
            foreach (var c in found) hits.Add(new RaycastHit2D(c, origin, -dir, 0f, 0f));
            // Nothing can be nearer than distance 0, so the ray itself is not needed.
            if (closest && hits.Count > 0)
            {
                KeepFirst();
                return hits;
            }
        }

        if (dir != Vector2.Zero && distance > 0)
        {
            // The ray needs a finite end point, so the length is capped. Hit fractions are scaled
            // by this capped length: fraction 0.25 of a ray of length 10 is a distance of 2.5.
            rayLength = float.IsPositiveInfinity(distance) ? FarDistance : Math.Min(distance, FarDistance);
            rayOrigin = origin.ToAether();
            rayEnd = (origin + (dir * rayLength)).ToAether();
            var input = new RayCastInput { Point1 = rayOrigin, Point2 = rayEnd, MaxFraction = 1f };
            // The broad phase directly, with a callback made once: the world's own ray cast wraps
            // the callback in a new closure on every call.
            world.World.ContactManager.BroadPhase.RayCast(broadRayCallback, ref input);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (closest) KeepFirst();
        return hits;
    }

    private void KeepFirst()
    {
        if (hits.Count > 1) hits.RemoveRange(1, hits.Count - 1);
    }

    /// <summary>
    /// Called for each proxy whose box the ray may cross; the returned number tells the tree how
    /// much of the ray is still of interest. A miss hands back the current MaxFraction, which
    /// leaves the ray as it was. The fraction is measured along the whole ray, so the hit point is
    /// interpolated between rayOrigin and rayEnd.
    /// </summary>
    private float OnBroadRay(ref RayCastInput input, int proxyId)
    {
        var proxy = world.World.ContactManager.BroadPhase.GetProxy(proxyId);
        var fixture = proxy.Fixture;
        if (!fixture.RayCast(out var output, ref input, proxy.ChildIndex)) return input.MaxFraction;
        var fraction = output.Fraction;
        var p = new AVector2(
            ((1f - fraction) * rayOrigin.X) + (fraction * rayEnd.X),
            ((1f - fraction) * rayOrigin.Y) + (fraction * rayEnd.Y));
        return OnRayHit(fixture, p, output.Normal, fraction);
    }

    /// <summary>
    /// Records a hit and steers the search by its result: -1 ignores the fixture, the fraction
    /// itself shortens the ray to this hit, and 1 keeps the full length. In closest mode the
    /// shortened ray means a later hit cannot be farther away, so it may simply replace the stored
    /// one.
    /// </summary>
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
            // A collider that already holds the origin is stored at distance 0, so a hit on its
            // outline farther along does not replace that entry.
            if (hits[i].Collider != c) continue;
            if (hits[i].Distance > hit.Distance) hits[i] = hit;
            return 1f;
        }
        hits.Add(hit);
        return 1f;
    }

    // ---- swept shapes ----

    /// <summary>
    /// Sweeps a circle or box along the direction by conservative advancement: each candidate is
    /// approached by the gap GJK reports until the gap closes, which cannot step through anything.
    /// </summary>
    public List<RaycastHit2D> Cast(bool box, Vector2 size, float angleDegrees, Vector2 origin, Vector2 direction, float distance, int layerMask, bool closest)
    {
        var (shape, proxy) = QueryShape(box, size);
        var angle = angleDegrees * Mathf.Deg2Rad;
        var len = direction.Length();
        var dir = len > 1e-9f ? direction / len : Vector2.Zero;
        // A zero direction gives reach 0, which turns the sweep into one test at the starting
        // place.
        var reach = dir == Vector2.Zero ? 0f : float.IsPositiveInfinity(distance) ? FarDistance : Math.Min(distance, FarDistance);

        // Candidates: everything the swept box of the shape touches.
        var startXf = new nkast.Aether.Physics2D.Common.Transform(origin.ToAether(), angle);
        var endXf = new nkast.Aether.Physics2D.Common.Transform((origin + (dir * reach)).ToAether(), angle);
        shape.ComputeAABB(out var a, ref startXf, 0);
        shape.ComputeAABB(out var b, ref endXf, 0);
        // The shape slides without turning, so the box around its first and last pose also covers
        // every pose in between.
        a.Combine(ref b);
        world.SyncForQuery();
        mask = layerMask;
        hitTriggers = world.QueriesHitTriggers;
        candidates.Clear();
        Query(candidateCallback, ref a);

        hits.Clear();
        foreach (var fixture in candidates)
        {
            // OnCandidate admits only fixtures tagged with a Collider2D, so this cast holds.
            var c = (Collider2D)fixture.Tag;
            var bodyXf = fixture.Body.GetTransform();
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                if (!Advance(proxy, angle, origin, dir, reach, c.ProxyOf(fixture, child), bodyXf, out var hit)) continue;
                hit = hit with { Collider = c };
                var index = -1;
                for (var i = 0; i < hits.Count; i++)
                    if (hits[i].Collider == c) { index = i; break; }
                if (index < 0) hits.Add(hit);
                else if (hits[index].Distance > hit.Distance) hits[index] = hit;
            }
        }
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        if (closest) KeepFirst();
        return hits;
    }

    /// <summary>
    /// Moves the shape to distance t, measures the gap to the other shape, and advances by that gap
    /// less half the contact gap. With a gap of 1 straight ahead, t becomes 0.9975, the next gap is
    /// 0.0025, and that is within 0.005, so the hit is at 0.9975. Each step is longer than 0.0025,
    /// because a smaller gap has already ended the loop. The collider is left null for the caller
    /// to fill in.
    /// </summary>
    private static bool Advance(DistanceProxy shape, float angle, Vector2 origin, Vector2 dir, float reach, DistanceProxy other, nkast.Aether.Physics2D.Common.Transform otherXf, out RaycastHit2D hit)
    {
        const float contactGap = 0.005f;
        hit = default;
        var t = 0f;
        for (var iteration = 0; iteration < 64; iteration++)
        {
            var at = origin + (dir * t);
            var input = new DistanceInput
            {
                ProxyA = shape,
                ProxyB = other,
                TransformA = new nkast.Aether.Physics2D.Common.Transform(at.ToAether(), angle),
                TransformB = otherXf,
                UseRadii = true,
            };
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance <= contactGap)
            {
                var pa = output.PointA.ToNumerics();
                var pb = output.PointB.ToNumerics();
                var n = pa - pb;
                // The normal points from the struck shape towards the moving one. When the shapes
                // touch from the start or their nearest points coincide, there is no usable
                // difference and the reversed direction stands in.
                var normal = t > 0 && n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : -dir;
                hit = new RaycastHit2D(null, pb, normal, t, reach > 0 ? t / reach : 0f);
                return true;
            }
            if (dir == Vector2.Zero) return false;
            t += output.Distance - (contactGap / 2);
            if (t > reach) return false;
        }
        // Running out of iterations, as a grazing pass with tiny gaps may, counts as a miss.
        return false;
    }

    /// <summary>
    /// A shape with several children has a proxy for each, so the same fixture can be reported
    /// repeatedly; Contains keeps it once. Returning true lets the search go on.
    /// </summary>
    private bool OnCandidate(Fixture fixture)
    {
        if (fixture.Tag is Collider2D c && Accepts(c) && !candidates.Contains(fixture)) candidates.Add(fixture);
        return true;
    }

    // ---- points ----

    /// <summary>Colliders containing the point, into the shared list.</summary>
    public List<Collider2D> OverlapPoint(Vector2 p, int layerMask, int max)
    {
        world.SyncForQuery();
        mask = layerMask;
        hitTriggers = world.QueriesHitTriggers;
        found.Clear();
        CollectAtPoint(p, max);
        return found;
    }

    private void CollectAtPoint(Vector2 p, int max)
    {
        // The callback reads both fields, so they are set before the search. The tiny box merely
        // finds candidates; TestPoint decides.
        point = p.ToAether();
        limit = max;
        var box = new AABB(point - new AVector2(1e-4f), point + new AVector2(1e-4f));
        Query(pointCallback, ref box);
    }

    /// <summary>
    /// True asks for more candidates and false ends the search. With a limit of 1, the first match
    /// makes the count 1, 1 &lt; 1 is false, and the search stops. Contains keeps a collider of
    /// several fixtures from being listed twice.
    /// </summary>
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
        return OverlapShape(QueryShape(false, new Vector2(radius)), new nkast.Aether.Physics2D.Common.Transform(centre.ToAether(), 0f), layerMask, max);
    }

    public List<Collider2D> OverlapBox(Vector2 centre, Vector2 size, float angleDegrees, int layerMask, int max)
    {
        return OverlapShape(QueryShape(true, size), new nkast.Aether.Physics2D.Common.Transform(centre.ToAether(), angleDegrees * Mathf.Deg2Rad), layerMask, max);
    }

    private List<Collider2D> OverlapShape((Shape Shape, DistanceProxy Proxy) query, nkast.Aether.Physics2D.Common.Transform xf, int layerMask, int max)
    {
        world.SyncForQuery();
        mask = layerMask;
        hitTriggers = world.QueriesHitTriggers;
        found.Clear();
        queryProxy = query.Proxy;
        queryTransform = xf;
        limit = max;
        query.Shape.ComputeAABB(out var box, ref xf, 0);
        Query(shapeCallback, ref box);
        return found;
    }

    /// <summary>
    /// One child within 1e-4 is enough to list the collider, so its remaining children are not
    /// measured. Both transforms are in world space, while the proxies stay in their own local
    /// frames.
    /// </summary>
    private bool OnShapeCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c) || found.Contains(c)) return true;
        var bodyTransform = fixture.Body.GetTransform();
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            var input = new DistanceInput
            {
                ProxyA = queryProxy,
                ProxyB = c.ProxyOf(fixture, child),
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

    /// <summary>A box query through the broad phase, each fixture child reported once per call.</summary>
    private void Query(QueryReportFixtureDelegate target, ref AABB box)
    {
        queryTarget = target;
        world.World.ContactManager.BroadPhase.Query(broadQueryCallback, ref box);
        queryTarget = null;
    }

    private bool OnBroadQuery(int proxyId) => queryTarget!(world.World.ContactManager.BroadPhase.GetProxy(proxyId).Fixture);

    /// <summary>
    /// Query shapes by size, each with its GJK proxy: games ask with a handful of sizes, and making a
    /// shape or a proxy allocates.
    /// </summary>
    private (Shape Shape, DistanceProxy Proxy) QueryShape(bool box, Vector2 size)
    {
        // A box of size (2, 1) gets the key (1, 0.5), which is also what CreateRectangle expects,
        // and a circle of radius 0.5 gets (0.5, -1). The lower bound keeps zero and negative sizes
        // from producing degenerate shapes.
        var key = box ? Vector2.Max(size / 2f, new Vector2(1e-4f)) : new Vector2(Math.Max(size.X, 1e-4f), -1f);
        if (shapes.TryGetValue(key, out var entry)) return entry;
        // Sizes that change on every call would otherwise grow the cache without end.
        if (shapes.Count >= 64) shapes.Clear();
        Shape shape = box ? new PolygonShape(PolygonTools.CreateRectangle(key.X, key.Y), 1f) : new CircleShape(key.X, 1f);
        entry = (shape, new DistanceProxy(shape, 0));
        shapes[key] = entry;
        return entry;
    }

    /// <summary>
    /// Tests the layer recorded at the last sync, not the object's live one, which is why queries
    /// sync first. A collider without an enabled body is not found.
    /// </summary>
    private bool Accepts(Collider2D c) =>
        (mask & (1 << c.BuiltLayer)) != 0 && (hitTriggers || !c.IsTrigger) && c.Body is { Enabled: true };

    // ---- closest point ----

    public Vector2 ClosestPoint(Collider2D c, Vector2 p)
    {
        world.SyncForQuery();
        // With no geometry to measure, or with the point already inside, the answer is the point
        // itself.
        if (c.Body == null || c.Fixtures.Count == 0) return p;
        if (c.OverlapPoint(p)) return p;
        // Measured without radii, the smallest query circle is the point itself.
        var probe = QueryShape(false, Vector2.Zero).Proxy;
        var probeTransform = new nkast.Aether.Physics2D.Common.Transform(p.ToAether(), 0f);
        var bodyTransform = c.Body.GetTransform();
        var best = p;
        var bestDistance = float.MaxValue;
        foreach (var f in c.Fixtures)
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                var input = new DistanceInput
                {
                    ProxyA = probe,
                    ProxyB = c.ProxyOf(f, child),
                    TransformA = probeTransform,
                    TransformB = bodyTransform,
                    // Without radii polygons are measured on their true outline rather than their skin.
                    UseRadii = false,
                };
                Distance.ComputeDistance(out var output, out _, input);
                var onShape = output.PointB.ToNumerics();
                var d = output.Distance;
                // Without radii a circle counts as its centre, so the result is moved out to the
                // rim. For radius 1 and a point 3 from the centre, the distance becomes 2 and the
                // nearest point lies 1 from the centre towards the query point. The corrected
                // distance keeps circles comparable with polygons.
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
