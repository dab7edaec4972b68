/*
 * Runs one loaded full-screen ad through its single show. Show asks the unit's script how the show
 * will go, puts up a cover and registers the ad as the service's Showing. From then on the
 * service's frame calls Update, which times the click, the reward and the early close by the
 * cover's elapsed time, and Draw, which paints the panel. When the cover closes it calls back into
 * Closed, which gives up the Showing slot and reports the close.
 */
using System.Globalization;
using Engine.Drawing;

namespace Platform.Services.Ads.MobileAds;

/// <summary>
/// A loaded full-screen ad of the mobile-ads service (a preloaded rewarded video or an app-open
/// ad). It shows once; its events come on the main thread in a later frame, the reward while the
/// ad is still up, the close after the app has come back.
/// </summary>
public sealed class MobileAdsFullScreenAd
{
    private readonly MobileAdsStandIn service;
    private readonly AdLoadOutcome loaded;
    /// <summary>
    /// Null until a show gets past its checks and the script's display failure; Update and Draw do
    /// nothing without it.
    /// </summary>
    private FullScreenCover? cover;
    private Action<MobileAdsReward>? onReward;
    private AdShowOutcome outcome;
    private bool shown;
    private bool rewarded;
    private bool clicked;

    internal MobileAdsFullScreenAd(MobileAdsStandIn service, string adUnitId, string kind, AdLoadOutcome loaded)
    {
        this.service = service;
        this.loaded = loaded;
        AdUnitId = adUnitId;
        Kind = kind;
    }

    public string AdUnitId { get; }
    /// <summary>
    /// Completes the recorded call names, such as "ShowRewarded", and picks the subtitle in Draw,
    /// so a new kind needs a look at both.
    /// </summary>
    public string Kind { get; }
    public bool IsDestroyed { get; private set; }
    internal bool IsUp => cover is { IsUp: true };

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    public string GetResponseInfo() => $"{{ network: {loaded.Network}, unit: {AdUnitId} }}";

    /// <summary>Micros the impression earns: the scripted revenue in millionths.</summary>
    public long ValueMicros => (long)Math.Round(loaded.Revenue * 1_000_000, MidpointRounding.ToEven);

    /// <summary>Shows the ad; a rewarded video passes its reward callback.</summary>
    public void Show(Action<MobileAdsReward>? rewardCallback = null)
    {
        service.Record("Show" + Kind, ("unit", AdUnitId));
        // A refused show returns before the script is asked, so it uses up no scripted outcome.
        // One refused because another ad is up leaves shown false, and this ad can be shown later.
        if (shown || IsDestroyed || service.IsShowingFullScreen)
        {
            var error = new AdError(AdError.DisplayFailedCode, shown ? "The ad has already been shown" : IsDestroyed ? "The ad was destroyed" : "Another ad is showing");
            service.Deliver("AdFullScreenContentFailed", AdUnitId, () => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        // Set before the outcome is known, so a display failure spends the ad too.
        shown = true;
        onReward = rewardCallback;
        outcome = service.Script(AdUnitId).NextShow(null);
        if (outcome == AdShowOutcome.DisplayFailure)
        {
            var error = new AdError(AdError.DisplayFailedCode, "The ad could not be displayed");
            service.Deliver("AdFullScreenContentFailed", AdUnitId, () => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        cover = new FullScreenCover(service.Runtime, service.Settings.ShowSeconds, 0, MediationStandIn.CloseButton, Closed);
        service.Showing = this;
        service.Deliver("AdFullScreenContentOpened", AdUnitId, () => OnAdFullScreenContentOpened?.Invoke());
        service.Deliver("AdImpressionRecorded", AdUnitId, () => OnAdImpressionRecorded?.Invoke());
        // Revenue in whole millionths: 0.0125 becomes 12500 micros.
        var value = new AdValue(ValueMicros, "USD");
        service.Deliver("AdPaid", AdUnitId, () => OnAdPaid?.Invoke(value), ("micros", value.Value.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Blocks later shows but does not take down a cover that is already up, which runs on until it
    /// closes.
    /// </summary>
    public void Destroy()
    {
        IsDestroyed = true;
        service.Record("Destroy" + Kind, ("unit", AdUnitId));
    }

    internal void Update()
    {
        if (cover is not { IsUp: true } c) return;
        var playFor = service.Settings.ShowSeconds;
        // With ShowSeconds at 10 the click comes at 3 s, before the early close at 4 s; the flag
        // keeps it to one.
        if (outcome == AdShowOutcome.Click && !clicked && c.Elapsed >= playFor * 0.3)
        {
            clicked = true;
            service.Deliver("AdClicked", AdUnitId, () => OnAdClicked?.Invoke());
        }
        // Earned while the video is still up, as on a phone.
        if (onReward != null && !rewarded && outcome != AdShowOutcome.CloseEarly && c.Elapsed >= playFor)
        {
            rewarded = true;
            var reward = new MobileAdsReward("coins", 1);
            var callback = onReward;
            service.Deliver("UserEarnedReward", AdUnitId, () => callback(reward));
            // The ad stays up for the frame that delivers the reward.
            return;
        }
        c.Update(service.Settings.AutoClose, outcome == AdShowOutcome.CloseEarly ? playFor * 0.4 : null);
    }

    /// <summary>
    /// The completed flag goes into the record alone; the reward was decided in Update.
    /// </summary>
    private void Closed(bool completed)
    {
        service.Showing = null;
        service.Record("Close" + Kind, ("unit", AdUnitId), ("completed", completed ? "true" : "false"));
        service.Deliver("AdFullScreenContentClosed", AdUnitId, () => OnAdFullScreenContentClosed?.Invoke());
    }

    internal void Draw(IDrawBackend b)
    {
        if (cover is not { IsUp: true } c) return;
        // The floor of 0.01 keeps a zero ShowSeconds from dividing by zero.
        var progress = (float)Math.Clamp(c.Elapsed / Math.Max(0.01, service.Settings.ShowSeconds), 0, 1);
        // The wording follows the callback, not Kind. Seconds round up: 7.2 s into 10 reads
        // "Reward in 3 s".
        var note = onReward != null
            ? (progress >= 1 ? "Reward earned" : $"Reward in {Math.Ceiling(service.Settings.ShowSeconds - c.Elapsed):0} s")
            : "Tap X to go back to the game";
        AdPanels.FullScreen(b, "TEST AD", Kind == "Rewarded" ? "Preloaded video" : "App-open ad", loaded.Network, note, progress, AdPanels.MobileAdsAccent);
        c.DrawCloseButton(b);
    }
}
