using Engine;

/// <summary>The mobile-ads app-open ad manager: one per run, made on first use.</summary>
public sealed class AppOpenAdManager
{
    private sealed class Holder
    {
        public readonly AppOpenAdManager Manager = new();
    }

    public static AppOpenAdManager Instance => Runtime.Current.GetOrAddSystem(() => new Holder()).Manager;

    /// <summary>Whether its app-open ad may show; every mediation full-screen ad the ad manager shows clears it.</summary>
    public bool IsShowAds { get; set; } = true;
}
