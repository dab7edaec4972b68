using Engine.Drawing;

namespace Platform.Services.Ads.Pangle;

/// <summary>
/// One rewarded ad object of the second network: it loads once and shows once. Its events come on
/// the main thread in a later frame, the reward while the video is still up, the dismissal after
/// the app has come back.
/// </summary>
public sealed class PangleRewardedAd
{
    private readonly PangleStandIn service;
    private FullScreenCover? cover;
    private AdShowOutcome outcome;
    private bool loadAsked;
    private bool shown;
    private bool rewarded;

    internal PangleRewardedAd(PangleStandIn service, string slotId, int number)
    {
        this.service = service;
        SlotId = slotId;
        Number = number;
    }

    public string SlotId { get; }

    /// <summary>Which object this is among those the service made (1 first).</summary>
    public int Number { get; }

    public bool IsLoaded { get; private set; }
    internal bool IsUp => cover is { IsUp: true };

    public event Action? OnAdLoaded;
    public event Action<int, string>? OnAdLoadFailed;
    public event Action? OnAdShown;
    public event Action? OnAdRewardEarned;
    public event Action? OnAdDismissed;

    /// <summary>The revenue information of the loaded ad; none before the load.</summary>
    public PangleEcpmInfo? GetEcpmInfo() => Ecpm;

    private PangleEcpmInfo? Ecpm { get; set; }

    public void LoadAd()
    {
        var n = Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (loadAsked)
        {
            service.Record("LoadRewarded", ("slot", SlotId), ("ad", n), ("result", "already_asked"));
            return;
        }
        loadAsked = true;
        var result = service.NextLoad(SlotId);
        service.Record("LoadRewarded", ("slot", SlotId), ("ad", n), ("outcome", result.Result.ToString()));
        if (result.Result == AdLoadResult.Never) return;
        if (result.Result == AdLoadResult.Fill)
        {
            var text = service.RevenueTextFor(SlotId, result);
            service.After(service.Settings.LoadSeconds, () => service.Deliver("AdLoaded", SlotId, () =>
            {
                IsLoaded = true;
                Ecpm = new PangleEcpmInfo(new PangleEcpmEntry(text, "USD"));
                OnAdLoaded?.Invoke();
            }, ("ad", n), ("revenue", text)));
            return;
        }
        var error = AdError.For(result.Result);
        service.After(result.Result == AdLoadResult.Timeout ? service.Settings.TimeoutSeconds : service.Settings.LoadSeconds,
            () => service.Deliver("AdLoadFailed", SlotId, () => OnAdLoadFailed?.Invoke(error.Code, error.Message), ("ad", n)));
    }

    public void Show()
    {
        var n = Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        service.Record("ShowRewarded", ("slot", SlotId), ("ad", n));
        // The network answers a show it cannot make with silence; the caller's flags decide.
        if (!IsLoaded || shown || service.IsShowingFullScreen) return;
        shown = true;
        outcome = service.Script(SlotId).NextShow(null);
        if (outcome == AdShowOutcome.DisplayFailure) return;
        cover = new FullScreenCover(service.Runtime, service.Settings.ShowSeconds, 0, MediationStandIn.CloseButton, Closed);
        service.Showing = this;
        service.Deliver("AdShown", SlotId, () => OnAdShown?.Invoke(), ("ad", n));
    }

    internal void Update()
    {
        if (cover is not { IsUp: true } c) return;
        var playFor = service.Settings.ShowSeconds;
        if (!rewarded && outcome != AdShowOutcome.CloseEarly && c.Elapsed >= playFor)
        {
            rewarded = true;
            service.Deliver("AdRewardEarned", SlotId, () => OnAdRewardEarned?.Invoke());
            // The video stays up for the frame that delivers the reward.
            return;
        }
        c.Update(service.Settings.AutoClose, outcome == AdShowOutcome.CloseEarly ? playFor * 0.4 : null);
    }

    private void Closed(bool completed)
    {
        service.Showing = null;
        service.Record("CloseRewarded", ("slot", SlotId), ("completed", completed ? "true" : "false"));
        service.Deliver("AdDismissed", SlotId, () => OnAdDismissed?.Invoke());
    }

    internal void Draw(IDrawBackend b)
    {
        if (cover is not { IsUp: true } c) return;
        var playFor = service.Settings.ShowSeconds;
        var progress = (float)Math.Clamp(c.Elapsed / Math.Max(0.01, playFor), 0, 1);
        var note = progress >= 1 ? "Reward earned" : $"Reward in {Math.Ceiling(playFor - c.Elapsed):0} s";
        var revenue = Ecpm?.WinningEntry?.Revenue ?? "";
        AdPanels.FullScreen(b, "TEST AD", "Rewarded video", "Second network  " + revenue, note, progress, AdPanels.SecondNetworkAccent);
        c.DrawCloseButton(b);
    }
}
