using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;
using PinWoodGame;

namespace Benchmarks;

/// <summary>One headless frame of pin wood with the three cats bouncing on the first pin.</summary>
[MemoryDiagnoser]
public class PinWoodFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([PinWoodEntry.Entry()]));
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        GameManager.Instance!.LoadAddressbleLevel((int)LEVEL_NAME.LVL_PIN_WOOD);
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading && LevelPinWoodController.Ins != null, 600);
        host.Advance(2);
        // Vibration is the stand-in's journal, not the game's frame.
        GameManager.Instance.isVibration = false;
        // Held, so the round never times out however many frames the benchmark takes.
        LevelPinWoodController.Ins!.missionTime!.SetStopTime();
        host.Tap(new Vector2(Screen.Width * 0.7f, Screen.Height * 0.62f));
        host.Advance(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileTheCatsBounce() => host.Step();
}
