/*
 * Shows the result of an endless run and saves a new best. Show calls FillIn when the screen
 * opens; FillIn reads the score and the earlier best from the endless manager and sets texts,
 * celebration and sound. The MREC ad follows the screen's open state. The two buttons close the
 * screen and load either the level again or the home screen.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>The endless run's end: the score, the best, a celebration when it is a new best, and replay or home.</summary>
public sealed class UiEndlessEndgame : UICanvas
{
    public GameObject? objectConfetti;
    public GameObject? objectNewBest;
    public Text? txtYourScore;
    public Text? txtBestScore;
    public Button? btnReplay;
    public Button? btnHome;

    protected override void Start()
    {
        btnReplay?.OnClick.AddListener(OnClickBtnReplay);
        btnHome?.OnClick.AddListener(OnClickBtnHome);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        var opening = isShown && !isShow;
        base.Show(isShown, isShowAni);
        if (opening) FillIn();
        // Reads isShow after base.Show has run, so the ad gets the new state on closing as well as
        // on opening.
        AdManager.Instance?.ShowMREC(isShow);
    }

    /// <summary>
    /// Takes the ad down when the screen is destroyed while still open, without a Show(false).
    /// </summary>
    protected override void OnDestroy() => AdManager.Instance?.ShowMREC(false);

    private void FillIn()
    {
        var endless = SBridge_LevelManager.Instance?.EndlessManager;
        var score = endless?.Score ?? 0;
        var best = endless?.LastBest ?? 0;
        if (txtYourScore != null) txtYourScore.Value = score.ToString(CultureInfo.InvariantCulture);
        // A tie is not a new best. With a best of 12, a score of 15 is celebrated, shown in both
        // places and saved; a score of 12 gets the losing sound.
        var isNew = best < score;
        objectConfetti?.SetActive(isNew);
        objectNewBest?.SetActive(isNew);
        if (txtBestScore != null) txtBestScore.Value = (isNew ? score : best).ToString(CultureInfo.InvariantCulture);
        if (isNew)
        {
            SoundManager.Instance?.PlaySoundWin();
            ScreamChickenDataManager.SetHighScore(score);
        }
        else SoundManager.Instance?.PlaySoundLose();
        Analytics.LogEndlessScoreStickBridges(score);
        // The mark is set along with the count, so a minigame already marked does not raise the
        // number of games played again.
        if (PlayerDataManager.Instance is { } data && GameManager.Instance is { } manager && !data.IsFireEventPlayedMinigames(manager.CurrentMinigamePlaying))
        {
            data.SetNumberGamesPlayed();
            data.SetFireEventPlayedMinigames(manager.CurrentMinigamePlaying);
        }
    }

    public void OnClickBtnReplay()
    {
        Show(false, true);
        SoundManager.Instance?.PlaySoundButton();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_replay_endless_stickBridges", true);
    }

    public void OnClickBtnHome()
    {
        Show(false, true);
        SoundManager.Instance?.PlaySoundButton();
        GameManager.Instance?.LoadHome();
        OrvalenAdManager.ShowInterstitial("inter_home_endless_stickBridges", true);
        // Going home clears the endless flag, while replay leaves it set.
        ScreamChickenDataManager.SetEndless(false);
    }
}
