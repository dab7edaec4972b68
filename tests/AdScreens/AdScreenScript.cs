/*
 * Drives the running game through its ad states with one switch on Step, run by the base class
 * each frame until the 150 second limit. Several states take two steps: one brings the ad up and
 * calls Next, the following one waits a moment and calls Capture, which moves on by itself after
 * the picture. A step whose condition is not met leaves Step as it is and is tried again on the
 * next frame, so its actions have to bear repeating.
 */
using Engine;
using Engine.UI;
using Minigame.Zirto;
using Orvalen;
using Platform.Services;

namespace AdScreens;

/// <summary>Steps through the ad states one after another on real time, capturing each once it is on screen.</summary>
internal sealed class AdScreenScript(string output) : ScreenScript(output, 150)
{
    private MRecAdsPannel? mrecPanel;
    private WebViewCommunication? webView;

    protected override void RunStep()
    {
        var mobile = Services.MobileAds;
        var native = Services.NativeAds;
        // A missing LoadingStartManager fails the pattern, so the first step keeps waiting; only a
        // manager whose group is null or destroyed counts as done loading.
        var lobbyUp = GameManager.Instance != null && LoadingStartManager.Instance is { group: null or { IsDestroyed: true } } && !native.IsShowingFullScreen && !Services.Mediation.IsShowingFullScreen;
        switch (Step)
        {
            case 0:
                // The lobby asks for the collapsible banner when it opens: it comes up opened.
                if (lobbyUp && mobile.ExpandedBanner != null && InStep > 1) Capture("collapsible_banner_open.png");
                break;
            case 1:
                // The native banner shares the bottom row; without it the collapsed strip is in view.
                NativeAdsMananger.Instance?.CloseBanner();
                // Asked for on each frame of the step, so a banner that opens during the half
                // second is collapsed too.
                mobile.ExpandedBanner?.Collapse();
                if (InStep > 0.5) Capture("collapsible_banner_closed.png");
                break;
            case 2:
                if (InStep < 0.2) return;
                if (!native.IsShowingFullScreen && NativeAdsMananger.IsLoadedAds(PlacementAdsNative.MB_INTER_BACK_HOME))
                    NativeAdsMananger.ShowAds("MB_inter_back_home", PlacementAdsNative.MB_INTER_BACK_HOME);
                if (native.IsShowingFullScreen) Next();
                break;
            case 3:
                if (InStep > 1.5) Capture("native_fullscreen_counting.png");
                break;
            case 4:
                // InStep restarts after the previous capture, so this second picture is taken more
                // than 1.5 + 1.8 = 3.3 seconds into the same ad.
                if (InStep > 1.8) Capture("native_fullscreen.png");
                break;
            case 5:
                if (native.IsShowingFullScreen || InStep < 1) return;
                // Comparing with true also makes a null AdManager wait rather than go on.
                if (AdManager.Instance?.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL) != true) return;
                UiTeaBreak.Instance?.ShowTeaBreak("inter_ad_break_demo");
                if (UiTeaBreak.Instance?.IsBreaking == true) Next();
                break;
            case 6:
                if (InStep > 0.8) Capture("ad_break_countdown.png");
                break;
            case 7:
                // A rewarded button's tap: the first preloaded video of the buffer plays.
                if (UiTeaBreak.Instance?.IsBreaking == true || Services.Mediation.IsShowingFullScreen || InStep < 1) return;
                if (OrvalenAdManager.ShowAdsReward(() => { }, "video_reward_gift_box", true) == RewardAdStatus.ShowVideoReward) Next();
                else Failed = true;
                break;
            case 8:
                if (InStep > 1.2) Capture("preloaded_rewarded_video.png");
                break;
            case 9:
                // A scene's MREC frame: it opens with the MREC and closes both 4 s later.
                if (Services.Mediation.IsShowingFullScreen || MaxMediationController.Instance is not { isMRecLoaded: true }) return;
                // The step runs on many frames, so the panel is created once and kept for the
                // check in step 11.
                mrecPanel ??= MRecAdsPannel.Create(Canvas.Create("Scene UI", 20).RectTransform);
                if (InStep < 1.2) return;
                AdManager.Instance?.ShowMREC(true);
                if (mrecPanel.objPanelAds?.ActiveSelf == true) Next();
                break;
            case 10:
                if (InStep > 1) Capture("mrec_panel.png");
                break;
            case 11:
                // Both the frame and the MREC have to be gone, or they could still be in the web
                // view's picture.
                if (mrecPanel?.objPanelAds?.ActiveSelf == true || Services.Mediation.IsMRecVisible) return;
                webView ??= WebViewCommunication.Create();
                if (webView.webViewPrefab is not { IsVisible: true } view || InStep < 1) return;
                view.Buttons["Get Dimensions"].OnClick.Invoke();
                Next();
                break;
            case 12:
                if (InStep > 0.8) Capture("web_view.png");
                break;
            default:
                Runtime!.Quit();
                break;
        }
    }
}
