using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen.CatRotate;

namespace Benchmarks;

/// <summary>One headless frame of the cat dance in full swing: notes sliding, the band and the lights dancing.</summary>
[MemoryDiagnoser]
public class CatDanceFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = MiniGameBench.Open(CatDanceGame.Entry(), () => CatRotateController.Ins != null);
        host.Runtime.Prefs.SetInt(CatRotateController.LevelKey, 0);
        host.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.5f));
        // Past the first dance's lesson, with its freeze let go.
        host.Advance(3);
        host.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.5f));
        CatRotateController.Ins!.uICatRotate!.numHeartNow = 100000;
        CatRotateController.Ins.numTime = 1e9f;
        host.Advance(4);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileDancing() => host.Step();
}
