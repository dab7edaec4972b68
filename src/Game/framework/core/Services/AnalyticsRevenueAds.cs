using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Orvalen;
using Platform.Services;

/// <summary>
/// Reports every paid ad impression twice: as analytics events and as ad revenue to the
/// attribution service. Revenue events go out even before the analytics facade is up.
/// </summary>
public static class AnalyticsRevenueAds
{
    /// <summary>Configuration keys of the attribution service's codes for the two mediation networks.</summary>
    public const string MediationNetworkMediationKey = "attribution_mediation_network";
    public const string MediationNetworkMobileAdsKey = "attribution_mobile_ads_network";

    // The codes belong to whichever attribution service the build reports to, so they are settings;
    // the defaults name no vendor.
    public const string DefaultMediationNetworkMediation = "mediation";
    public const string DefaultMediationNetworkMobileAds = "mobile_ads";

    /// <summary>The attribution code of the ad mediation service.</summary>
    public static string MediationNetworkMediation => TalpexRemoteConfig.GetStringConfig(MediationNetworkMediationKey, DefaultMediationNetworkMediation);

    /// <summary>The attribution code of the mobile-ads service.</summary>
    public static string MediationNetworkMobileAds => TalpexRemoteConfig.GetStringConfig(MediationNetworkMobileAdsKey, DefaultMediationNetworkMobileAds);

    private static readonly RuntimeLocal<string> attributionId = new();
    private static readonly RuntimeLocal<string> analyticsId = new();

    public static string AttributionID
    {
        get => attributionId.Value ?? "";
        set => attributionId.Value = value;
    }

    public static string AnalyticsID
    {
        get => analyticsId.Value ?? "";
        set => analyticsId.Value = value;
    }

    public static void SendEvent(ImpressionData data)
    {
        SendEventRealtime(data);
        SendEventRevenueAF(data);
    }

    public static void SendEvent(AdPaidEvent data)
    {
        // A field the message did not carry is reported empty.
        SendRealtime("GoogleAdMob", data.NetworkName ?? "", data.AdUnitIdentifier ?? "", data.Revenue, data.Placement ?? "", data.CountryCode ?? "", data.AdFormat ?? "");
        SendRevenue(data.NetworkName ?? "", MediationNetworkMobileAds, data.Revenue, data.AdUnitIdentifier ?? "", data.Placement ?? "", data.AdFormat ?? "");
    }

    public static void SendEventRealtime(ImpressionData data) =>
        SendRealtime("mediation", data.NetworkName, data.AdUnitIdentifier, data.Revenue, data.Placement, data.CountryCode, data.AdFormat);

    public static void SendEventRevenueAF(ImpressionData data) =>
        SendRevenue(data.NetworkName, MediationNetworkMediation, data.Revenue, data.AdUnitIdentifier, data.Placement, data.AdFormat);

    public static void SendRevAdmob(double rev, string monetization) =>
        PlatformServices.Current.Attribution.LogAdRevenue(new AdRevenue(monetization, MediationNetworkMobileAds, "USD", rev, []));

    // "value" goes as a number, so the analytics side can add revenues up.
    private static KeyValuePair<string, object>[] Parameters(string platform, string source, string unit, double value, string placement, string country, string format) =>
    [
        new("ad_platform", platform),
        new("ad_source", source),
        new("ad_unit_name", unit),
        new("currency", "USD"),
        new("value", value),
        new("placement", placement),
        new("country_code", country),
        new("ad_format", format),
    ];

    private static void SendRealtime(string platform, string source, string unit, double value, string placement, string country, string format)
    {
        var p = Parameters(platform, source, unit, value, placement, country, format);
        var analytics = PlatformServices.Current.Analytics;
        analytics.LogEvent("ad_impression_talpex", p);
        analytics.LogEvent("ad_impression", p);
    }

    private static void SendRevenue(string network, string mediation, double revenue, string unit, string placement, string format) =>
        PlatformServices.Current.Attribution.LogAdRevenue(new AdRevenue(network, mediation, "USD", revenue,
        [
            new("ad_unit", unit),
            new("placement", placement),
            new("ad_type", format),
        ]));

    /// <summary>Fills the two ids; the analytics id arrives on a later frame. Returns when both are set or the attempt failed.</summary>
    public static Task Init()
    {
        try
        {
            AttributionID = PlatformServices.Current.Attribution.GetDeviceId();
            // Continued where the id is delivered, the main thread, so no other thread touches the field.
            return GetAnalyticsInstanceId().ContinueWith(static t =>
            {
                if (t.IsCompletedSuccessfully) AnalyticsID = t.Result;
                else Log.Error("Revenue report ids: " + t.Exception?.GetBaseException().Message);
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        catch (Exception ex)
        {
            Log.Error("Revenue report ids: " + ex.Message);
            return Task.CompletedTask;
        }
    }

    /// <summary>The analytics service's instance id, completed on the main thread when the service answers.</summary>
    public static Task<string> GetAnalyticsInstanceId()
    {
        var pending = new TaskCompletionSource<string>();
        PlatformServices.Current.Analytics.GetAnalyticsInstanceIdAsync(pending.SetResult);
        return pending.Task;
    }

    // ---- the threshold report (no caller yet) ----

    public static double GetRevenueCache(AdFormat format) => Prefs.GetFloat("revenueAd" + format, 0f);

    public static void SetRevenueCache(AdFormat format, double value) => Prefs.SetFloat("revenueAd" + format, (float)value);

    public static string GetTimeLogin(AdFormat format) => Prefs.GetString("time_login_check_rev" + format, Orvalen.Utilities.SavedTime.Format(DateTime.Now));

    public static void SetTimeLogin(AdFormat format, string value) => Prefs.SetString("time_login_check_rev" + format, value);

    /// <summary>True when at least maxDays days have passed since local midnight of the stored date (or it does not parse).</summary>
    public static bool CheckConditionDay(string stringTimeCheck, int maxDays)
    {
        if (string.IsNullOrEmpty(stringTimeCheck)) return false;
        if (!Orvalen.Utilities.SavedTime.TryParse(stringTimeCheck, false, out var t)) return true;
        return (DateTime.Now - t.Date).TotalDays >= maxDays;
    }

    public static void SendEventThreshold(ImpressionData data, AdFormat type)
    {
        var sum = GetRevenueCache(type) + data.Revenue;
        var due = CheckConditionDay(GetTimeLogin(type), TalpexRemoteConfig.GetIntConfig("config_max_day_send_revenue", 1));
        var threshold = TalpexRemoteConfig.GetFloatConfig("min_value_revenue", 1);
        if (!due && sum < threshold)
        {
            SetRevenueCache(type, sum);
            return;
        }
        var p = Parameters("mediation", data.NetworkName, data.AdUnitIdentifier, Math.Round(sum, 6), data.Placement, data.CountryCode, data.AdFormat);
        PlatformServices.Current.Analytics.LogEvent("ad_impression_threshold", p);
        SetRevenueCache(type, 0);
        SetTimeLogin(type, Orvalen.Utilities.SavedTime.Format(DateTime.Now));
    }
}
