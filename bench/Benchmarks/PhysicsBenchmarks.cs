/*
 * Fills a box made of a floor and two side walls with circles and squares, lets them fall for 200
 * steps, then times the physics alone. The benchmark calls the world directly instead of stepping
 * the host, so the rest of a frame stays out of the figure. Every invocation continues from the
 * pile the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics2D;
using Engine.Testing;

namespace Benchmarks;

/// <summary>One physics step of 300 mixed bodies piled in a walled box (the step budget is 2 ms).</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private HeadlessHost host = null!;
    private PhysicsWorld2D world = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The frame step and the fixed step are both 0.02, so frames and physics steps keep the
        // same pace during the settling.
        host = new HeadlessHost(new HeadlessOptions { FrameStep = 0.02 });
        host.Runtime.Clock.FixedDeltaTime = 0.02f;
        Wall(new Vector2(0, -0.5f), new Vector2(12, 1));
        Wall(new Vector2(-6.5f, 8), new Vector2(1, 18));
        Wall(new Vector2(6.5f, 8), new Vector2(1, 18));
        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject("Body" + i);
            // Lays out 20 columns by 15 rows: body 47 is column 7, row 2, at (-1.5, 1.6). The
            // spacing of 0.5 by 0.55 exceeds the widest body, 0.44, so none overlap at the start.
            go.Transform.Position = new Vector3(-5f + (i % 20 * 0.5f), 0.5f + (i / 20 * 0.55f), 0);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.22f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.42f, 0.42f);
            var rb = go.AddComponent<Rigidbody2D>();
            // Kept awake, so every measured step solves the whole pile rather than a sleeping one.
            rb.SleepingAllowed = false;
        }
        world = PhysicsWorld2D.Of(host.Runtime);
        host.Step(200);
    }

    [Benchmark]
    public void StepSettlingPile()
    {
        world.Simulate(0.02f);
        world.AfterFixedStep();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Takes the centre and full size, so the side walls at 6.5 with width 1 have their inner faces
    /// at 6. No Rigidbody2D is added, unlike the piled bodies.
    /// </summary>
    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
