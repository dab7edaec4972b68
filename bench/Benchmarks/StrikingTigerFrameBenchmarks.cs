using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics2D;
using Engine.Testing;
using Orvalen;
using Orvalen.StrikingTiger;

namespace Benchmarks;

/// <summary>One headless frame of the striking-tiger climb: the view following the animal up and rows recycled above it.</summary>
[MemoryDiagnoser]
public class StrikingTigerFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = MiniGameBench.Open(TigerGame.Entry(), () => LevelController.Instance != null);
        host.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
        host.Step(2);
        // Carried up at a steady pace and touching nothing, so the climb never ends.
        var body = LevelController.Instance!.playerController!.rigiBody!;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(0f, 4.5f);
        host.Advance(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileClimbing() => host.Step();
}
