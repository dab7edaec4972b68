using System.Diagnostics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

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
    public void OneStepOfTheSettlingPileStaysWithinBudget()
    {
        SettlingPile.Build();
        scene.Step(60);
        var times = new List<double>();
        var sw = new Stopwatch();
        for (var i = 0; i < 200; i++)
        {
            sw.Restart();
            scene.Step();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // The median, so one descheduled step on a busy test machine does not decide it.
        var median = times[times.Count / 2];
        Assert.True(median < 2.0, $"median step {median:F3} ms");
    }
}
