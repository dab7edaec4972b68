/*
 * Polls the platform's reachability and holds the game paused for as long as the device is
 * offline. Update feeds CheckInternet, which acts when the state changes: going offline shows the
 * cover and takes a PauseHold, and coming back releases the hold and hides the cover. isStopGame
 * remembers which side of that change the popup is on.
 */
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Platform.Services;

namespace Orvalen.UI;

/// <summary>
/// Covers the game and stops its clock while the device is offline: asked every second while
/// offline, every 10 s after an outage. A player with the no-ads right is never covered.
/// </summary>
public sealed class PopupNoInternet : Behaviour
{
    public Button? btnOpenSetting;
    public float interval = 10f;
    public float timeCheckInternet;
    /// <summary>
    /// Seconds between checks. Left at 0 it would ask on every frame, so the builder sets it to 1.
    /// </summary>
    public float timeToCheckInternet;
    public bool isNoads;
    public bool isStopGame;

    private ReachabilityStandIn? reachability;

    private GameObject? Cover => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>
    /// Starts the timer full, so the first check comes on the first update instead of after a wait.
    /// </summary>
    protected override void Awake() => timeCheckInternet = interval;

    protected override void Start()
    {
        btnOpenSetting?.OnClick.AddListener(OpenWiFiSettings);
        reachability = PlatformServices.Current.Reachability;
        isNoads = PlayerDataManager.Instance?.IsNoAds() ?? false;
    }

    protected override void Update()
    {
        if (!isNoads) CheckInternet();
    }

    /// <summary>
    /// A popup destroyed during an outage must give up its hold, or the game would stay paused with
    /// nothing left to release it.
    /// </summary>
    protected override void OnDestroy() => PauseHold.Release(this);

    public void CheckInternet()
    {
        // Unscaled time keeps running while the game clock is stopped; with scaled time the return
        // of the connection would not be noticed.
        timeCheckInternet += Time.UnscaledDeltaTime;
        if (timeCheckInternet < timeToCheckInternet) return;
        isNoads = PlayerDataManager.Instance?.IsNoAds() ?? false;
        timeCheckInternet = 0f;
        var reachable = (reachability ??= PlatformServices.Current.Reachability).IsReachable;
        // With no change since the last check neither branch runs, so the hold is taken once per
        // outage and released once.
        if (reachable && isStopGame)
        {
            isStopGame = false;
            PauseHold.Release(this);
            timeToCheckInternet = interval;
            Cover?.SetActive(false);
        }
        else if (!reachable && !isStopGame)
        {
            isStopGame = true;
            timeToCheckInternet = 1f;
            Cover?.SetActive(true);
            PauseHold.Hold(this);
        }
    }

    public void OpenWiFiSettings()
    {
        SoundManager.Instance?.PlaySoundButton();
        PlatformServices.Current.Journal.Record("system", "call", "OpenWiFiSettings");
        Log.Info("Opening Wi-Fi settings...");
    }
}
