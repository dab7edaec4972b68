using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;

namespace Benchmarks;

/// <summary>One headless frame of catch candy with candies raining, the box moved aside so the rain never ends.</summary>
[MemoryDiagnoser]
public class CatchCandyFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([CatchCandyGame.Entry()]));
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        GameManager.Instance!.LoadAddressbleLevel((int)LEVEL_NAME.LVL_CATCH_CANDY);
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading && CatchCandyManager.Ins != null, 600);
        host.Advance(2);
        host.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.45f));
        host.RunUntil(() => CatchCandyManager.Ins is { isGameDone: false }, 600);
        var game = CatchCandyManager.Ins!;
        game.missionTime?.SetStopTime();
        // Beyond the reach of every drop, so no candy is ever caught and the round goes on.
        game.moveBoxCatch!.Transform.Position = new Vector3(7.5f, CatchCandyScene.BoxY, 0f);
        host.Advance(6);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileCandiesFall() => host.Step();
}
