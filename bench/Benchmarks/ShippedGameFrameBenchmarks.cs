using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Orvalen;
using Platform.Services;
using Platform.Services.Ads;

namespace Benchmarks;

/// <summary>
/// One headless frame of a shipped game left running in free play, opened the way the program's
/// play option opens it: bots, rain, swings and dances go on without a player.
/// </summary>
[MemoryDiagnoser]
public class ShippedGameFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params("LVL_SQUID_RED_GREEN", "LVL_SQUID_GLASS", "LVL_MINECRAFT", "LVL_RHYTHM_BOX", "LVL_FACE_PUZZLE", "LVL_SCREAMCHICKEN",
        "LVL_CHICKEN_FLIGHT", "LVL_FRUIT_MAKER", "LVL_GUESS_COLOR", "LVL_FRUIT_STICKS", "LVL_TAP_BOBA", "LVL_TAP_BOMB",
        "LVL_HYDRALIC", "LVL_CHOP_SCREW", "LVL_CUT_NGANG_1", "LVL_CUT_DOC")]
    public string Game { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var entry = MiniGames.Shipped().FindByName(Game) ?? throw new InvalidOperationException("no game " + Game);
        host = new HeadlessHost();
        GameBoot.Register(host.Runtime, new MiniGameTable([entry]));
        // Native banners are ad work, not the game's frame.
        PlatformServices.For(host.Runtime).NativeAds.Mode = NativePluginMode.Absent;
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone, 1200);
        var play = new PlayRun(host.Runtime, entry, TypeLevelPlay.NORMAL, new IdlePlayer(), 600);
        for (var i = 0; i < 3000 && !play.Playing; i++)
        {
            play.BeforeFrame(host, (float)host.FrameStep);
            host.Step();
        }
        if (!play.Playing) throw new InvalidOperationException(Game + " never started");
        host.Advance(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameLeftRunning() => host.Step();
}
