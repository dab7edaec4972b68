/*
 * Shows the end of a score game in two parts: OnOpened does the banner, emoji and play count,
 * while Init receives the scores and picks the mood. OnOpened starts no jingle, because only Init
 * knows whether the run set a new best.
 */
using Engine;
using Engine.UI;
using Orvalen;

/// <summary>The end panel of score games: this run's score against the best, cheering a new best.</summary>
public sealed class UILoseHighscore : LosePanel
{
    public Text? txtYourScore;
    public Text? txtBestScore;
    public GameObject? objectConfetti;
    public GameObject? objectNewBest;

    protected override void OnOpened()
    {
        OrvalenAdManager.LoadBannerCollab(false);
        GameManager.Instance?.uiController?.UIEmoji?.TweenDone();
        ResultSteps.CountFirstPlay();
    }

    public void Init(int numScoreNow, int numHighScore, bool isNewHighScore)
    {
        // The caller decides what counts as a new best; the two scores are not compared here.
        objectConfetti?.SetActive(isNewHighScore);
        objectNewBest?.SetActive(isNewHighScore);
        if (txtYourScore != null) txtYourScore.Value = string.Format("{0}", numScoreNow);
        if (txtBestScore != null) txtBestScore.Value = string.Format("{0}", numHighScore);
        var sound = SoundManager.Instance;
        // Texts and confetti are set before this return, so a missing sound manager costs only the
        // audio.
        if (sound == null) return;
        sound.StopSound(SoundManager.GameSound.BGM);
        if (isNewHighScore) sound.PlaySoundWin();
        else sound.PlaySoundLose();
    }

    public override void OnClickBtnKeepGoing() => ReplayAfterLoss();

    public override void OnClickBtnNoThanks() => HomeAfterLoss();
}
