/*
 * Runs the audio-ad service from its start to each ad's close. Start waits for the consent step,
 * InitializeSDK starts the service, and its success answer creates the placements chosen in
 * TypeAdsUse and hooks their events. The Play methods all go through ShowAd and the Remove methods
 * through RemoveAd, by placement id. The capping clock is static, so it keeps its time when this
 * object is destroyed; placement events and removals restart it.
 */
using Engine;
using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Ads.Audio;

namespace Orvalen;

/// <summary>
/// The audio ads: ads that play sound while only a small icon or banner shows over the game. It
/// starts the service when its object starts, creates the build's placements, and shows one on
/// request unless the player holds the no-ads right or its own capping clock still runs. Audio
/// ads report no revenue; their impressions are only logged.
/// </summary>
public sealed class VaraAdsController : Behaviour
{
    public const string CappingConfigKey = "config_capping_time_vizi_ads_kv1";
    /// <summary>
    /// Passed as the fallback for the remote capping value, in seconds.
    /// </summary>
    public const int DefaultCappingSeconds = 45;

    public const string APP_KEY = "6f1c2a9e-4b7d-4e21-9c35-8a0d5e7b3f12";
    public const string ICON_ID = "ico-7b2e91c4";
    public const string REWARDED_ICON_ID = "Placement ID";
    public const string BANNER_ID = "Placement ID";
    public const string REWARDED_BANNER_ID = "Placement ID";

    private static readonly RuntimeLocal<VaraAdsController> instance = new();
    private static readonly RuntimeLocal<CappingClock> clock = new();

    /// <summary>
    /// Null before Awake and after destruction, so callers must allow for having no controller.
    /// </summary>
    public static VaraAdsController? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public AudioIconAnchor iconAnchor = AudioIconAnchor.Default;
    /// <summary>
    /// Read once, when the service reports success; a later change creates no further placements.
    /// </summary>
    public TypeAdsVizi TypeAdsUse = TypeAdsVizi.ICON;

    /// <summary>Never raised: the audio ads grant nothing.</summary>
    public Action? ActOnReward;

    /// <summary>
    /// Set by ShowAd just before the ad is shown and cleared by the close event; RemoveAd does
    /// nothing while it is false.
    /// </summary>
    public bool isAdsShowing;
    /// <summary>
    /// Opens ShowAd; it stays false until the service has reported a successful start.
    /// </summary>
    public bool isInitSucess;

    /// <summary>The capping clock: the latest service start, ad shown, ad closed or ad removed.</summary>
    public static DateTime cappedTime
    {
        get => clock.GetOrCreate(static () => new CappingClock()).Time;
        set => clock.GetOrCreate(static () => new CappingClock()).Time = value;
    }

    /// <summary>
    /// With 45 seconds and an ad closed at 12:00:00, this is true at 12:00:44 and false at
    /// 12:00:45. A configured value of zero puts no wait between ads.
    /// </summary>
    public static bool IsCapping =>
        (OrvalenAdManager.Now - cappedTime).TotalSeconds < TalpexRemoteConfig.GetIntConfig(CappingConfigKey, DefaultCappingSeconds);

    private static AudioAdsStandIn Service => PlatformServices.Current.AudioAds;
    private static bool IsNoAds => PlayerDataManager.Instance?.IsNoAds() ?? false;

    /// <summary>The persistent audio-ad object, made with the other ad objects.</summary>
    public static VaraAdsController Create()
    {
        var go = new GameObject(nameof(VaraAdsController));
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<VaraAdsController>();
    }

    protected override void Awake() => instance.Value = this;

    protected override void Start() => StartCoroutine(StartWhenAdsStart());

    // Made with the other ad objects during the splash, it waits like them for the consent step,
    // which starts the ads; no ad service may hear from the game before the player has answered.
    private System.Collections.IEnumerator StartWhenAdsStart()
    {
        // IsInit is polled by the routine, so a consent step that finished before this object
        // started is noticed as well.
        yield return new WaitUntil(static () => OrvalenAdManager.IsInit);
        InitializeSDK();
    }

    /// <summary>
    /// The service outlives this object, so both start handlers come off here in case its answer is
    /// still due. Removing a handler that is already gone does no harm.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
        var service = PlatformServices.Current.AudioAds;
        service.OnInitializationFinished -= OnInitializationFinished;
        service.OnInitializationFailed -= OnInitializationFailed;
    }

    public void InitializeSDK()
    {
        var service = Service;
        service.SetLogLevel("debug");
        // Both handlers go on before Initialize, so an answer raised during that call is not
        // missed.
        service.OnInitializationFinished += OnInitializationFinished;
        service.OnInitializationFailed += OnInitializationFailed;
        service.Initialize(APP_KEY);
    }

    private void OnInitializationFinished()
    {
        // The first audio ad waits a whole capping period after the start.
        cappedTime = OrvalenAdManager.Now;
        isInitSucess = true;
        Log.Info("SDK Initialized successfully");
        var service = Service;
        // The start is handled once: another success event would create the placements again and
        // hook their events twice.
        service.OnInitializationFinished -= OnInitializationFinished;
        service.OnInitializationFailed -= OnInitializationFailed;
        // Each flag is tested by itself, so values combine: ICON | BANNER is 5 and creates the
        // icon and the banner. The default, ICON, creates the icon only.
        if (TypeAdsUse.HasFlag(TypeAdsVizi.ICON)) CreateAdUnit(ICON_ID, AudioAdPlacementType.AudioIcon);
        if (TypeAdsUse.HasFlag(TypeAdsVizi.REWARDED_ICON)) CreateAdUnit(REWARDED_ICON_ID, AudioAdPlacementType.RewardedAudioIcon);
        if (TypeAdsUse.HasFlag(TypeAdsVizi.BANNER)) CreateAdUnit(BANNER_ID, AudioAdPlacementType.AudioBanner);
        if (TypeAdsUse.HasFlag(TypeAdsVizi.REWARDED_BANNER)) CreateAdUnit(REWARDED_BANNER_ID, AudioAdPlacementType.RewardedAudioBanner);
    }

    private void OnInitializationFailed(string message, int code) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "SDK Initialization failed: {0} (Error Code: {1})", message, code));

    /// <summary>
    /// Creates the placement first and subscribes second, since SubscribePlacement looks it up by
    /// id in the service. A type outside the four listed throws before anything is created.
    /// </summary>
    public void CreateAdUnit(string placementId, AudioAdPlacementType type)
    {
        switch (type)
        {
            case AudioAdPlacementType.AudioBanner:
            case AudioAdPlacementType.RewardedAudioBanner:
            case AudioAdPlacementType.AudioIcon:
            case AudioAdPlacementType.RewardedAudioIcon:
                Service.CreatePlacement(placementId, type);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Placement type is not supported");
        }
        Log.Info("Ad units created");
        SubscribePlacement(placementId);
    }

    /// <summary>
    /// An id the service does not know is passed over silently. Each call adds the handlers again,
    /// so call it once per placement, or every event is handled twice.
    /// </summary>
    public void SubscribePlacement(string placementId)
    {
        if (Service.GetPlacement(placementId) is not { } placement) return;
        placement.OnAvailabilityChanged += AdOnAvailabilityChanged;
        placement.OnShow += AdOnShow;
        placement.OnClose += AdOnClose;
        placement.OnImpression += AdOnImpression;
        placement.OnReward += AdOnReward;
    }

    /// <summary>
    /// The checks run in order: the no-ads right and the service start, which refuse silently, then
    /// capping, then availability, which are logged. The caller gets no answer either way, and an
    /// exception ends in the log instead of reaching the game.
    /// </summary>
    public void ShowAd(string adID)
    {
        Log.Info("check show ads odeee----");
        try
        {
            if (IsNoAds || !isInitSucess) return;
            if (IsCapping)
            {
                Log.Info("Chua du capping time de show");
                return;
            }
            if (Service.GetPlacement(adID) is { IsAdAvailable: true } placement)
            {
                isAdsShowing = true;
                // The anchor is linked at each show, so a place set through SetIconAnchor takes
                // effect from the next ad on.
                placement.LinkToIconAnchor(iconAnchor);
                placement.Show();
            }
            else
            {
                Log.Warn("Ad " + adID + " is not available.");
            }
        }
        catch (Exception ex)
        {
            Log.Error("loi " + ex.Message);
        }
    }

    public void PlayIconAd() => ShowAd(ICON_ID);

    public void PlayRewardedIconAd() => ShowAd(REWARDED_ICON_ID);

    public void PlayBannerAd() => ShowAd(BANNER_ID);

    public void PlayRewardedBannerAd() => ShowAd(REWARDED_BANNER_ID);

    /// <summary>
    /// Works only while an ad counts as showing; otherwise the capping clock stays as it was. After
    /// a removal the next ad waits a full capping period from now.
    /// </summary>
    public void RemoveAd(string adID)
    {
        if (!isAdsShowing) return;
        Service.GetPlacement(adID)?.Remove();
        Log.Info("Ad " + adID + " removed.");
        cappedTime = OrvalenAdManager.Now;
    }

    public void RemoveIconAd() => RemoveAd(ICON_ID);

    public void RemoveRewardedIconAd() => RemoveAd(REWARDED_ICON_ID);

    public void RemoveBannerAd() => RemoveAd(BANNER_ID);

    public void RemoveRewardedBannerAd() => RemoveAd(REWARDED_BANNER_ID);

    /// <summary>A scene's own place for the icon.</summary>
    public void SetIconAnchor(AudioIconAnchor anchor) => iconAnchor = anchor;

    /// <summary>
    /// Passes the application's pause and resume on to the audio service, whether or not it has
    /// been started.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Service.OnApplicationPause(paused);

    private void AdOnAvailabilityChanged(bool isAvailable) => Log.Info("AdOnAvailabilityChanged callback isAvailable: " + isAvailable);

    /// <summary>
    /// The clock restarts here and again on close, so the wait before the next ad is measured from
    /// the end of this one.
    /// </summary>
    private void AdOnShow()
    {
        Log.Info("AdOnShow callback");
        cappedTime = OrvalenAdManager.Now;
    }

    private void AdOnClose(string reason)
    {
        Log.Info("AdOnClose callback with reason: " + reason);
        isAdsShowing = false;
        cappedTime = OrvalenAdManager.Now;
    }

    private void AdOnImpression(AudioAdImpression data) =>
        Log.Info("AdOnImpression callback ->\n SessionID: " + data.SessionId
            + "\n PlacementType: " + data.PlacementType
            + "\n PlacementID: " + data.PlacementId
            + "\n Country: " + data.Country
            + "\n PayableAmount: " + data.PayableAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "\n TransactionID: " + data.TransactionId
            + "\n CustomTag: " + data.CustomTag);

    /// <summary>
    /// Only logs the amount; nothing is granted to the player here.
    /// </summary>
    private void AdOnReward(int amount) => Log.Info("AdOnReward callback with amount: " + amount);

    /// <summary>
    /// A class, so that the cappedTime setter changes the one stored clock; a bare DateTime would
    /// come back from GetOrCreate as a copy.
    /// </summary>
    private sealed class CappingClock
    {
        /// <summary>
        /// The earliest date makes the elapsed time huge, so an untouched clock holds no ad back.
        /// </summary>
        public DateTime Time = DateTime.MinValue;
    }
}
