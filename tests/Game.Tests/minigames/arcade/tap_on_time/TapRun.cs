using Engine;
using Orvalen;
using Orvalen.TapCorrect;
using Platform.Services;

namespace Game.Tests.minigames.arcade.tap_on_time;

/// <summary>One tap game opened in a play mode, with the looks a test needs: the swing against the target, the screens, the journals.</summary>
public sealed class TapRun : IDisposable
{
    public TapRun(LEVEL_NAME level, TypeLevelPlay mode)
    {
        Entry = MiniGames.Shipped().Find(level)!;
        Run = new MiniGameRun(Entry);
        var play = new PlayRun(Run.Runtime, Entry, mode, new IdlePlayer(), 60);
        while (!play.Playing) { play.BeforeFrame(Run.Host, (float)Run.Host.FrameStep); Run.Host.Step(); }
        // Past the loading cover, which takes every touch while it fades.
        Run.Host.Advance(1.5);
    }

    public MiniGame Entry { get; }
    public MiniGameRun Run { get; }

    public float SwingFromTarget() => GameObject.Find("PointMoveUp")!.Transform.Position.X - GameObject.Find("PointCheck")!.Transform.Position.X;

    /// <summary>Waits for the swing to be at least (or at most) <paramref name="distance"/> from the target, then taps.</summary>
    public void TapWhen(Func<float, bool> distance)
    {
        Run.Host.RunUntil(() => distance(MathF.Abs(SwingFromTarget())), 600);
        Run.Host.Tap(TapTimingPlayer.TapAt);
    }

    public void TapOnTarget() => TapWhen(static d => d < TapTimingPlayer.Aim);

    public void TapOffTarget() => TapWhen(static d => d > 1.5f);

    public int InGameInterstitials() =>
        PlatformServices.For(Run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame"));

    public int LossEvents() => Run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal));

    public static T Single<T>() where T : Component => GameObject.FindObjectsOfType<T>().Single();

    public static int OpenLoseScreens() => GameObject.FindObjectsOfType<LosePanel>().Count(p => p.GameObject.ActiveInHierarchy);

    public void Dispose() => Run.Dispose();
}
