using Game.Tests.Harness;
using Orvalen;
using Platform.Services;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

/// <summary>
/// The real game booted headless with its ads started, and what the tests read of the ad journal.
/// By default it runs the default mediation controller with no native plugin, the road the
/// mediation tests follow; the preloading controller and the native ads are asked for by name.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public AdsGame(Action<PlatformServices>? services = null, bool preloading = false, bool nativeAds = false)
    {
        Game = new GameHarness(services: s =>
        {
            if (!preloading) s.RemoteConfig.SetServerValue("config_load_rv_preloading", "false");
            if (!nativeAds) s.NativeAds.Mode = NativePluginMode.Absent;
            services?.Invoke(s);
        });
        Game.Host.RunUntil(() => Mediation.IsInitialized && Game.Services.Journal.Of(MediationStandIn.Service).Any(e => e.Name == "LoadAppOpen"), 240);
    }

    public GameHarness Game { get; }
    public PlatformServices Services => Game.Services;
    public MediationStandIn Mediation => Services.Mediation;
    public AdManager Ads => AdManager.Instance ?? throw new InvalidOperationException("No ad manager");
    public AdSettings Units => Mediation.Settings;

    public IEnumerable<JournalEntry> Journal(string service) => Services.Journal.Entries.Where(e => e.Service == service);

    public IEnumerable<JournalEntry> Calls(string name) => Journal(MediationStandIn.Service).Where(e => e.Kind == "call" && e.Name == name);

    public IEnumerable<JournalEntry> Callbacks(string name) => Journal(MediationStandIn.Service).Where(e => e.Kind == "callback" && e.Name == name);

    public int Events(string name) => Services.Analytics.Named(name).Count();

    /// <summary>Asks for an interstitial the way the ad-break countdown does and waits for it to be ready.</summary>
    public void LoadInterstitial()
    {
        Ads.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL);
        Game.Host.RunUntil(() => Mediation.IsInterstitialReady(Units.InterstitialUnit), 600);
    }

    public void LoadRewarded()
    {
        Ads.IsInterstitialLoaded(AdEnums.ShowType.VIDEO_REWARD);
        Game.Host.RunUntil(() => Mediation.IsRewardedAdReady(Units.RewardedUnit), 600);
    }

    /// <summary>Plays frames until the full-screen ad on screen has closed and its close has been handled.</summary>
    public void WaitForClose()
    {
        Game.Host.RunUntil(() => !Mediation.IsShowingFullScreen, 1200);
        Game.Host.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
