using System.Collections;
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Orvalen;
using Orvalen.Utilities;
using Platform.Services;

/// <summary>
/// Brings up analytics and remote configuration when the game starts and says when configuration
/// may be read. The configuration-done signal always comes: after the fetched values are active,
/// or with the defaults when the check, the start-up or the fetch fails.
/// </summary>
[Singleton("GameService", true)]
public sealed class GameService : Singleton<GameService>
{
    public VerifyService serviceReady = VerifyService.Verifying;

    public bool ServiceInitialized { get; private set; }

    public bool IsGetConfigDone { get; private set; }

    /// <summary>The configuration-done signal; it may come more than once.</summary>
    public event Action? ActRemoteConfigLoadSucces;

    private bool subscribed;

    protected override void Start()
    {
        InitData();
        if (!subscribed)
        {
            ActRemoteConfigLoadSucces += OnRemoteConfigInitDone;
            subscribed = true;
        }
    }

    public void InitData()
    {
        var services = PlatformServices.Current;
        try
        {
            services.RemoteConfig.CheckDependenciesAsync(status =>
            {
                if (status == DependencyStatus.Available)
                {
                    serviceReady = VerifyService.Done;
                    services.Analytics.TokenReceived += OnTokenReceived;
                }
                else
                {
                    serviceReady = VerifyService.Error;
                    Log.Error("The analytics and configuration service is not ready: " + status);
                    RaiseConfigDone();
                }
            });
        }
        catch (Exception ex)
        {
            serviceReady = VerifyService.Error;
            Log.Error("Starting the service check failed: " + ex.Message);
            // The defaults stand for the whole run; say so on the next frame, once the handler is subscribed.
            Runtime.Current.MainThread.Post(RaiseConfigDone);
        }
        StartCoroutine(InitService());
    }

    private IEnumerator InitService()
    {
        while (serviceReady == VerifyService.Verifying) yield return null;
        if (serviceReady == VerifyService.Done) InitializeService();
    }

    public void InitializeService()
    {
        try
        {
            ServiceInitialized = true;
            TalpexRemoteConfig.RemoteConfigServiceInit();
            TalpexRemoteConfig.FetchData();
            var analytics = PlatformServices.Current.Analytics;
            analytics.SetAnalyticsCollectionEnabled(true);
            Analytics.SetUserProperty("last_login", DateTime.Now.DayOfYear.ToString(CultureInfo.InvariantCulture));
            Analytics.SetUserProperty("app_version", TalpexConfig.VERSION_CODE.ToString(CultureInfo.InvariantCulture));
            analytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
            _ = AnalyticsRevenueAds.Init();
            if (Helper.CheckLoginD3()) Analytics.LogEventByName("event_login_D3");
        }
        catch (Exception ex)
        {
            Log.Error("Starting the analytics service failed: " + ex.Message);
            ServiceInitialized = false;
            RaiseConfigDone();
        }
    }

    private void OnTokenReceived(string token) => PlatformServices.Current.Attribution.UpdateServerUninstallToken(token);

    /// <summary>Raises the configuration-done signal.</summary>
    public void RaiseConfigDone() => ActRemoteConfigLoadSucces?.Invoke();

    public void OnRemoteConfigInitDone()
    {
        Log.Info("Remote init done ---- ");
        PlayerDataManager.Instance?.SetShowAdsMAX(TalpexRemoteConfig.GetBoolConfig("config_show_max", false));
        IsGetConfigDone = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Runtime.HasCurrent) PlatformServices.Current.Analytics.TokenReceived -= OnTokenReceived;
    }
}
