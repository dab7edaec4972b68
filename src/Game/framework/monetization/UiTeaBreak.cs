using System.Collections;
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The ad break before an in-game interstitial: it stops the game, counts 3, 2, 1 with a
/// shrinking ring for 2.5 s of real time, shows a native in-game ad or else the mediation
/// interstitial, and gives the game back half a second later. One break at a time; the game's
/// clock is held through the UI shell's pause hold, so a pause of another owner outlasts the break.
/// </summary>
public sealed class UiTeaBreak : Behaviour
{
    public const float Duration = 2.5f;
    public const float CloseSeconds = 0.5f;

    private static readonly RuntimeLocal<UiTeaBreak> instance = new();

    public static UiTeaBreak? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public GameObject? teaBreakPanel;
    public Image? imgProgress;
    public Text? txtTeaBreakCountDown;

    private bool isBreaking;

    /// <summary>True from the start of a break until the game is given back.</summary>
    public bool IsBreaking => isBreaking;

    public static UiTeaBreak Create()
    {
        var screen = UiTeaBreakArt.Build();
        GameObject.DontDestroyOnLoad(screen.GameObject);
        return screen;
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnDisable() => EndBreak();

    protected override void OnDestroy()
    {
        EndBreak();
        if (instance.Value == this) instance.Value = null;
    }

    public void ShowTeaBreak(string placement) => ShowTeaBreak(placement, false);

    /// <summary>Starts a break when an ad is ready; a break for the fruit clock restarts that clock too.</summary>
    public void ShowTeaBreak(string placement, bool restartsFruitClock)
    {
        if (isBreaking)
        {
            Log.Info("Ad break already running; " + placement + " waits for another time");
            return;
        }
        // The mediation check comes first: it also starts an interstitial load when none is ready.
        var interReady = AdManager.Instance?.IsInterstitialLoaded(AdEnums.ShowType.INTERSTITIAL) ?? false;
        if (!interReady && !NativeAdsMananger.IsLoadedAds(PlacementAdsNative.MB_IN_GAME)) return;
        isBreaking = true;
        if (restartsFruitClock) OrvalenAdManager.cappedTimeFruit = OrvalenAdManager.Now;
        StartCoroutine(ShowInter(Duration, placement));
    }

    public IEnumerator ShowInter(float duration, string placement)
    {
        OrvalenAdManager.cappedTimeNormalMode = OrvalenAdManager.Now;
        teaBreakPanel?.SetActive(true);
        PauseHold.Hold(this);
        var elapsed = 0f;
        Show(1f, (int)(duration + 1));
        while (elapsed < duration)
        {
            elapsed += Time.UnscaledDeltaTime;
            Show(1f - (elapsed / duration), (int)(duration - elapsed + 1));
            yield return null;
        }
        var nativeShown = !(PlayerDataManager.Instance?.IsShowAdsMAX() ?? false) && NativeAdsMananger.ShowAds(placement, PlacementAdsNative.MB_IN_GAME);
        if (!nativeShown) AdManager.Instance?.ShowAd(placement, AdEnums.ShowType.INTERSTITIAL);
        Analytics.LogEventByName(placement);
        yield return new WaitForSecondsRealtime(CloseSeconds);
        EndBreak();
    }

    private void Show(float fill, int seconds)
    {
        if (imgProgress != null) imgProgress.FillAmount = fill;
        if (txtTeaBreakCountDown != null) txtTeaBreakCountDown.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void EndBreak()
    {
        if (!isBreaking) return;
        isBreaking = false;
        PauseHold.Release(this);
        teaBreakPanel?.SetActive(false);
    }
}
