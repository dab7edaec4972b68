using Engine;
using Orvalen;
using Platform.Services;

namespace AdScreens;

/// <summary>Steps through the ad states one after another on real time, capturing each once it is on screen.</summary>
internal sealed class AdScreenScript(string output) : IFrameSystem, IRunsWhileHeld
{
    private const double GiveUpSeconds = 90;

    private readonly List<string> written = new();
    private Runtime? runtime;
    private int step;
    private double stepSince;
    private bool capturing;

    public IReadOnlyList<string> Written => written;
    public bool Failed { get; private set; }
    public int FrameOrder => 10_000;

    public AdScreenScript Attach(Runtime r)
    {
        runtime = r;
        return this;
    }

    private PlatformServices Services => PlatformServices.For(runtime!);
    private double Now => runtime!.Clock.UnscaledTime;
    private double InStep => Now - stepSince;

    public void FrameUpdate()
    {
        if (runtime == null || capturing) return;
        if (Now > GiveUpSeconds)
        {
            Console.Error.WriteLine("Gave up at step " + step);
            Failed = true;
            runtime.Quit();
            return;
        }
        var mobile = Services.MobileAds;
        var native = Services.NativeAds;
        var lobbyUp = GameManager.Instance != null && LoadingStartManager.Instance is { group: null or { IsDestroyed: true } } && !native.IsShowingFullScreen && !Services.Mediation.IsShowingFullScreen;
        switch (step)
        {
            case 0:
                // The lobby asks for the collapsible banner when it opens: it comes up opened.
                if (lobbyUp && mobile.ExpandedBanner != null && InStep > 1) Capture("collapsible_banner_open.png");
                break;
            case 1:
                // The native banner shares the bottom row; without it the collapsed strip is in view.
                NativeAdsMananger.Instance?.CloseBanner();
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
                if (InStep > 1.8) Capture("native_fullscreen.png");
                break;
            case 5:
                if (native.IsShowingFullScreen || InStep < 1) return;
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
            default:
                runtime.Quit();
                break;
        }
    }

    private void Next()
    {
        step++;
        stepSince = Now;
    }

    private void Capture(string name)
    {
        capturing = true;
        var path = Path.Combine(output, name);
        runtime!.CaptureScreen(png =>
        {
            if (png != null)
            {
                File.WriteAllBytes(path, png);
                written.Add(path);
            }
            capturing = false;
            Next();
        });
    }
}
