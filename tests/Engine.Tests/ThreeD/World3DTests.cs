/*
 * Exercises the 3D world as a whole: falling bodies and their landings, trigger overlaps, box
 * separation, nested rotations and the camera's mapping between world and screen. Box and Ball
 * place colliders and falling bodies, the host steps the world, and the tests then read poses,
 * flags or what a TriggerLog has gathered. Most behaviour needs several steps to show, so the
 * number of steps or seconds run is part of each such test. The separation and camera tests ask
 * for their results directly, without stepping.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Testing;
using Engine.ThreeD;

namespace Engine.Tests.ThreeD;

/// <summary>
/// Shares its xUnit collection with the spin body tests, so the two classes do not run in parallel
/// with each other while allocations are being counted.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class World3DTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps reports in the order they arrive, so a test comparing the whole list catches a
    /// repeated, missing or misplaced one. Each report builds a string, which matters to the
    /// allocation test.
    /// </summary>
    private sealed class TriggerLog : Behaviour, ITriggerEnter3D, ITriggerExit3D
    {
        public readonly List<string> Seen = new();
        public void OnTriggerEnter3D(Collider3D other) => Seen.Add("enter " + other.Name);
        public void OnTriggerExit3D(Collider3D other) => Seen.Add("exit " + other.Name);
    }

    /// <summary>
    /// Size is the full extent and the position is the centre: a floor at y = -0.5 with height 1
    /// has its top at y = 0.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.AddComponent<Transform3D>().LocalPosition = at;
        var c = go.AddComponent<BoxCollider3D>();
        c.Size = size;
        c.IsTrigger = trigger;
        return go;
    }

    [Fact]
    public void ABodyFallsLandsOnceOnAFloorAndRestsOnIt()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = new GameObject("Ball");
        ball.AddComponent<Transform3D>().LocalPosition = new Vector3(0, 5, 0);
        ball.AddComponent<SphereCollider3D>().Radius = 0.5f;
        var body = ball.AddComponent<Ballistic3D>();
        var landings = 0;
        body.Landed += _ => landings++;

        host.Advance(0.5);
        Assert.False(body.IsGrounded);
        Assert.True(body.Velocity.Y < -3);
        host.Advance(2);
        Assert.True(body.IsGrounded);
        Assert.Equal(1, landings);
        // The floor's top is at y = 0, so a ball of radius 0.5 comes to rest with its centre at
        // 0.5.
        Assert.Equal(0.5f, ball.GetComponent<Transform3D>()!.Position.Y, 2);
    }

    /// <summary>
    /// Falls from the given centre; with a radius of 0.5, a centre at y = 0.5 is already resting on
    /// a floor whose top is at zero.
    /// </summary>
    private static Ballistic3D Ball(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.AddComponent<Transform3D>().LocalPosition = at;
        go.AddComponent<SphereCollider3D>().Radius = 0.5f;
        return go.AddComponent<Ballistic3D>();
    }

    [Theory]
    [InlineData("spawns a ball")]
    [InlineData("switches itself off")]
    [InlineData("throws")]
    public void WhateverALandingHandlerDoesTheOtherBodiesKeepFalling(string reaction)
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var first = Ball("First", new Vector3(0, 1, 0));
        // Starts three units higher than First, so it is still in the air when First's handler
        // runs and would show a physics pass that was cut short.
        var later = Ball("Later", new Vector3(3, 4, 0));
        Ballistic3D? spawned = null;
        // The handler runs in the middle of stepping, so each reaction disturbs the world while
        // bodies are being moved: one adds a body, one removes the current one, one throws.
        first.Landed += b =>
        {
            switch (reaction)
            {
                case "spawns a ball": spawned = Ball("Spawned", new Vector3(-3, 2, 0)); break;
                case "switches itself off": b.GameObject.SetActive(false); break;
                default: throw new InvalidOperationException("landing handler failed");
            }
        };

        host.Advance(3);

        Assert.True(later.IsGrounded);
        // The exception is counted by the runtime and does not escape from Advance. A count of
        // exactly one also shows that the failing landing is not raised again on later steps.
        Assert.Equal(reaction == "throws" ? 1 : 0, host.Runtime.UnhandledCount);
        if (spawned != null) Assert.True(spawned.IsGrounded);
    }

    [Fact]
    public void AnImpulseLaunchesAndGravityBringsItBack()
    {
        // This ground needs no collider. The egg has none either, so its own position, with no
        // radius added, comes to rest at y = 0.
        World3D.For(host.Runtime).GroundY = 0;
        var go = new GameObject("Egg");
        go.AddComponent<Transform3D>();
        var body = go.AddComponent<Ballistic3D>();
        body.Mass = 2;
        host.Step();
        // An impulse of 20 on a mass of 2 is a launch at 10 units a second. In 0.2 s that climbs
        // at most 2 units, and gravity takes off too little to bring it under the bound of 1.
        body.AddForce(new Vector3(0, 20, -4), ForceMode3D.Impulse);
        host.Advance(0.2);
        Assert.True(go.GetComponent<Transform3D>()!.Position.Y > 1);
        Assert.True(go.GetComponent<Transform3D>()!.Position.Z < 0);
        host.Advance(3);
        Assert.True(body.IsGrounded);
        Assert.Equal(0, go.GetComponent<Transform3D>()!.Position.Y, 3);
    }

    [Fact]
    public void TriggersReportEnterAndExitOnceEachAndNeverPush()
    {
        var gate = Box("Gate", new Vector3(0, 0, -5), new Vector3(4, 4, 1), trigger: true);
        var log = gate.AddComponent<TriggerLog>();
        var runner = new GameObject("Runner");
        var pose = runner.AddComponent<Transform3D>();
        runner.AddComponent<SphereCollider3D>().Radius = 0.5f;
        var runnerLog = runner.AddComponent<TriggerLog>();

        // The runner has no body and is moved by hand, 0.1 a step from z = 0 to -9.9. The gate
        // spans z = -4.5 to -5.5 and the runner's radius is 0.5, so they overlap from about z = -4
        // to -6, some twenty steps that must give one enter and one exit.
        for (var i = 0; i < 100; i++)
        {
            pose.LocalPosition = new Vector3(0, 0, -i * 0.1f);
            host.Step();
        }
        Assert.Equal(["enter Runner", "exit Runner"], log.Seen);
        // Both sides of the pair are told, each with the other's name, though the gate alone is a
        // trigger.
        Assert.Equal(["enter Gate", "exit Gate"], runnerLog.Seen);
        Assert.Equal(-9.9f, pose.Position.Z, 3);
    }

    /// <summary>
    /// Switches its own object off from inside the callback, so the overlap vanishes while the
    /// world is still reporting contacts.
    /// </summary>
    private sealed class PicksItselfUp : Behaviour, ITriggerEnter3D
    {
        public void OnTriggerEnter3D(Collider3D other) => GameObject.SetActive(false);
    }

    [Fact]
    public void APickupVanishingOnContactDoesNotBreakOtherOngoingOverlaps()
    {
        // Starts 50 units away so that Player and Zone are already overlapping, and already
        // reported, before the coin arrives.
        var coin = Box("Coin", new Vector3(50, 0, 0), Vector3.One, trigger: true);
        coin.AddComponent<PicksItselfUp>();
        var player = Box("Player", Vector3.Zero, Vector3.One);
        var zone = Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        host.Step(3);

        coin.GetComponent<Transform3D>()!.LocalPosition = Vector3.Zero;
        host.Step(3);

        Assert.False(coin.ActiveSelf);
        // Losing the coin must not make the zone forget Player: a lost overlap would add an exit
        // or a second enter here.
        Assert.Equal(["enter Player"], log.Seen);
    }

    [Fact]
    public void SteadyStepsOfBodiesAndTriggersAllocateNothing()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var zone = Box("Zone", Vector3.Zero, new Vector3(20, 6, 20), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        var bodies = new Ballistic3D[20];
        // Centres run from x = -10 to 9, one apart with a radius of 0.5, so neighbours just touch
        // and every ball starts at its resting height on the floor.
        for (var i = 0; i < bodies.Length; i++) bodies[i] = Ball("Ball" + i, new Vector3(i - 10, 0.5f, 0));
        // Lets the bodies settle and the enter reports happen first, since those reports create
        // strings and grow the log.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        // Taken before the assertions, so that what they allocate is not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(bodies, b => Assert.True(b.IsGrounded));
        // Twenty balls and the floor, which also reaches into the zone, make 21 enters. An overlap
        // that flickered would add exits and push the count higher.
        Assert.Equal(bodies.Length + 1, log.Seen.Count);
    }

    [Fact]
    public void AChildsWorldRotationAgreesWithItsWorldMatrixUnderATurnedParent()
    {
        var turret = new GameObject("Turret");
        turret.AddComponent<Transform3D>().LocalEulerAngles = new Vector3(0, 90, 0);
        var barrel = new GameObject("Barrel", turret.Transform).AddComponent<Transform3D>();
        barrel.LocalEulerAngles = new Vector3(30, 0, 0);

        // TransformNormal leaves the translation out, so this is the pure direction the matrix
        // gives to local forward, -z.
        var byMatrix = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, barrel.LocalToWorld));
        Assert.True(Vector3.Distance(byMatrix, barrel.Forward) < 1e-4f, $"forward {barrel.Forward}, matrix {byMatrix}");
        // Raising by 30 degrees gives y = sin 30 = 0.5, and the parent's quarter turn about y
        // carries -z to -x, giving x = -cos 30 = -0.87. The bounds sit just inside those values.
        Assert.True(byMatrix.Y > 0.4f && byMatrix.X < -0.8f, $"a raised barrel turned to face -x, not {byMatrix}");
    }

    [Theory]
    [InlineData(0.9f, 0f, 0f, 0.1f, 0f, 0f)]
    [InlineData(0f, -0.9f, 0f, 0f, -0.1f, 0f)]
    [InlineData(0f, 0f, 0.95f, 0f, 0f, 0.05f)]
    [InlineData(0.5f, 0.8f, 0f, 0f, 0.2f, 0f)]
    [InlineData(3f, 0f, 0f, 0f, 0f, 0f)]
    public void SeparationTakesTheShortestWayOutOfAUnitBox(float ax, float ay, float az, float px, float py, float pz)
    {
        // Boxes are pairs of minimum and maximum corners. With a at (0.5, 0.8, 0) the overlap is
        // 0.5 in x, 0.2 in y and 1 in z, so the push is 0.2 along y, the smallest. At x = 3 the
        // boxes are apart and the push is zero.
        var a = (new Vector3(ax - 0.5f, ay - 0.5f, az - 0.5f), new Vector3(ax + 0.5f, ay + 0.5f, az + 0.5f));
        var b = (new Vector3(-0.5f), new Vector3(0.5f));
        var push = World3D.Separation(a, b);
        Assert.True(Vector3.Distance(new Vector3(px, py, pz), push) < 1e-4f, $"pushed by {push}");
    }

    [Fact]
    public void ScreenPointsAndRaysAgreeThroughTheCamera()
    {
        var go = new GameObject("Cam");
        go.AddComponent<Transform3D>().LocalPosition = new Vector3(0, 5, 10);
        var cam = go.AddComponent<Camera3D>();
        cam.LookAt = new Vector3(0, 0, -5);

        var world = new Vector3(2, 1, -3);
        var screen = cam.WorldToScreenPoint(world);
        // The point lies to the right of the line of sight, so it must land in the right half of a
        // screen 1080 wide.
        Assert.InRange(screen.X, 540, 1080);
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = Vector3.Normalize(world - origin);
        // A dot product of unit vectors above 0.9999 means the directions differ by less than one
        // degree.
        Assert.True(Vector3.Dot(dir, toPoint) > 0.9999f);

        var centre = cam.WorldToScreenPoint(cam.LookAt);
        Assert.Equal(540, centre.X, 1);
        Assert.Equal(960, centre.Y, 1);

        // Drawn into the bottom third, the same view lands in that third and rays still agree.
        cam.Viewport = new Rect(0, 0, 1, 1f / 3f);
        centre = cam.WorldToScreenPoint(cam.LookAt);
        Assert.Equal(540, centre.X, 1);
        // A third of 1920 is 640, and its middle is 320, measured from the bottom; x is unchanged
        // because the viewport keeps its full width.
        Assert.Equal(320, centre.Y, 1);
        screen = cam.WorldToScreenPoint(world);
        (origin, dir) = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(Vector3.Dot(dir, Vector3.Normalize(world - origin)) > 0.9999f);
    }
}
