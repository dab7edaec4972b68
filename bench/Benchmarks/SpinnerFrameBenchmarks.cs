using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;

namespace Benchmarks;

/// <summary>One headless frame of the spinner kept at full speed: turning, its streaks and the turn count.</summary>
[MemoryDiagnoser]
public class SpinnerFrameBenchmarks
{
    private HeadlessHost host = null!;
    private SpinnerController spinner = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = MiniGameBench.Open(SpinnerGame.Entry(), static () => GameObject.FindObjectsOfType<SpinnerController>().Length == 1);
        spinner = GameObject.FindObjectsOfType<SpinnerController>().Single();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileTheSpinnerTurnsAtFullSpeed()
    {
        spinner.spinSpeed = SpinnerController.SpeedCap;
        host.Step();
    }
}
