/*
 * Runs one native ad slot as a loop of load, show, close and reload. Init connects the slot to the
 * plugin and starts the first load; after that the plugin's messages move the state: loaded makes
 * the slot showable, while a failure or a close empties it and schedules another load through
 * DelayLoadAd. The show methods hand a request over only when an ad is loaded, and keep the
 * caller's callbacks for the opened and closed messages. NativeAdsMananger owns the slots and
 * subscribes to their paid, loaded and failed callbacks.
 */
using Engine;
using Engine.Diagnostics;

/// <summary>
/// One native ad slot: its bridge, its load and show state, and the six receivers the plugin
/// sends its messages to (by this object's name). Failed loads and closed ads reload after
/// 2^min(6, attempts) seconds of game time: 1 s after a clean close, up to 64 s.
/// </summary>
public sealed class NativeAdObject : Behaviour
{
    public const int ShowCloseDelay = 3;

    public bool IsAdLoaded { get; private set; }
    public bool IsShowingAd { get; private set; }
    public Action<string>? OnAdPaid { get; set; }
    public Action? OnAdLoaded { get; set; }
    public Action? OnAdLoadFail { get; set; }

    private string _adId = "";
    private NativeAdBridge? _bridge;
    /// <summary>
    /// Each accepted show, banner included, replaces both callbacks, so opened and closed messages
    /// reach only the latest request.
    /// </summary>
    private Action? _onAdOpened;
    private Action? _onAdClosed;
    private int _retryAttempt;
    /// <summary>
    /// Set in Awake and handed to Invoke by DelayLoadAd, so Awake must have run before a delayed
    /// load is asked for.
    /// </summary>
    private Action? loadAd;

    public string AdId => _adId;
    public int RetryAttempt => _retryAttempt;

    protected override void Awake() => loadAd = LoadAd;

    public void Init(string adId)
    {
        _adId = adId;
        _bridge = new NativeAdBridge(GameObject);
        // The plugin calls receivers by these strings; nameof keeps them equal to the method names
        // if a receiver is renamed. Registration comes before LoadAd so that the first answer has
        // a receiver.
        _bridge.SetAdLoadedListener(nameof(OnNativeAdLoaded));
        _bridge.SetAdOpenedListener(nameof(OnNativeAdOpened));
        _bridge.SetAdLoadFailListener(nameof(OnNativeAdLoadFail));
        _bridge.SetAdClosedListener(nameof(OnNativeAdClosed));
        _bridge.SetAdPaidListener(nameof(OnNativeAdPaid));
        _bridge.SetAdClickListener(nameof(OnNativeAdClick));
        SetNativeAdConfig();
        LoadAd();
    }

    public void SetNativeAdConfig() => _bridge?.setNativeAdConfig(TalpexRemoteConfig.GetStringConfig("talpex_native_config", ""));

    public void LoadAd()
    {
        // A delayed load may fire after an ad has already arrived; it then ends here and the
        // loaded ad is kept.
        if (IsAdLoaded) return;
        _bridge?.LoadNativeAd(_adId);
    }

    /// <summary>
    /// True means the request went to the plugin, not that the ad is on screen; onAdOpened reports
    /// that. On false the callbacks are not stored and a delayed load is scheduled.
    /// </summary>
    public bool ShowAd(string placement, bool randomizeCloseButtonPosition, Action? onAdOpened, Action? onAdClosed)
    {
        if (!IsAdLoaded || _bridge == null)
        {
            DelayLoadAd();
            return false;
        }
        _onAdOpened = onAdOpened;
        _onAdClosed = onAdClosed;
        _bridge.ShowNativeAd(placement, ShowCloseDelay, randomizeCloseButtonPosition);
        return true;
    }

    public bool ShowAdDouble(string placement, string extraAdId, bool randomizeCloseButtonPosition, Action? onAdOpened, Action? onAdClosed)
    {
        if (!IsAdLoaded || _bridge == null)
        {
            DelayLoadAd();
            return false;
        }
        _onAdOpened = onAdOpened;
        _onAdClosed = onAdClosed;
        _bridge.ShowNativeAdDouble(placement, extraAdId, ShowCloseDelay, randomizeCloseButtonPosition);
        return true;
    }

    public bool ShowAdCollapsible(string placement, int closeDelay, int clickDelay, bool randomizeCloseButtonPosition, Action? onAdOpened, Action? onAdClosed)
    {
        if (!IsAdLoaded || _bridge == null)
        {
            DelayLoadAd();
            return false;
        }
        _onAdOpened = onAdOpened;
        _onAdClosed = onAdClosed;
        _bridge.ShowNativeAdCollapsible(placement, closeDelay, clickDelay, randomizeCloseButtonPosition);
        return true;
    }

    public void CloseAdCollapsible() => _bridge?.CloseNativeAdCollapsible();

    public void CloseAdBanner() => _bridge?.CloseNativeAdBanner();

    public void ShowAdBanner(int refreshInterval, Action? onAdOpened, Action? onAdClosed, NativeBannerPosition bannerPosition)
    {
        // Unlike the full-screen shows, a refused banner request schedules no load and tells the
        // caller nothing.
        if (!IsAdLoaded || _bridge == null) return;
        _onAdOpened = onAdOpened;
        _onAdClosed = onAdClosed;
        _bridge.ShowNativeAdBanner(refreshInterval, bannerPosition);
    }

    public int GetBannerHeight() => IsAdLoaded ? _bridge?.GetNativeBannerHeight() ?? 0 : 0;

    /// <summary>Loads again after 2^min(6, attempts) s of game time, then counts the attempt.</summary>
    public void DelayLoadAd()
    {
        // The delay uses the count before it is raised: with 0 attempts the wait is 1 s and the
        // count becomes 1, so the next wait is 2 s, then 4 s.
        Invoke(loadAd!, RetryDelay(_retryAttempt));
        _retryAttempt++;
    }

    /// <summary>1, 2, 4, ... 64, 64 s.</summary>
    public static float RetryDelay(int attempts) => MathF.Pow(2, Math.Min(6, attempts));

    public void OnNativeAdLoaded(string message)
    {
        // Subscribers run before the flag is set, so during this callback IsAdLoaded still has its
        // earlier value.
        OnAdLoaded?.Invoke();
        IsAdLoaded = true;
        _retryAttempt = 0;
        Log.Info("[NativeAd] [" + _adId + "] " + message);
    }

    public void OnNativeAdOpened(string message)
    {
        _onAdOpened?.Invoke();
        IsShowingAd = true;
        Log.Info("[NativeAd] [" + _adId + "] " + message);
    }

    public void OnNativeAdLoadFail(string message)
    {
        IsAdLoaded = false;
        Log.Info("[NativeAd] [" + _adId + "] " + message);
        DelayLoadAd();
        OnAdLoadFail?.Invoke();
    }

    public void OnNativeAdPaid(string message)
    {
        // The message is passed on as received; NativeAdsMananger parses it in OnAdsPaid.
        OnAdPaid?.Invoke(message);
        Log.Info("[NativeAd] [" + _adId + "] AdPaid " + message);
    }

    public void OnNativeAdClosed(string message)
    {
        // The caller's callback runs while both flags still hold their values from the show.
        _onAdClosed?.Invoke();
        // This must be false by the time the delayed load fires, or LoadAd would return early and
        // the slot would get no new ad.
        IsAdLoaded = false;
        IsShowingAd = false;
        DelayLoadAd();
        Log.Info("[NativeAd] [" + _adId + "] " + message);
    }

    public void OnNativeAdClick(string message) => Log.Info("[NativeAd] [" + _adId + "] " + message);
}
