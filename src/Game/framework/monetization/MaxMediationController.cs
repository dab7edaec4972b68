/*
 * Runs each ad kind as a loop of service events: load, show, close, load again. Awake registers
 * the controller, Init starts the service, and OnSdkInitialized then sets up the kinds chosen in
 * TypeAdsUse. Handlers here retry failed loads and report revenue. A reward is paid by invoking
 * AdManager.onGetReward, either from a rewarded video or from a backup interstitial marked by
 * isBackupInter. isAdsShowing links the shows to OnReturnFromBackground, which uses it to tell the
 * controller's own ad from a real absence of the player.
 */
using Engine;
using Engine.Diagnostics;
using Orvalen.Utilities;
using Platform.Services;
using Platform.Services.Ads;

namespace Orvalen;

/// <summary>
/// The default mediation back end: interstitials, rewarded videos, the bottom banner, the MREC and
/// the app-open ad through the mediation service, each on one ad unit. Failed loads retry after
/// 2, 4, ... 64 s of game time; closes and rewards restart the facade's clocks.
/// </summary>
public partial class MaxMediationController : Behaviour, IMediationManager, IMediationLifecycle
{
    private static readonly RuntimeLocal<MaxMediationController> instance = new();

    /// <summary>The controller set when its object is created; the one the ad manager chose, once it has chosen.</summary>
    public static MaxMediationController? Instance
    {
        // A destroyed controller reads as null, so callers need only a null check.
        get => instance.Value is { IsDestroyed: false } held ? held : null;
        private set => instance.Value = value;
    }

    public bool isBannerShowing;
    public bool isMRecLoaded;
    public bool isMrecShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    /// <summary>
    /// Read once the service has started, so a change must come before that. As it stands, banner
    /// and MREC are not set up by this class; the app-open ad is set up whatever the flags say.
    /// </summary>
    public TypeAdsMax TypeAdsUse = TypeAdsMax.Inter | TypeAdsMax.Reward;
    public bool isAdsShowing;
    /// <summary>
    /// True while an interstitial stands in for a rewarded video: its close then pays the waiting
    /// reward.
    /// </summary>
    public bool isBackupInter;
    /// <summary>
    /// Raised by ShowMRecVisibility when a loaded MREC is shown; MRecAdsPannel opens its frame on
    /// it.
    /// </summary>
    public Action? ActShowMrec;

    // A kind that was not set up has no close handler to pay a backup reward or restart the
    // clocks, so it loads nothing and is never ready (under the no-ads right, for one).
    protected bool interstitialSetUp;
    private Action? loadInterstitialAction;
    private Action? loadRewardedAction;

    protected static MediationStandIn Service => PlatformServices.Current.Mediation;
    protected static AdSettings Units => Service.Settings;
    protected static bool IsNoAds => PlayerDataManager.Instance?.IsNoAds() ?? false;

    public string InterstitialAdUnitId => Units.InterstitialUnit;
    public string RewardedAdUnitId => Units.RewardedUnit;
    public string RewardedInterstitialAdUnitId => Units.RewardedInterstitialUnit;
    public string BannerAdUnitId => Units.BannerUnit;
    public string MRecAdUnitId => Units.MrecUnit;
    public string AppOpenAdUnitId => Units.AppOpenUnit;

    protected override void Awake()
    {
        Instance = this;
        // Both load methods are virtual, so a retry runs the subclass's override where there is
        // one.
        loadInterstitialAction = LoadInterstitial;
        loadRewardedAction = LoadRewardedAd;
    }

    public virtual void Init()
    {
        // Two controller objects of this kind may be present; the MREC panels belong to the chosen one.
        Instance = this;
        StartService([InterstitialAdUnitId, BannerAdUnitId, RewardedAdUnitId, AppOpenAdUnitId, MRecAdUnitId]);
    }

    /// <summary>Subscribes the set-up, names the user and starts the mediation service with the units.</summary>
    protected void StartService(IReadOnlyList<string> adUnitIds)
    {
        var service = Service;
        // Subscribed before the start is asked, so the answer cannot be missed however soon it
        // comes.
        service.OnSdkInitializedEvent += OnSdkInitialized;
        service.SetUserId(PlatformServices.Current.Attribution.GetDeviceId());
        service.InitializeSdk(adUnitIds);
    }

    /// <summary>
    /// In this class the interstitial and rewarded set-ups only subscribe handlers; the first load
    /// of those kinds must be asked for by a caller. InitAOA asks for its own.
    /// </summary>
    protected virtual void OnSdkInitialized()
    {
        InitAOA();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Inter)) InitializeInterstitialAds();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Reward)) InitializeRewardedAds();
        if (TypeAdsUse.HasFlag(TypeAdsMax.Banner)) InitializeBannerAds();
        if (TypeAdsUse.HasFlag(TypeAdsMax.MRec)) InitializeMRecAds();
    }

    // ---- app-open ----

    public void InitAOA()
    {
        Service.AppOpen.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        Service.AppOpen.OnAdRevenuePaidEvent += OnAppOpenRevenuePaidEvent;
        Service.LoadAppOpenAd(AppOpenAdUnitId);
    }

    public void ShowAdIfReady()
    {
        if (IsNoAds) return;
        // When no ad is ready nothing is shown now; the load lets a later call show one.
        if (Service.IsAppOpenAdReady(AppOpenAdUnitId)) Service.ShowAppOpenAd(AppOpenAdUnitId);
        else Service.LoadAppOpenAd(AppOpenAdUnitId);
    }

    private void OnAppOpenDismissedEvent(string unit, AdInfo info)
    {
        Service.LoadAppOpenAd(AppOpenAdUnitId);
        OrvalenAdManager.InitCappingTime();
    }

    private void OnAppOpenRevenuePaidEvent(string unit, AdInfo info) => SendRevenue(info, "");

    // ---- interstitial ----

    public virtual void InitializeInterstitialAds() => SetUpInterstitial(
        OnInterstitialLoadedEvent, OnInterstitialLoadFailedEvent, OnInterstitialDisplayFailedEvent, OnInterstitialHiddenEvent, OnInterstitialClickedEvent);

    /// <summary>
    /// Subscribes a controller's interstitial handlers, with the revenue and impression reports all
    /// controllers share; nothing under the no-ads right, so that kind stays never ready.
    /// </summary>
    protected bool SetUpInterstitial(Action<string, AdInfo> loaded, Action<string, AdError> loadFailed,
        Action<string, AdError, AdInfo> displayFailed, Action<string, AdInfo> hidden, Action<string, AdInfo> clicked)
    {
        if (IsNoAds) return false;
        // Set only here, and it opens LoadInterstitial and IsLoadInterstitial. The set-up must run
        // once: handlers added twice would count and report each interstitial twice.
        interstitialSetUp = true;
        var e = Service.Interstitial;
        e.OnAdLoadedEvent += loaded;
        e.OnAdLoadFailedEvent += loadFailed;
        e.OnAdDisplayFailedEvent += displayFailed;
        e.OnAdHiddenEvent += hidden;
        e.OnAdClickedEvent += clicked;
        e.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
        e.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        return true;
    }

    public virtual bool IsLoadInterstitial() => interstitialSetUp && Service.IsInterstitialReady(InterstitialAdUnitId);

    public virtual void LoadInterstitial()
    {
        if (interstitialSetUp) Service.LoadInterstitial(InterstitialAdUnitId);
    }

    public virtual void ShowInterstitial(string placement)
    {
        if (!IsLoadInterstitial()) return;
        // Set before the show, because the ad may send the app to the background and
        // OnReturnFromBackground must already find the flag.
        isAdsShowing = true;
        Service.ShowInterstitial(InterstitialAdUnitId, placement);
    }

    /// <summary>
    /// After a success the next failure waits 2 s again instead of going on up the ladder.
    /// </summary>
    private void OnInterstitialLoadedEvent(string unit, AdInfo info) => interstitialRetryAttempt = 0;

    private void OnInterstitialLoadFailedEvent(string unit, AdError error)
    {
        // Counted before the delay is taken, so the first failure gives RetryDelay(1) = 2 s and
        // the sixth and later ones 64 s.
        interstitialRetryAttempt++;
        Invoke(loadInterstitialAction!, RetryDelay(interstitialRetryAttempt));
    }

    private void OnInterstitialDisplayFailedEvent(string unit, AdError error, AdInfo info)
    {
        LoadInterstitial();
        DropBackupReward();
    }

    /// <summary>No interstitial will close for the reward that waited on the one that failed to show.</summary>
    protected void DropBackupReward()
    {
        // Without the backup mark, onGetReward does not belong to this interstitial and must be
        // left alone. With it the callback is removed, or a later reward event could pay for an ad
        // that was never seen.
        if (!isBackupInter) return;
        isBackupInter = false;
        if (AdManager.Instance is { } manager) manager.onGetReward = null;
    }

    private void OnInterstitialHiddenEvent(string unit, AdInfo info)
    {
        // The next load is asked first, so it is under way before a reward callback runs.
        LoadInterstitial();
        FinishInterstitialClose();
    }

    /// <summary>What every controller does once an interstitial has closed and the next load is asked.</summary>
    protected void FinishInterstitialClose()
    {
        isAdsShowing = false;
        if (isBackupInter)
        {
            // The reward is paid on close, as an interstitial has no reward event of its own. The
            // mark is then dropped, so the next ordinary interstitial pays nothing.
            AdManager.Instance?.onGetReward?.Invoke();
            isBackupInter = false;
        }
        OrvalenAdManager.RestartInterstitialClocks();
    }

    private void OnInterstitialClickedEvent(string unit, AdInfo info)
    {
        interstitialRetryAttempt = 0;
        SendAttribution("event_interstitial_ad_clicked", "interstitial_ad_clicked");
    }

    private void OnInterstitialDisplayedEvent(string unit, AdInfo info) =>
        SendAttribution("event_interstitial_ad_impression", "event_interstitial_ad_impression");

    private void OnInterstitialRevenuePaidEvent(string unit, AdInfo info)
    {
        // The count moves with the payment event and not with the display, so an interstitial that
        // reports no revenue is not counted.
        SendRevenue(info, info.AdFormat);
        InterstitialCount.Add();
    }

    // ---- rewarded ----

    public virtual void InitializeRewardedAds()
    {
        // There is no IsNoAds check here, unlike the interstitial set-up: rewarded videos remain
        // available under the no-ads right.
        var e = Service.Rewarded;
        e.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        e.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
        e.OnAdDisplayFailedEvent += OnRewardedAdDisplayFailedEvent;
        e.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        e.OnAdClickedEvent += OnRewardedAdClickedEvent;
        e.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        e.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        e.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
    }

    public virtual bool IsLoadRewardedAd() => Service.IsRewardedAdReady(RewardedAdUnitId);

    public virtual void LoadRewardedAd() => Service.LoadRewardedAd(RewardedAdUnitId);

    public virtual void ShowRewardedAd(string placement)
    {
        // A call without a ready video does nothing: no load is asked, isAdsShowing stays as it
        // was and no reward is paid.
        if (!Service.IsRewardedAdReady(RewardedAdUnitId)) return;
        isAdsShowing = true;
        Service.ShowRewardedAd(RewardedAdUnitId, placement);
    }

    private void OnRewardedAdLoadedEvent(string unit, AdInfo info) => rewardedRetryAttempt = 0;

    private void OnRewardedAdLoadFailedEvent(string unit, AdError error)
    {
        // Counted apart from the interstitial failures, so trouble with one kind does not lengthen
        // the waits of the other.
        rewardedRetryAttempt++;
        Invoke(loadRewardedAction!, RetryDelay(rewardedRetryAttempt));
    }

    private void OnRewardedAdDisplayFailedEvent(string unit, AdError error, AdInfo info) => LoadRewardedAd();

    private void OnRewardedAdDisplayedEvent(string unit, AdInfo info) => Log.Info("Rewarded ad displayed: " + info.Placement);

    private void OnRewardedAdClickedEvent(string unit, AdInfo info) => SendAttribution("event_video_reward_clicked", "clicked_video");

    /// <summary>
    /// Closing pays nothing by itself; the reward comes only through
    /// OnRewardedAdReceivedRewardEvent, so a video closed without that event gives none.
    /// </summary>
    private void OnRewardedAdHiddenEvent(string unit, AdInfo info)
    {
        LoadRewardedAd();
        isAdsShowing = false;
    }

    protected void OnRewardedAdReceivedRewardEvent(string unit, AdInfo info)
    {
        // Pays whatever callback the ad manager holds at this moment. With none set only the
        // clocks restart. HybridMediationController subscribes this same handler.
        AdManager.Instance?.onGetReward?.Invoke();
        OrvalenAdManager.RestartInterstitialClocks();
    }

    private void OnRewardedAdRevenuePaidEvent(string unit, AdInfo info) => SendRevenue(info, "video_reward");

    // ---- the rest of the interface ----

    public void SetInterBackup() => isBackupInter = true;

    /// <summary>
    /// Drops only the mark. The waiting onGetReward callback stays, unlike in DropBackupReward.
    /// </summary>
    public void ClearInterBackup() => isBackupInter = false;

    public bool IsShowingAds() => isAdsShowing;

    public bool IsShowingMrec() => isMrecShowing;

    public virtual void OnReturnFromBackground()
    {
        // Either flag alone blocks the app-open ad: the player comes back from an ad of this
        // controller, or IsPausePermission is set.
        if (!isAdsShowing && !Helper.IsPausePermission)
        {
            // If IsShowAdsMAX is true the ad manager's app-open ad is asked directly. Otherwise,
            // also when there is no player data, the native one is tried first and the ad
            // manager's stands in if it was not shown.
            if (PlayerDataManager.Instance?.IsShowAdsMAX() ?? false) AdManager.Instance?.ShowAOA();
            else if (!NativeAdsMananger.ShowAds("AOA_Resume", PlacementAdsNative.AOA)) AdManager.Instance?.ShowAOA();
        }
        // Cleared on each return, so one ad excuses one return: the first return after it shows
        // nothing, the next may show an app-open ad.
        isAdsShowing = false;
    }

    /// <summary>2^min(6, attempts) seconds: 2, 4, 8, 16, 32, 64, 64, ...</summary>
    public static float RetryDelay(int attempts) => MathF.Pow(2, Math.Min(6, attempts));

    /// <summary>
    /// The format is passed apart from the info because some callers send a fixed label, such as
    /// "banner" or "video_reward", in place of info.AdFormat.
    /// </summary>
    protected static void SendRevenue(AdInfo info, string format) =>
        AnalyticsRevenueAds.SendEvent(new ImpressionData
        {
            CountryCode = Service.CountryCode,
            NetworkName = info.NetworkName,
            AdUnitIdentifier = info.AdUnitIdentifier,
            Placement = info.Placement,
            Revenue = info.Revenue,
            AdFormat = format,
        });

    /// <summary>
    /// The event carries one parameter, whose name and value are both the key.
    /// </summary>
    protected static void SendAttribution(string name, string key) =>
        PlatformServices.Current.Attribution.LogEvent(name, new Dictionary<string, string> { [key] = key });

    protected override void OnDestroy()
    {
        // Another controller may have taken the place in its Awake or Init; only the one still
        // registered may clear it.
        if (instance.Value == this) instance.Value = null;
        var service = PlatformServices.Current.Mediation;
        service.OnSdkInitializedEvent -= OnSdkInitialized;
    }
}
