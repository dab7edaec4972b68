namespace Platform.Services.Ads.MobileAds;

/// <summary>What one impression earned, in micros of its currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);

/// <summary>The reward a rewarded video grants.</summary>
public sealed record MobileAdsReward(string Type, double Amount);

public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>How one ad network adapter came up when the service started.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description, int Latency);

/// <summary>The service's start-up answer: every adapter by class name.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap);

public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>A banner size in dp.</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The anchored adaptive size for the current (portrait) orientation at a width in dp.</summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width) =>
        new(width, Math.Clamp((int)Math.Round(width / 6.4), 50, 90));

    /// <summary>The full width of the screen in dp.</summary>
    public static int FullWidth => (int)(Engine.Screen.Width / MediationStandIn.Density);
}

/// <summary>One ad request, with the extra parameters a network reads (such as "collapsible").</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}
