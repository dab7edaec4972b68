using Engine;
using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Ads.MobileAds;

namespace Orvalen;

/// <summary>
/// Starts the mobile-ads service once at start-up and tells the native ads and the rewarded
/// preloader, once, on the main thread, when it is ready. A failed start can be tried again.
/// </summary>
public sealed class GoogleMobileAdsController
{
    private sealed class State
    {
        public bool? isInitialized;
        public Action? initialized;
    }

    private static readonly RuntimeLocal<State> state = new();

    private static State Current => state.GetOrCreate(static () => new State());

    private static MobileAdsStandIn Service => PlatformServices.Current.MobileAds;

    /// <summary>No value: never started or the start failed; false: starting; true: started.</summary>
    private static bool? _isInitialized
    {
        get => Current.isInitialized;
        set => Current.isInitialized = value;
    }

    /// <summary>True once the service has started.</summary>
    public static bool IsInit => _isInitialized == true;

    /// <summary>Raised once, on the main thread, when the service has started.</summary>
    public static event Action? OnGoogleMobileAdsInitialized
    {
        add => Current.initialized += value;
        remove => Current.initialized -= value;
    }

    public static void Init()
    {
        Service.SetiOSAppPauseOnBackground(true);
        Service.SetRaiseAdEventsOnUnityMainThread(true);
        InitializeGoogleMobileAds();
    }

    public static void InitializeGoogleMobileAds()
    {
        if (_isInitialized.HasValue) return;
        _isInitialized = false;
        Log.Info("Google Mobile Ads: starting");
        Service.Initialize(status =>
        {
            if (status == null)
            {
                Log.Error("Google Mobile Ads: the start failed; it may be tried again");
                _isInitialized = null;
                return;
            }
            foreach (var (name, adapter) in status.AdapterStatusMap)
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Adapter {0} is {1}", name, adapter.InitializationState));
            Log.Info("Google Mobile Ads: started");
            _isInitialized = true;
            Service.RunOnMainThread(static () => Current.initialized?.Invoke());
        });
    }

    public void OpenAdInspector() => Service.OpenAdInspector(static error =>
    {
        if (error == null) Log.Info("Ad Inspector opened successfully.");
        else Log.Info("Ad Inspector failed to open with error: " + error.Message);
    });
}
