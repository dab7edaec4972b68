/*
 * Handles a lost challenge level: opening the panel switches the sound and reports the loss, and
 * three buttons lead on. Keep going advances the level from inside the reward ad's callback, no
 * thanks reloads the same level, and more games opens the level chooser and stores a flag in the
 * preferences.
 */
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Orvalen;

/// <summary>The challenge lose panel: skip ahead after a video, try the same game again, or browse games.</summary>
public sealed class UIGameLose : LosePanel
{
    public const string HandLoseGameKey = "HandLoseGame";

    public Button? btnMoreGames;

    protected override void Start()
    {
        base.Start();
        btnMoreGames?.OnClick.AddListener(OnClickBtnMoreGame);
    }

    protected override void OnOpened()
    {
        StopMusicAndPlayLose();
        OrvalenAdManager.LoadBannerCollab(false);
        var data = PlayerDataManager.Instance;
        // Only the log line and the analytics event need player data; sound and banner are already
        // handled when it is missing.
        if (data == null) return;
        Log.Warn(((LEVEL_NAME)data.GetDataLevel()).ToString());
        Analytics.LogEndGameLose(data.GetDisplayLevel());
    }

    public override void OnClickBtnKeepGoing()
    {
        ResultSteps.StopJingleAndClick();
        // The level moves on only when the ad call runs this callback, and the new level data is
        // set before the random load.
        OrvalenAdManager.ShowAdsReward(static () =>
        {
            var manager = GameManager.Instance;
            manager?.SetDataLevelNew();
            manager?.LoadLevelRandom();
        }, "video_keep_going", true);
    }

    public override void OnClickBtnNoThanks()
    {
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_end_game_lose", false);
    }

    public void OnClickBtnMoreGame()
    {
        if (GameManager.Instance is { } manager) manager.isPlaying = 0;
        ResultSteps.StopJingleAndClick();
        SetTutHand();
        GameManager.Instance?.uiController?.OpenChooseLevel(true);
        AdManager.Instance?.ShowMREC(false);
    }

    public void SetTutHand() => Prefs.SetInt(HandLoseGameKey, 1);

    /// <summary>
    /// A key never stored reads as 0, so this is false until SetTutHand has run.
    /// </summary>
    public bool IsTutHand() => Prefs.GetInt(HandLoseGameKey, 0) == 1;

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
