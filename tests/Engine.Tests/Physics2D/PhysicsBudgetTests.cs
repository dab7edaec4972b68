using Engine.Tests.Testing;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

[Collection(AllocationCountCollection.Name)]
public sealed class PhysicsBudgetTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ThreeHundredBodiesSettleWithoutAllocatingInSteadyState()
    {
        var bodies = SettlingPile.Build();
        var stirrer = SettlingPile.Stirrer();
        var stirrerLog = stirrer.GameObject.AddComponent<ContactRecorder>();
        // Warm-up: the pile settles and every list and pool reaches the size it needs.
        scene.Step(1500);

        var (enters, exits) = (stirrerLog.Enters, stirrerLog.Exits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var callsBefore = SettlingPile.CountingHandler.Calls;
        scene.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(SettlingPile.CountingHandler.Calls > callsBefore, "contact calls were delivered");
        Assert.True(stirrerLog.Enters - enters > 20 && stirrerLog.Exits - exits > 20, $"contacts kept changing: {stirrerLog.Enters - enters} enters, {stirrerLog.Exits - exits} exits");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 steps");
        Assert.All(bodies, b => Assert.InRange(b.Position.Y, 0f, 12f));
    }

    [Fact]
    public void BodiesPassingThroughAndRestingInTriggersAllocateNothing()
    {
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new System.Numerics.Vector2(4, 4);
        box.IsTrigger = true;
        var log = zone.AddComponent<ContactRecorder>();
        // One of each shape resting inside, and one ball crossing back and forth through the zone.
        PhysicsScene.Ball(new System.Numerics.Vector2(0.5f, 0.5f)).GravityScale = 0;
        PhysicsScene.Box(new System.Numerics.Vector2(-0.5f, -0.5f), new System.Numerics.Vector2(0.6f, 0.6f)).GravityScale = 0;
        var crossing = PhysicsScene.Ball(new System.Numerics.Vector2(-5, 1.5f), 0.3f);
        crossing.GravityScale = 0;
        crossing.Velocity = new System.Numerics.Vector2(5, 0);
        void Bounce()
        {
            if (MathF.Abs(crossing.Position.X) > 5) crossing.Velocity = new System.Numerics.Vector2(-MathF.Sign(crossing.Position.X) * 5, 0);
        }
        for (var i = 0; i < 400; i++) { Bounce(); scene.Step(); }

        var enters = log.TriggerEnters;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) { Bounce(); scene.Step(); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(log.TriggerEnters - enters >= 2, $"the crossing ball entered {log.TriggerEnters - enters} times");
        Assert.True(log.TriggerStays > 0 && log.Enters == 0, "trigger contacts are reported as trigger contacts only");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 300 steps");
        // Triggers hold nothing: the resting bodies never moved.
        Assert.Equal(0.5f, GameObject.Find("Ball")!.Transform.Position.X, 3);
    }

    [Fact]
    public void MoreShapesTouchingThanEverBeforeAllocateNothing()
    {
        var zone = new GameObject("Zone");
        zone.Transform.Position = new System.Numerics.Vector3(20, 0, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new System.Numerics.Vector2(40, 40);
        box.IsTrigger = true;
        var log = zone.AddComponent<ContactRecorder>();
        // Balls arrive one after another and stay, so each arrival is one more touch than the world has had.
        var balls = Enumerable.Range(0, 24).Select(i => PhysicsScene.Ball(new System.Numerics.Vector2(-1.5f - (i * 0.5f), (i * 1.5f) - 18f), 0.3f)).ToList();
        foreach (var b in balls) (b.GravityScale, b.Velocity) = (0, new System.Numerics.Vector2(2, 0));
        // One already inside pays for the first touch's one-off work.
        balls.Add(PhysicsScene.Ball(new System.Numerics.Vector2(20, 0), 0.3f));
        balls[^1].GravityScale = 0;
        scene.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step(420);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((balls.Count, 0), (log.TriggerEnters, log.TriggerExits));
        Assert.True(allocated == 0, $"{allocated} bytes allocated while the touches grew to {balls.Count}");
    }

    [Fact]
    public void OneStepOfTheSettlingPileStaysWithinBudget()
    {
        SettlingPile.Build();
        scene.Step(200);
        // CPU time of this thread, best of several windows: test assemblies run side by side and the
        // machine may be shared, and neither should decide the physics' own cost.
        var best = double.MaxValue;
        for (var window = 0; window < 8; window++)
        {
            var start = ThreadCpuClock.NowMilliseconds();
            scene.Step(25);
            best = Math.Min(best, (ThreadCpuClock.NowMilliseconds() - start) / 25);
        }
        // The release figure (about 0.9 ms) is tracked by the benchmark; this debug-build guard only
        // has to catch a step that became several times dearer, and on a machine with two busy cores
        // thread CPU time alone reaches about 2.2 ms.
        Assert.True(best < 5.0, $"{best:F3} ms of CPU per step");
    }
}
