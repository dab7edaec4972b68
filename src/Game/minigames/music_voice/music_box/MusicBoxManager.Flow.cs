/*
 * Moves the player between the theme menu and a stage, and runs the timed extras of a standing
 * stage. SetUp covers the screen, hides the menu and starts LoadTheme, whose finish action lifts
 * the cover; ReturnToMenu shows the menu, unloads the stage and then deals with ads and the rating
 * popup. The private Update methods are called from the manager's Update only while a theme is
 * loaded. Without a GameManager the overlay and most ad steps are skipped.
 */
using Engine;
using Orvalen;
using Orvalen.UI;

namespace Minigame.Zirto;

public sealed partial class MusicBoxManager
{
    public const float DefaultAdSeconds = 90f;
    public const string BackHomeInterstitial = "MB_inter_back_home";
    public const string RateKey = "ShowRateGame";
    public const float RateAfterSeconds = 60f;
    public const float TutorialRepeatSeconds = 2.5f;

    /// <summary>Opens a theme from the menu behind the loading overlay.</summary>
    public void SetUp(MusicBoxTheme theme)
    {
        // The flag starts true and is cleared here, so the capping time is set once per manager
        // and not on each theme.
        if (resetCappingTime)
        {
            OrvalenAdManager.InitCappingTime();
            resetCappingTime = false;
        }
        var ui = GameManager.Instance?.UiController;
        if (GameManager.Instance != null)
        {
            // The menu is hidden from the overlay's callback rather than at once; without an
            // overlay it goes directly.
            if (ui != null) ui.OpenLoading(true, () => menuUI?.Show(false));
            else menuUI?.Show(false);
            autoHideCtrlPanel = TalpexRemoteConfig.GetBoolConfig("auto_hide_ctrl_panel", true);
            Analytics.LogEventByName("MB_choose_" + theme.themeName);
        }
        else
        {
            menuUI?.Show(false);
        }
        LoadTheme(theme, ui == null ? null : () => ui.OpenLoading(false, null));
        timeShowAdsInGame = TalpexRemoteConfig.GetFloatConfig("music_box_config_time_show_ads_ingame", DefaultAdSeconds);
    }

    public void ReturnToMenu()
    {
        var game = GameManager.Instance;
        game?.UiController?.OpenLoading(true, null);
        menuUI?.Show(true);
        UnloadTheme();
        if (game == null)
        {
            VaraAdsController.Instance?.PlayIconAd();
            return;
        }
        game.UiController?.OpenLoading(false, null);
        // A missing PlayerDataManager gives null, which counts as not having bought ads away.
        if (PlayerDataManager.Instance?.IsNoAds() != true) OrvalenAdManager.ShowInterAdsHome(BackHomeInterstitial);
        Time.TimeScale = 1f;
        OrvalenAdManager.LoadBannerCollab(true);
        // Asks once per store, since the key is written with the popup, and only when more than 60
        // seconds have passed since the manager's Start.
        if (!Prefs.HasKey(RateKey) && Time.GameTime - startTime > RateAfterSeconds)
        {
            PopupRateGame.Instance?.Show();
            Prefs.SetInt(RateKey, 1);
        }
        VaraAdsController.Instance?.PlayIconAd();
    }

    /// <summary>
    /// Counts scaled time since the last in-game ad or gift, as AfterGift also sets timeShowAds to
    /// zero. With the default of 90, a total of exactly 90 still waits and the next frame shows the
    /// ad.
    /// </summary>
    private void UpdateAdTimer()
    {
        if (GameManager.Instance == null) return;
        timeShowAds += Time.DeltaTime;
        if (timeShowAds <= timeShowAdsInGame) return;
        OrvalenAdManager.ShowInterstitialInGame(InGameInterstitial);
        Time.TimeScale = 1f;
        timeShowAds = 0f;
    }

    /// <summary>
    /// Replays the hint every 2.5 seconds until the first gift clears showTutorial; a drag in
    /// progress holds it back.
    /// </summary>
    private void UpdateTutorial()
    {
        if (!showTutorial || hasInstrument || Time.GameTime <= tutorialTime) return;
        playUIControl?.StartCoroutine(playUIControl.ProcessTutorial());
        tutorialTime = Time.GameTime + TutorialRepeatSeconds;
    }

    /// <summary>
    /// showCtrlPanel pairs each press with its release, so a release whose press was not seen here
    /// does not hide the panel.
    /// </summary>
    private void UpdateCtrlPanelAutoHide()
    {
        if (!autoHideCtrlPanel || playUIControl == null) return;
        if (!showCtrlPanel && TouchBegan())
        {
            playUIControl.UpdateCtrlPanel();
            showCtrlPanel = true;
        }
        if (showCtrlPanel && TouchEnded())
        {
            playUIControl.HideCtrlPanel();
            showCtrlPanel = false;
        }
    }

    private static bool TouchBegan() => Input.GetMouseButtonDown(0);

    private static bool TouchEnded() => Input.GetMouseButtonUp(0);
}
