/*
 * Subscribes to the holder's click event in Start and unsubscribes in OnDestroy, so each click
 * writes a log line; the holder must be assigned before Start and stay the same until OnDestroy.
 */
using Engine;
using Engine.Diagnostics;
using Platform.Services.Ads.Native;

namespace Pexund.Minigame.UserLevel;

/// <summary>Notes the clicks on the in-game native ad its holder carries.</summary>
public sealed class ImmersiveAdsController : Behaviour
{
    public ImmersiveAdHolder? nativeAdHolder;

    protected override void Start()
    {
        if (nativeAdHolder != null) nativeAdHolder.OnAdClicked += OnAdClicked;
    }

    protected override void OnDestroy()
    {
        if (nativeAdHolder != null) nativeAdHolder.OnAdClicked -= OnAdClicked;
    }

    private void OnAdClicked() => Log.Info("Click immersive ads----");
}
