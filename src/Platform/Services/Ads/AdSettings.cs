using System.Text.Json;

namespace Platform.Services.Ads;

/// <summary>
/// The ad account's values (app ids and ad unit ids) and the stand-ins' own behaviour, read from
/// data/ads/ad_settings.json among the assets. A missing or broken file leaves the built-in test values.
/// </summary>
public sealed class AdSettings
{
    public const string AssetKey = "data/ads/ad_settings.json";

    public string MediationAppId { get; private set; } = "test-app";
    public string MobileAdsAppId { get; private set; } = "test-app-mobile-ads";
    public string InterstitialUnit { get; private set; } = "test-inter";
    public string RewardedUnit { get; private set; } = "test-rewarded";
    public string RewardedInterstitialUnit { get; private set; } = "test-rewarded-inter";
    public string BannerUnit { get; private set; } = "test-banner";
    public string MrecUnit { get; private set; } = "test-mrec";
    public string AppOpenUnit { get; private set; } = "test-app-open";

    /// <summary>The mobile-ads service's own units: the preloaded rewarded video, the collapsible banner, its app-open ad.</summary>
    public string MobileAdsRewardedUnit { get; private set; } = "test-ma-rewarded";
    public string MobileAdsBannerUnit { get; private set; } = "test-ma-banner";
    public string MobileAdsAppOpenUnit { get; private set; } = "test-ma-app-open";

    /// <summary>The price-floor waterfall's interstitial units in waterfall order, joined with commas; the last is the plain interstitial unit.</summary>
    public string PriceFloorInterstitialUnits { get; private set; } = "";

    /// <summary>The second ad network's app id and its rewarded slot.</summary>
    public string PangleAppId { get; private set; } = "test-pangle-app";
    public string PangleRewardedSlot { get; private set; } = "test-pangle-rewarded";

    /// <summary>The controller on the ad object's first child, chosen when "config_load_rv_preloading" is false.</summary>
    public FirstMediationController FirstController { get; set; } = FirstMediationController.Default;

    /// <summary>The native slots' units in slot order (start-up and return, in-game, back home, banner).</summary>
    public IReadOnlyList<string> NativeUnits { get; private set; } = ["test-native-aoa", "test-native-in-game", "test-native-back-home", "test-native-banner"];

    /// <summary>The fully qualified name of the native plugin's manager class.</summary>
    public string NativePluginClass { get; private set; } = "com.orvalen.nativeads.NativeAdManager";

    /// <summary>Whether the native plugin is there, answers, or takes calls and never answers.</summary>
    public NativePluginMode NativePlugin { get; set; } = NativePluginMode.Present;

    /// <summary>How long a load takes to answer, in real seconds.</summary>
    public double LoadSeconds { get; set; } = 1.0;

    /// <summary>How long a load that times out waits before it fails.</summary>
    public double TimeoutSeconds { get; set; } = 8.0;

    /// <summary>How long a full-screen ad plays before it completes (and closes in automatic mode).</summary>
    public double ShowSeconds { get; set; } = 2.5;

    /// <summary>Full-screen ads close by themselves once played; otherwise only the close button ends them.</summary>
    public bool AutoClose { get; set; } = true;

    /// <summary>What the consent service answers this run.</summary>
    public ConsentMode ConsentMode { get; set; } = ConsentMode.NotRequired;

    /// <summary>When set, load and show outcomes are drawn from this seed instead of the scripts.</summary>
    public int? RandomSeed { get; set; }

    internal static AdSettings Load(Engine.Runtime runtime)
    {
        var settings = new AdSettings();
        var text = runtime.Assets.ReadText(AssetKey);
        if (text == null)
        {
            runtime.Log.Warn($"{AssetKey} is missing; the ad stand-ins use their test unit ids");
            settings.PriceFloorInterstitialUnits = settings.DefaultPriceFloorUnits();
            return settings;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            settings.MediationAppId = Text(root, "mediation_app_id", settings.MediationAppId);
            settings.MobileAdsAppId = Text(root, "mobile_ads_app_id", settings.MobileAdsAppId);
            if (root.TryGetProperty("units", out var units) && units.ValueKind == JsonValueKind.Object)
            {
                settings.InterstitialUnit = Text(units, "interstitial", settings.InterstitialUnit);
                settings.RewardedUnit = Text(units, "rewarded", settings.RewardedUnit);
                settings.RewardedInterstitialUnit = Text(units, "rewarded_interstitial", settings.RewardedInterstitialUnit);
                settings.BannerUnit = Text(units, "banner", settings.BannerUnit);
                settings.MrecUnit = Text(units, "mrec", settings.MrecUnit);
                settings.AppOpenUnit = Text(units, "app_open", settings.AppOpenUnit);
            }
            if (root.TryGetProperty("mobile_ads_units", out var mobile) && mobile.ValueKind == JsonValueKind.Object)
            {
                settings.MobileAdsRewardedUnit = Text(mobile, "rewarded", settings.MobileAdsRewardedUnit);
                settings.MobileAdsBannerUnit = Text(mobile, "banner", settings.MobileAdsBannerUnit);
                settings.MobileAdsAppOpenUnit = Text(mobile, "app_open", settings.MobileAdsAppOpenUnit);
            }
            if (root.TryGetProperty("pangle", out var pangle) && pangle.ValueKind == JsonValueKind.Object)
            {
                settings.PangleAppId = Text(pangle, "app_id", settings.PangleAppId);
                settings.PangleRewardedSlot = Text(pangle, "rewarded_slot", settings.PangleRewardedSlot);
            }
            settings.PriceFloorInterstitialUnits = Text(root, "price_floor_interstitial_units", "");
            if (root.TryGetProperty("first_mediation_controller", out var first) && first.ValueKind == JsonValueKind.String
                && Enum.TryParse<FirstMediationController>(first.GetString()?.Replace("_", "", StringComparison.Ordinal), true, out var fc))
                settings.FirstController = fc;
            if (root.TryGetProperty("native_units", out var native) && native.ValueKind == JsonValueKind.Array)
            {
                var list = native.EnumerateArray().Where(static e => e.ValueKind == JsonValueKind.String).Select(static e => e.GetString() ?? "").ToList();
                // Every slot needs its unit; a short or holed list keeps the test units.
                if (list.Count >= settings.NativeUnits.Count && list.All(static u => u.Length > 0)) settings.NativeUnits = list;
            }
            settings.NativePluginClass = Text(root, "native_plugin_class", settings.NativePluginClass);
            if (root.TryGetProperty("native_plugin", out var plugin) && plugin.ValueKind == JsonValueKind.String
                && Enum.TryParse<NativePluginMode>(plugin.GetString(), true, out var pm))
                settings.NativePlugin = pm;
            settings.LoadSeconds = Number(root, "load_seconds", settings.LoadSeconds);
            settings.TimeoutSeconds = Number(root, "timeout_seconds", settings.TimeoutSeconds);
            settings.ShowSeconds = Number(root, "show_seconds", settings.ShowSeconds);
            if (root.TryGetProperty("auto_close", out var auto) && auto.ValueKind is JsonValueKind.True or JsonValueKind.False)
                settings.AutoClose = auto.GetBoolean();
            if (root.TryGetProperty("consent_mode", out var mode) && mode.ValueKind == JsonValueKind.String
                && Enum.TryParse<ConsentMode>(mode.GetString()?.Replace("_", "", StringComparison.Ordinal), true, out var m))
                settings.ConsentMode = m;
            if (root.TryGetProperty("random_seed", out var seed) && seed.ValueKind == JsonValueKind.Number && seed.TryGetInt32(out var s))
                settings.RandomSeed = s;
        }
        catch (JsonException ex)
        {
            runtime.Log.Warn($"{AssetKey} could not be read, the test unit ids stand: {ex.Message}");
        }
        if (settings.PriceFloorInterstitialUnits.Length == 0) settings.PriceFloorInterstitialUnits = settings.DefaultPriceFloorUnits();
        return settings;
    }

    // Three floors above the plain unit, which is the waterfall's last resort.
    private string DefaultPriceFloorUnits() => $"{InterstitialUnit}-floor-high,{InterstitialUnit}-floor-mid,{InterstitialUnit}-floor-low,{InterstitialUnit}";

    private static string Text(JsonElement e, string name, string fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : fallback;

    private static double Number(JsonElement e, string name, double fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d >= 0 ? d : fallback;
}
