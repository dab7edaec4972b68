/*
 * Ties the play screen's buttons, score labels and result windows to the managers that act on
 * them. Callers choose a layout with ShowUIClassic or ShowUIAdvanture, then report a win, a loss
 * or a rescue as play goes on. Nearly every reference may be null and is reached through a null
 * check, so a scene that leaves one unset skips that step. Delayed steps, the rescue screen and
 * the popup's removal, run as coroutines on this behaviour.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>The play screen: back button, booster buttons, the score display and the scene's result screens.</summary>
public sealed class GamePlayUI : Behaviour
{
    public bool showHightScore = true;
    public GameOverReason currentGameOverReson;
    public GetmorePopup? GetmorePopup;
    public IngameButton? btnRotate;
    public IngameButton? btnGenerateShape;
    public Button? btnBack;
    public GameObject? scoreLevelLabel;
    public GameObject? scoreLevel;
    public GameObject? bestScore;
    public GameObject? targetTitle;
    public TargetLevel? targetLevel;
    public GameObject? txtLevel;
    public UIGameWin? uiWin;
    public UILoseNormal? uiLose;
    public GameObject? popup;
    public GameProgressManager? progress;
    public ScoreManager? scoreManager;

    /// <summary>A scene's own result windows, in place of the kit's result screens where it has them.</summary>
    public Action? showWin;
    public Action? showLose;

    /// <summary>
    /// Seconds between the game-over sound and the rescue screen.
    /// </summary>
    public const float RescueOpenDelay = 0.25f;

    /// <summary>
    /// A scene's own showWin replaces uiWin rather than adding to it, so one win opens one window.
    /// </summary>
    public void ShowWin()
    {
        if (showWin != null) showWin();
        else uiWin?.Show(true, true);
    }

    public void ShowLose()
    {
        if (showLose != null) showLose();
        else uiLose?.Show(true);
    }

    protected override void Start() => btnBack?.OnClick.AddListener(OnBtnBackPressed);

    /// <summary>
    /// Leaves play by one of two routes. While GameController.FirstOpen is set it loads home and
    /// returns early; otherwise it opens the mode chooser and saves progress. Both routes ask for
    /// the same interstitial and play the button sound.
    /// </summary>
    public void OnBtnBackPressed()
    {
        var manager = GameManager.Instance;
        if (GameController.FirstOpen)
        {
            if (manager != null)
            {
                manager.isPlaying = 0;
                SoundManager.Instance?.StopFxSound2();
                manager.LoadHome();
            }
            SoundManager.Instance?.PlaySoundButton();
            OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
            return;
        }
        manager?.uiController?.UIInGameNormal_?.Show(true, true);
        GameController.Instance?.ShowChooseMode();
        progress?.SaveGame();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void ShowGetMorePopup(bool isShow, GetmorePopup.TypeButton type) => GetmorePopup?.ShowMode(isShow, type);

    public void ShowUIClassic()
    {
        targetLevel?.Show(false);
        targetTitle?.SetActive(false);
        txtLevel?.SetActive(false);
        scoreLevelLabel?.SetActive(true);
        scoreLevel?.SetActive(true);
        bestScore?.SetActive(showHightScore);
    }

    public void ShowUIAdvanture(GamePlay.TargetLevel target)
    {
        // Zeroed before SetTarget because a score goal makes the bar copy the ScoreManager's score
        // as it is set; the other order could show the last game's points.
        if (scoreManager != null) scoreManager.Score = 0;
        scoreLevelLabel?.SetActive(false);
        scoreLevel?.SetActive(false);
        bestScore?.SetActive(false);
        // False rebuilds the slots for a new level: counts shown, ticks hidden, icons centred.
        targetLevel?.SetTarget(target, false);
        targetLevel?.Show(true);
        targetTitle?.SetActive(true);
        txtLevel?.SetActive(true);
    }

    /// <summary>
    /// With keepBlock true the slots stay where they are, and a goal whose count reaches 0 swaps
    /// its number for a tick.
    /// </summary>
    public void UpdateTargetLevel(GamePlay.TargetLevel target, bool keepBlock) => targetLevel?.SetTarget(target, keepBlock);

    /// <summary>Offers a rescue: the game-over sound, then the screen a quarter second later.</summary>
    public void ShowRescue(GameOverReason reason)
    {
        currentGameOverReson = reason;
        AudioManager.Instance?.PlayGameOverSound();
        StartCoroutine(OpenRescue());
    }

    public void HideIngameUI()
    {
        btnGenerateShape?.GameObject.SetActive(false);
        btnRotate?.GameObject.SetActive(false);
        btnBack?.GameObject.SetActive(false);
    }

    public void ShowUiTutorial(bool isShow)
    {
        btnRotate?.GameObject.SetActive(isShow);
        btnGenerateShape?.GameObject.SetActive(isShow);
    }

    public void ClosePopup()
    {
        if (popup != null) StartCoroutine(ClosePopupLater(popup));
        // Cleared at once, while the coroutine keeps the window as its argument. A second call
        // then starts nothing, and a popup assigned during the 0.3 second wait is not the one
        // destroyed.
        popup = null;
    }

    public void ShowAlert()
    {
    }

    public void CloseAlert()
    {
    }

    private IEnumerator OpenRescue()
    {
        yield return Yielders.Get(RescueOpenDelay);
        StackManager.Instance?.recueScreen?.Activate();
    }

    private static IEnumerator ClosePopupLater(GameObject window)
    {
        yield return Yielders.Get(0.3f);
        window.SetActive(false);
        GameObject.Destroy(window);
    }
}
