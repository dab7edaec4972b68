using Engine;

namespace Orvalen;

/// <summary>The mobile-ads app-open ad manager: one per run, made on first use.</summary>
public sealed class AppOpenAdManager
{
    private sealed class Holder
    {
        public readonly AppOpenAdManager Manager = new();
    }

    public static AppOpenAdManager Instance => Runtime.Current.GetOrAddSystem(() => new Holder()).Manager;

    /// <summary>Whether its app-open ad may show on the next return; a mediation full-screen ad clears it.</summary>
    public bool IsShowAds { get; set; }
}
