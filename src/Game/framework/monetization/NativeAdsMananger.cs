using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The native ads of the platform plugin. Until the plugin's stand-in exists no native ad can
/// show or load, so every caller falls back to the mediation ad, as on a device without the plugin.
/// </summary>
public sealed class NativeAdsMananger
{
    private static readonly RuntimeLocal<NativeAdsMananger> instance = new();

    public static NativeAdsMananger Instance => instance.GetOrCreate(static () => new NativeAdsMananger());

    public bool IsInit { get; private set; }

    public void Init()
    {
        if (IsInit) return;
        IsInit = true;
        Log.Info("Native ads: no native ad objects in this build");
    }

    public static bool ShowAds(string placement, PlacementAdsNative type)
    {
        _ = placement;
        _ = type;
        return false;
    }

    public static bool IsLoadedAds(PlacementAdsNative type)
    {
        _ = type;
        return false;
    }
}
