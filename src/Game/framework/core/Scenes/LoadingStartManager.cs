using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Minigame.Zirto;

namespace Orvalen;

/// <summary>
/// The splash's manager: consent first, then the bar fills while the services come up, the ads
/// start, the master and play scenes load next to the splash, and the splash fades out onto the
/// lobby.
/// </summary>
public sealed class LoadingStartManager : Behaviour
{
    public const float DefaultTimeLoading = 5f;
    public const float PollSeconds = 0.2f;
    public const float BarBeforeScenes = 0.9f;
    public const float LeastSplashSeconds = 1f;
    public const float FadeSeconds = 0.2f;
    public const float BarEndSeconds = 0.1f;

    /// <summary>How long the splash waits for its scenes before it says one is missing.</summary>
    public const float SceneWaitWarningSeconds = 30f;

    public const string ShowAOAKey = "showAOA";
    public const string StartAOAPlacement = "AOA_start_game";

    private static readonly RuntimeLocal<LoadingStartManager> instance = new();

    public static LoadingStartManager? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public CanvasGroup? group;

    public Image? imgLoading;
    public float timeLoading = DefaultTimeLoading;
    public string masterScene = "";
    public string playScene = "";
    public AppOpenAdManager? appOpenAdManager;
    public bool finishLoading;
    public UMPSdkManager? popupGDPR;

    /// <summary>Raised once the splash has faded and the capping clocks run.</summary>
    public event Action? Faded;

    /// <summary>The splash has faded and the lobby is open under it: the first moment a player can tap.</summary>
    public bool IsFinished { get; private set; }

    private bool masterLoaded;

    protected override void Awake()
    {
        appOpenAdManager = AppOpenAdManager.Instance;
        instance.Value = this;
    }

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (popupGDPR == null)
        {
            Log.Warn("The splash has no consent step; the start goes on without it");
            Init();
            return;
        }
        popupGDPR.InitDone = Init;
        popupGDPR.CheckGDPR();
    }

    public void Init()
    {
        Log.Info("Init Splash");
        // Configuration and analytics start from here, not with the splash: nothing may reach the
        // services before the player has answered the consent question.
        _ = GameService.Instance;
        StartCoroutine(WaitForServices());
    }

    private IEnumerator WaitForServices()
    {
        yield return null;
        yield return Yielders.EndOfFrame;
        if (imgLoading != null)
            Tweener.To(imgLoading, static i => i.FillAmount, static (i, v) => i.FillAmount = v, BarBeforeScenes, timeLoading)
                .SetEase(Ease.OutQuint).SetUpdate(true).SetTarget(imgLoading).OnComplete(() => StartCoroutine(FadeOut()));
        else
            StartCoroutine(FadeOut());

        while (timeLoading > 0f)
        {
            timeLoading -= PollSeconds;
            yield return Yielders.Get(PollSeconds);
            if (GameService.Instance is { IsGetConfigDone: true, ServiceInitialized: true }) break;
        }

        OrvalenAdManager.Init();
        NativeAdsMananger.Instance?.Init();
        GoogleMobileAdsController.Init();
        LoadMasterLevel();
    }

    public void LoadMasterLevel() => SceneLoader.Instance?.LoadScene(masterScene, false, LoadPlayScene);

    public void LoadPlayScene()
    {
        masterLoaded = true;
        SceneLoader.Instance?.LoadScene(playScene, false, () => finishLoading = true);
    }

    public void ShowAOA()
    {
        if (GameService.Instance is not { IsGetConfigDone: true }) return;
        var prefs = Runtime.Current.Prefs;
        if (prefs.GetInt(ShowAOAKey, 0) != 1)
        {
            NativeAdsMananger.ShowAds(StartAOAPlacement, PlacementAdsNative.AOA);
        }
        else if (!NativeAdsMananger.ShowAds(StartAOAPlacement, PlacementAdsNative.AOA))
        {
            AdManager.Instance?.ShowAOA();
        }
        prefs.SetInt(ShowAOAKey, 1);
    }

    private IEnumerator FadeOut()
    {
        Log.Info("show aoa");
        ShowAOA();
        var manager = GameManager.Instance;
        manager?.OpenUIMain();
        yield return Yielders.Get(LeastSplashSeconds);

        // Going on without the master or play scene would fade into a game that is not there, so
        // the splash stays; a scene that never comes is said once.
        var waitedSince = Time.UnscaledTime;
        var warned = false;
        while (!finishLoading)
        {
            if (!warned && Time.UnscaledTime - waitedSince >= SceneWaitWarningSeconds)
            {
                warned = true;
                Log.Error("The splash waited " + SceneWaitWarningSeconds + " s for scene '" + (masterLoaded ? playScene : masterScene) + "', which has not loaded; the splash stays up");
            }
            yield return null;
        }

        // Services that came up late leave the play scene to load after the bar: its lobby must
        // still be opened before the splash uncovers it.
        if (manager == null) GameManager.Instance?.OpenUIMain();
        if (imgLoading != null)
            Tweener.To(imgLoading, static i => i.FillAmount, static (i, v) => i.FillAmount = v, 1f, BarEndSeconds).SetUpdate(true).SetTarget(imgLoading);
        if (group == null)
        {
            Finish();
            yield break;
        }
        Tweener.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, 0f, FadeSeconds).SetUpdate(true).SetTarget(group).OnComplete(Finish);
    }

    private void Finish()
    {
        IsFinished = true;
        OrvalenAdManager.InitCappingTime();
        if (group != null) GameObject.Destroy(group.GameObject);
        Faded?.Invoke();
    }
}
