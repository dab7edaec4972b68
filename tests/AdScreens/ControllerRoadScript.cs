/*
 * Takes one ad from load to close under the chosen mediation controller, then compares what
 * happened with the journal and the analytics events. Script prepares remote values, load outcomes
 * and the controller setting, and has to be given the same controller as the instance, because
 * RunStep picks its road from that value. Both roads share a shape: wait for the load and show,
 * capture, wait for the close, report, quit. A mismatch in the report sets Failed but does not
 * stop the run.
 */
using Engine;
using Orvalen;
using Platform.Services;
using Platform.Services.Ads;

namespace AdScreens;

/// <summary>
/// Plays the road of the controller the build puts on the ad object's first child in the window:
/// the waterfall's interstitial from its second unit, or the hybrid's rewarded video from the
/// second network, each loaded, shown, closed and reported once, with a picture of the ad.
/// </summary>
internal sealed class ControllerRoadScript(string output, FirstMediationController controller) : ScreenScript(output, 90)
{
    /// <summary>
    /// Used in the scripted unit list and in the final check, so the two cannot drift apart.
    /// </summary>
    private const string SecondUnit = "screens-floor-b";

    /// <summary>
    /// Raised by the reward callback; the hybrid report needs exactly 1, so both a lost and a
    /// doubled reward fail.
    /// </summary>
    private int rewards;

    /// <summary>What the run is scripted to meet, set before the game boots.</summary>
    public static void Script(PlatformServices services, FirstMediationController controller)
    {
        services.RemoteConfig.SetServerValue("config_load_rv_preloading", "false");
        var settings = services.Mediation.Settings;
        settings.FirstController = controller;
        if (controller == FirstMediationController.PriceFloor)
        {
            services.RemoteConfig.SetServerValue(MaxMediationPriceFloor.UnitsConfigKey, "screens-floor-a," + SecondUnit + ",screens-floor-c");
            // The first unit of the list gets no fill, so an interstitial can only come from a
            // later one; the report expects the second.
            services.Mediation.Script("screens-floor-a").ThenLoad(AdLoadOutcome.NoFill);
        }
        else
        {
            // The first network fills at 0.010 and the second answers 1.5E-2, which is 0.015, so
            // the second has the higher figure and is the one the road waits to see.
            services.Mediation.Script(settings.RewardedUnit).ThenLoad(AdLoadOutcome.Fill(0.010));
            services.Pangle.ThenRevenueText(settings.PangleRewardedSlot, "1.5E-2");
        }
    }

    private bool AnyAdUp => Services.Mediation.IsShowingFullScreen || Services.Pangle.IsShowingFullScreen || Services.NativeAds.IsShowingFullScreen;

    protected override void RunStep()
    {
        if (controller == FirstMediationController.PriceFloor) PriceFloorRoad();
        else HybridRoad();
    }

    private void PriceFloorRoad()
    {
        switch (Step)
        {
            case 0:
                // The pattern also checks that the game built the expected controller; with
                // another type the step waits until the 90 second limit fails the run.
                if (AdManager.Instance?.Mediation is not MaxMediationPriceFloor floor || AnyAdUp || InStep < 2) return;
                if (!floor.IsLoadInterstitial()) return;
                AdManager.Instance.ShowAd("inter_screens_waterfall", AdEnums.ShowType.INTERSTITIAL);
                if (Services.Mediation.IsShowingFullScreen) Next();
                break;
            case 1:
                if (InStep > 1) Capture("price_floor_interstitial.png");
                break;
            case 2:
                if (!AnyAdUp) Next();
                break;
            case 3:
                // The close's answers come a frame after the ad has gone.
                if (InStep < 0.5) return;
                // Last picks the load asked for after the close, so a waterfall that starts over
                // shows the first unit here again, not the one just played.
                var lastLoad = Services.Journal.Of(MediationStandIn.Service, "call").Last(e => e.Name == "LoadInterstitial")["unit"];
                var shown = Services.Journal.Of(MediationStandIn.Service, "call").Last(e => e.Name == "ShowInterstitial")["unit"];
                Report($"waterfall: shown from {shown}, next load on {lastLoad}, reports {Reports("INTER")}", shown == SecondUnit && lastLoad == "screens-floor-a" && Reports("INTER") == 1);
                break;
            default:
                Runtime!.Quit();
                break;
        }
    }

    private void HybridRoad()
    {
        switch (Step)
        {
            case 0:
                if (AdManager.Instance?.Mediation is not HybridMediationController hybrid || AnyAdUp || InStep < 2) return;
                // Waiting for both videos makes the show a choice between two ready ads, not a
                // matter of which loaded first.
                if (!(hybrid.isMaxRewardedLoaded && hybrid.isPangleRewardedLoaded)) return;
                OrvalenAdManager.ShowAdsReward(() => rewards++, "video_screens_hybrid", true);
                if (Services.Pangle.IsShowingFullScreen) Next();
                break;
            case 1:
                if (InStep > 1.2) Capture("hybrid_second_network_video.png");
                break;
            case 2:
                if (!AnyAdUp) Next();
                break;
            case 3:
                if (InStep < 0.5) return;
                Report($"hybrid: rewards {rewards}, reports {Reports("video_reward")}", rewards == 1 && Reports("video_reward") == 1);
                break;
            default:
                Runtime!.Quit();
                break;
        }
    }

    private int Reports(string format) => Services.Analytics.Named("ad_impression").Count(e => e["ad_format"] == format);

    private void Report(string line, bool ok)
    {
        Console.WriteLine(line);
        // Failed is only ever raised here, so a later good report cannot hide an earlier bad one.
        if (!ok) Failed = true;
        Next();
    }
}
