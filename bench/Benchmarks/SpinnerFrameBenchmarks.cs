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
        host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([SpinnerGame.Entry()]));
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        var manager = GameManager.Instance!;
        manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_SPINNER);
        host.RunUntil(() => !manager.IsLevelLoading && GameObject.FindObjectsOfType<SpinnerController>().Length == 1, 600);
        host.Advance(2);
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
