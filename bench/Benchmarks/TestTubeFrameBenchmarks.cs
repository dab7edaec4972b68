using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;
using Orvalen.TestTube;

namespace Benchmarks;

/// <summary>One headless frame of test tube catch with the finger down moving the hand beside the rack and tubes always falling past it.</summary>
[MemoryDiagnoser]
public class TestTubeFrameBenchmarks
{
    private HeadlessHost host = null!;
    private Tube[] tubes = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = MiniGameBench.Open(TestTubeGame.Entry(), static () => LevelManager.Instance is LevelController);
        GameManager.Instance!.isVibration = false;
        tubes = GameObject.FindObjectsOfType<Tube>().ToArray();
        host.SetPointer(new Vector2(Screen.Width * 0.02f, Screen.Height * 0.3f), true);
        host.Advance(4);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileTubesFall()
    {
        frame++;
        host.SetPointer(new Vector2(Screen.Width * (0.01f + (frame % 120 * 0.0002f)), Screen.Height * (0.2f + (frame % 120 * 0.002f))), true);
        host.Step();
        // A missed tube goes back to the top and falls again, so the rain never ends.
        var tube = tubes[frame % tubes.Length];
        if (!tube.isFalling && tube.Transform.Parent == null)
        {
            tube.Transform.Position = new Vector3(tube.Transform.Position.X, TestTubeScene.TubeY, 0f);
            tube.Drop(5f);
        }
    }
}
