/*
 * Measures a step of the stick bridge game once its tap mode is on. Setup has to follow the game's
 * own path: boot, load the level, then choose the control mode, with time advanced between stages.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;
using Pexund.Minigame.StickBridge;

namespace Benchmarks;

/// <summary>One headless frame of the stick bridge's tap mode, the walker standing on its first platform.</summary>
[MemoryDiagnoser]
public class StickBridgeFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([StickBridgeGame.Entry()]));
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        GameManager.Instance!.LoadAddressbleLevel((int)LEVEL_NAME.LVL_STICKBRIDGES);
        // The level manager is waited for as well as the loading flag, because the next lines use
        // its instance to pick the mode.
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading && SBridge_LevelManager.Instance != null, 600);
        host.Advance(2);
        SBridge_LevelManager.Instance!.UiChooseControl!.PlayModeTap();
        host.Advance(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileTheWalkerStands() => host.Step();
}
