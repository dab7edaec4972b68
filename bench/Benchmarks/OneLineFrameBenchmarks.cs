using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using OnelineGame;
using Orvalen;
using GameManager = Orvalen.GameManager;

namespace Benchmarks;

/// <summary>One headless frame of the one-line puzzle with a finger held and moving on the biggest (7 x 10) board.</summary>
[MemoryDiagnoser]
public class OneLineFrameBenchmarks
{
    private HeadlessHost host = null!;
    private Vector2 centre;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Runtime.Prefs.SetInt(GameDefine.LevelKey + PackType.Master, 100);
        GameBoot.Register(host.Runtime, new MiniGameTable([OneLineGame.Entry()]));
        // Without the native ad plugin: its banners are ad work, and the collapsible one covers the lower packs.
        Platform.Services.PlatformServices.For(host.Runtime).NativeAds.Mode = Platform.Services.Ads.NativePluginMode.Absent;
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        GameManager.Instance!.LoadAddressbleLevel((int)LEVEL_NAME.LVL_ONELINE);
        host.RunUntil(() => GameObject.Find("GW_LEVEL_PACK") != null, 600);
        host.Advance(2);
        host.Tap(GameObject.Find("Pack_3")!);
        host.RunUntil(() => OnelineGame.GameManager.gameState == OnelineGame.GameState.PLAYING && GameObject.Find("GW_GAME_PLAY") != null, 600);
        var board = OneLineGameplayControl.instance!;
        centre = ScreenPoints.FromWorld(board.listBlocks[board.listCurrentBlocks[0].id].Centre, OneLineCamera.Main);
        host.SetPointer(centre, true);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileTheFingerDrags()
    {
        frame++;
        host.SetPointer(centre + (new Vector2(MathF.Cos(frame * 0.3f), MathF.Sin(frame * 0.3f)) * 20f), true);
        host.Step();
    }
}
