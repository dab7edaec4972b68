/*
 * Checks rays, swept shapes, overlaps and closest points against one fixed row of colliders on the
 * x axis. The constructor lays out the row, and each test compares a query's answer with distances
 * worked out from it: the shapes span 1.5 to 2.5, 3.5 to 4.5, 5.5 to 6.5 and 7.5 to 8.5. Other
 * tests cover ignored collisions, transforms moved between steps, and queries that must not
 * allocate. Tests that switch a static Physics2D query setting put it back in a finally block,
 * since it outlives the test instance.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

// Inside the Engine namespaces the bare name would mean the Engine.Physics2D namespace.
using Physics2D = Engine.Physics2D.Physics2D;

[Collection(AllocationCountCollection.Name)]
public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Layer numbers, not masks: a query needs 1 &lt;&lt; Walls, while GameObject.Layer and
    /// IgnoreLayerCollision take the number itself.
    /// </summary>
    private const int Walls = 8;
    private const int Pickups = 9;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is there when the colliders
    /// are created.
    /// </summary>
    private readonly PhysicsScene scene = new();
    private readonly BoxCollider2D near;
    private readonly CircleCollider2D middle;
    private readonly BoxCollider2D far;
    private readonly CircleCollider2D trigger;

    public QueryTests()
    {
        // Along +x from the origin: a wall at x = 2, a pickup circle at x = 4, a wall at x = 6,
        // and a trigger at x = 8; each sits on its own layer.
        near = StaticBox("Near", new Vector2(2, 0), Walls);
        middle = StaticCircle("Middle", new Vector2(4, 0), 0.5f, Pickups);
        far = StaticBox("Far", new Vector2(6, 0), Walls);
        trigger = StaticCircle("Zone", new Vector2(8, 0), 0.5f, 0);
        trigger.IsTrigger = true;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Pairs a mask with the first collider a ray along +x should meet. Layer 20 holds nothing, so
    /// that row expects a miss, and the "Zone" row shows that triggers are hit by default.
    /// </summary>
    public static TheoryData<int, string?> Masks => new()
    {
        { Physics2D.AllLayers, "Near" },
        { 1 << Walls, "Near" },
        { 1 << Pickups, "Middle" },
        { 1 << 0, "Zone" },
        { 1 << 20, null },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void ARayStopsAtTheFirstColliderOnTheMaskedLayers(int mask, string? expected)
    {
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, mask);
        // A miss has a null Collider, which gives a null name and matches the row that expects
        // none.
        Assert.Equal(expected, hit.Collider?.Name);
        if (expected == "Near")
        {
            Assert.Equal(1.5f, hit.Distance, 3);
            Assert.Equal(new Vector2(1.5f, 0), hit.Point);
            Assert.Equal(-Vector2.UnitX, hit.Normal);
        }
    }

    [Fact]
    public void RaycastAllListsEveryColliderNearestFirstWithinTheDistance()
    {
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers);
        Assert.Equal(["Near", "Middle", "Far", "Zone"], all.Select(h => h.Collider!.Name));
        // Each distance is the collider's centre less its half width of 0.5. Rounding removes
        // float noise so the lists can be compared exactly.
        Assert.Equal([1.5f, 3.5f, 5.5f, 7.5f], all.Select(h => MathF.Round(h.Distance, 3)));

        // A length of 4 reaches the pickup's edge at 3.5 but not the far wall's face at 5.5.
        var shortRay = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 4f, Physics2D.AllLayers);
        Assert.Equal(["Near", "Middle"], shortRay.Select(h => h.Collider!.Name));

        Physics2D.QueriesHitTriggers = false;
        try
        {
            Assert.DoesNotContain(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers), h => h.Collider == trigger);
        }
        finally
        {
            Physics2D.QueriesHitTriggers = true;
        }
    }

    [Fact]
    public void ARayStartingInsideAColliderOrWithNoDirectionReportsWhatIsUnderTheOrigin()
    {
        // The origin is 0.2 from the circle's centre, inside its radius of 0.5, so the hit comes
        // at distance 0.
        var inside = Physics2D.Raycast(new Vector2(4, 0.2f), Vector2.UnitX, 10f, Physics2D.AllLayers);
        Assert.Same(middle, inside.Collider);
        Assert.Equal(0f, inside.Distance);

        Assert.Same(near, Physics2D.Raycast(new Vector2(2, 0), Vector2.Zero, 100f, Physics2D.AllLayers).Collider);
        // The hit itself converts to false on a miss; x = 3 lies in the gap between 2.5 and 3.5.
        Assert.False(Physics2D.Raycast(new Vector2(3, 0), Vector2.Zero, 100f, Physics2D.AllLayers));
    }

    [Fact]
    public void TheIgnoreRaycastLayerIsSkippedUnlessTheMaskNamesIt()
    {
        near.GameObject.Layer = LayerMask.IgnoreRaycast;
        // Without a mask argument the near wall's new layer is left out, so the ray goes on to the
        // pickup; AllLayers brings the wall back.
        Assert.Equal("Middle", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider?.Name);
        Assert.Equal("Near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers).Collider?.Name);
    }

    [Fact]
    public void OverlapQueriesFindWhatTheyTouchOnTheMaskedLayers()
    {
        Assert.Same(middle, Physics2D.OverlapPoint(new Vector2(4.3f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4.3f, 0), 1 << Walls));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0)));

        // A circle of radius 1.2 at x = 3 reaches the near wall's face (x = 2.5) and the pickup (x = 3.5).
        var circle = Physics2D.OverlapCircleAll(new Vector2(3, 0), 1.2f);
        // Sorted by name, so the check does not depend on the order in which the query returns
        // colliders.
        Assert.Equal(["Middle", "Near"], circle.Select(c => c.Name).Order());
        // A radius of 0.4 spans 2.6 to 3.4 and fits in the gap without touching either neighbour.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(3, 0), 0.4f));
        Assert.Same(middle, Physics2D.OverlapCircle(new Vector2(3, 0), 1.2f, 1 << Pickups));

        // A thin box across from x = 5 to 7 meets only the far wall; turned upright it meets nothing.
        Assert.Same(far, Physics2D.OverlapBox(new Vector2(6, 0.4f), new Vector2(2, 0.2f)));
        // At y = 2 the box spans 1.9 to 2.1, clear of the wall's top at 0.5.
        Assert.Null(Physics2D.OverlapBox(new Vector2(6, 2), new Vector2(2, 0.2f)));
        // The box spans x = 3.8 to 6.2 and meets both the pickup and the far wall. Turned by 90
        // degrees it spans only 4.9 to 5.1, inside the gap from 4.5 to 5.5.
        Assert.Equal(2, Physics2D.OverlapBoxAll(new Vector2(5, 0), new Vector2(2.4f, 0.2f), 0f).Length);
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(5, 0), new Vector2(2.4f, 0.2f), 90f));
    }

    [Fact]
    public void ClosestPointLiesOnTheColliderOrIsThePointItself()
    {
        // Three cases: a point beyond a box corner gives the corner, a point outside a circle
        // gives the rim towards it, and a point inside comes back unchanged.
        AssertNear(new Vector2(2.5f, 0.5f), Physics2D.ClosestPoint(new Vector2(3, 3), near));
        AssertNear(new Vector2(3.5f, 0), middle.ClosestPoint(new Vector2(0, 0)));
        AssertNear(new Vector2(2.1f, 0.2f), near.ClosestPoint(new Vector2(2.1f, 0.2f)));
    }

    [Fact]
    public void IgnoredLayerPairsAndColliderPairsPassThroughEachOther()
    {
        const int ghosts = 12;
        var ground = PhysicsScene.Ground(layer: Walls);
        var ghost = PhysicsScene.Ball(new Vector2(-5, 2), layer: ghosts);
        var solid = PhysicsScene.Ball(new Vector2(-7, 2));
        var ignored = PhysicsScene.Ball(new Vector2(-9, 2));
        Physics2D.IgnoreLayerCollision(Walls, ghosts);
        Physics2D.IgnoreCollision(ignored.GetComponent<Collider2D>()!, ground.GetComponent<Collider2D>()!);
        // Asked with the layers swapped, since an ignored pair has no order.
        Assert.True(Physics2D.GetIgnoreLayerCollision(ghosts, Walls));

        scene.Step(60);

        // In 60 steps, or 1.2 s, free fall under gravity near 9.8 covers about 7, so a ball
        // passing through the ground from y = 2 is well below -3.
        Assert.True(ghost.Position.Y < -3, $"ghost at {ghost.Position.Y}");
        Assert.True(ignored.Position.Y < -3, $"ignored at {ignored.Position.Y}");
        // The ground's top is at 0, so a resting ball's centre sits at its radius, 0.5.
        Assert.InRange(solid.Position.Y, 0.45f, 0.55f);

        // Allowed again, a body that now reaches the ground is stopped by it.
        Physics2D.IgnoreLayerCollision(Walls, ghosts, false);
        ghost.Transform.Position = new Vector3(-5, 2, 0);
        // Moving the transform does not stop the fall, so the speed gathered so far is cleared
        // before the second drop.
        ghost.Velocity = Vector2.Zero;
        scene.Step(60);
        Assert.InRange(ghost.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void QueriesSeeATransformMovedByCodeBeforeTheNextStepUnlessAskedToWait()
    {
        // At x = 1 the far wall's face is at 0.5, in front of the near wall's 1.5, so a ray that
        // sees the move must hit it first.
        far.Transform.Position = new Vector3(1, 0, 0);
        Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers).Collider);

        Physics2D.AutoSyncTransforms = false;
        try
        {
            far.Transform.Position = new Vector3(6, 0, 0);
            // Still found at x = 1: with syncing off the query works on the old position until
            // SyncTransforms is called.
            Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers).Collider);
            Physics2D.SyncTransforms();
            Assert.Same(near, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers).Collider);
        }
        finally
        {
            Physics2D.AutoSyncTransforms = true;
        }
    }

    [Fact]
    public void TheBoundsOfAColliderWithoutABodyFollowItsTransform()
    {
        // One step runs with the wall still at x = 6; the later move then has to be picked up by
        // SyncTransforms alone, with no further step.
        scene.Step();
        far.Transform.Position = new Vector3(1, 3, 0);
        Physics2D.SyncTransforms();

        AssertNear(new Vector2(1, 3), far.Bounds.Center);
        Assert.Contains(far, Physics2D.OverlapBoxAll(new Vector2(1, 3), new Vector2(0.2f, 0.2f)));
        // The old place must be empty too, or the collider would have been added at the new place
        // without leaving the first.
        Assert.DoesNotContain(far, Physics2D.OverlapBoxAll(new Vector2(6, 0), new Vector2(0.2f, 0.2f)));
    }

    /// <summary>
    /// Allows 0.01 of distance, for results that come out of float geometry rather than exact
    /// values.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Leaves Size at its default, which the expected distances take as 1 by 1. No Rigidbody2D is
    /// added, so gravity leaves the row in place.
    /// </summary>
    private static BoxCollider2D StaticBox(string name, Vector2 at, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        return go.AddComponent<BoxCollider2D>();
    }

    private static CircleCollider2D StaticCircle(string name, Vector2 at, float radius, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    [Fact]
    public void SweptShapesStopWhereTheyFirstTouch()
    {
        // A circle of radius 0.5 moving right from the origin touches the near wall (face at 1.5) after 1.
        var circle = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 100f, Physics2D.AllLayers);
        Assert.Same(near, circle.Collider);
        // Distance is how far the circle's centre travels, 1.5 - 0.5 = 1, while Point is where the
        // surfaces meet, at 1.5.
        Assert.Equal(1f, circle.Distance, 0.02f);
        AssertNear(new Vector2(1.5f, 0), circle.Point);
        AssertNear(-Vector2.UnitX, circle.Normal);

        // A box 1 tall passing above the walls' tops (y = 0.5) at a height of 1.05 misses them all,
        // but turned 45 degrees its corner reaches down to them.
        Assert.False(Physics2D.BoxCast(new Vector2(0, 1.05f), Vector2.One, 0f, Vector2.UnitX, 10f, 1 << Walls));
        // Half the diagonal of a unit box is about 0.71, so the corner reaches down to 0.34, below
        // the wall tops at 0.5; unturned, the bottom stays at 0.55.
        Assert.Same(near, Physics2D.BoxCast(new Vector2(0, 1.05f), Vector2.One, 45f, Vector2.UnitX, 10f, 1 << Walls).Collider);

        // After 7 the circle's front is at 7.2, short of the trigger's edge at 7.5, so only three
        // are listed.
        var all = Physics2D.CircleCastAll(Vector2.Zero, 0.2f, Vector2.UnitX, 7f, Physics2D.AllLayers);
        Assert.Equal(["Near", "Middle", "Far"], all.Select(h => h.Collider!.Name));

        // With no direction it tells what the circle stands on.
        Assert.Same(middle, Physics2D.CircleCast(new Vector2(4, 0.9f), 0.5f, Vector2.Zero, 0f, 1 << Pickups).Collider);
        // The radii add up to 1, so centres 0.9 apart touch and centres 1.1 apart do not.
        Assert.False(Physics2D.CircleCast(new Vector2(4, 1.1f), 0.5f, Vector2.Zero, 0f, 1 << Pickups));
    }

    [Fact]
    public void QueriesMadeEveryFrameAllocateNothing()
    {
        // Both buffers are made once outside Query and are longer than the four colliders in the
        // scene, so filling them needs no new arrays.
        var results = new RaycastHit2D[8];
        var overlaps = new Collider2D[8];
        void Query()
        {
            Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers);
            Physics2D.Raycast(new Vector2(-1, 0), Vector2.UnitX, results, 100f, Physics2D.AllLayers);
            Physics2D.OverlapPoint(new Vector2(4, 0));
            Physics2D.OverlapCircle(new Vector2(3, 0), 1.2f, overlaps);
            Physics2D.OverlapBox(new Vector2(6, 0), Vector2.One);
            Physics2D.CircleCast(Vector2.Zero, 0.3f, Vector2.UnitX, 10f, Physics2D.AllLayers);
            Physics2D.ClosestPoint(new Vector2(3, 3), near);
            middle.ClosestPoint(Vector2.Zero);
        }
        // The first call stays outside the measurement, so one-off work such as JIT compiling and
        // first-use buffers is not counted.
        Query();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Query();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
