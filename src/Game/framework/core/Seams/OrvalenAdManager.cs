using Engine;
using Engine.Diagnostics;
using Platform.Services;

namespace Orvalen;

/// <summary>
/// The ad facade. Until the ad services land it shows no ad: requests are written to the service
/// journal and a rewarded request answers that neither a video nor an interstitial is ready.
/// </summary>
public static class OrvalenAdManager
{
    public const string Service = "ads";

    private static readonly RuntimeLocal<bool> isInit = new();

    public static bool IsInit
    {
        get => isInit.Value;
        private set => isInit.Value = value;
    }

    public static void Init()
    {
        IsInit = true;
        var data = PlayerDataManager.Instance;
        data?.SetNumerLoginTimes(data.GetNumerLoginTimes() + 1);
        PlatformServices.Current.Journal.Record(Service, "call", "Init");
    }

    public static void InitCappingTime() => PlatformServices.Current.Journal.Record(Service, "call", "InitCappingTime");

    public static void ShowInterstitial(string placement, bool isForceShow)
    {
        Log.Info("call show inter ads forceShow " + isForceShow + "-- " + placement);
        PlatformServices.Current.Journal.Record(Service, "call", "ShowInterstitial",
            [new("placement", placement), new("force", isForceShow ? "true" : "false")]);
    }

    public static RewardAdStatus ShowAdsReward(Action onRewarded, string placement, bool isAutoLog)
    {
        _ = onRewarded;
        PlatformServices.Current.Journal.Record(Service, "call", "ShowAdsReward", [new("placement", placement)]);
        if (isAutoLog)
        {
            Analytics.LogEventByName("Monetize_no_reward");
            Analytics.LogEventByName("Monetize_no_interstitial");
            Analytics.LogEventByName("Monetize_no_reward_no_interstitial");
        }
        Log.Info("No Video!");
        return RewardAdStatus.NoVideoNoInterstitialReward;
    }
}
