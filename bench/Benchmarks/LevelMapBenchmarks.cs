using System.Numerics;
using BenchmarkDotNet.Attributes;
using BlockPuzzle;
using Engine.Storage;
using Engine.Testing;

namespace Benchmarks;

/// <summary>Headless frames of the block puzzle's level drum: spinning on by itself, and turned by a held finger.</summary>
[MemoryDiagnoser]
public class LevelMapBenchmarks
{
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup(Target = nameof(FrameWhileSpinning))]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.MaxLevelKey, 14);
        host = new HeadlessHost(new HeadlessOptions { Prefs = store, AssetsRoot = BlockPuzzleBenchmarks.AssetsRoot() });
        LevelMapScene.Register(host.Runtime);
        host.LoadScene(LevelMapScene.Key);
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileSpinning()
    {
        // Kept at a brisk spin, turning back every two seconds so the numbers stay within the levels a player reaches.
        MapBoard.Instance!.Body.AngularVelocity = new Vector3((frame++ / 120) % 2 == 0 ? 2f : -2f, 0, 0);
        host.Step();
    }

    [GlobalSetup(Target = nameof(FrameWhileTurnedByTheFinger))]
    public void Press()
    {
        Setup();
        host.PointerDown(new Vector2(540, 700));
        host.PointerMove(new Vector2(540, 708));
    }

    [Benchmark]
    public void FrameWhileTurnedByTheFinger() => host.PointerMove(new Vector2(540, 700 + ((frame++ % 2) * 8)));
}
