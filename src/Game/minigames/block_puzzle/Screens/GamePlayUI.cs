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
    public IngameButton? btnRotate;
    public IngameButton? btnGenerateShape;
    public Button? btnBack;
    public GameObject? scoreLevelLabel;
    public GameObject? scoreLevel;
    public GameObject? bestScore;
    public GameObject? targetTitle;
    public GameObject? txtLevel;
    public UIGameWin? uiWin;
    public UILoseNormal? uiLose;
    public GameObject? popup;
    public GameProgressManager? progress;

    protected override void Start() => btnBack?.OnClick.AddListener(OnBtnBackPressed);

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

    public void ShowUIClassic()
    {
        targetTitle?.SetActive(false);
        txtLevel?.SetActive(false);
        scoreLevelLabel?.SetActive(true);
        scoreLevel?.SetActive(true);
        bestScore?.SetActive(showHightScore);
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
        popup = null;
    }

    public void ShowAlert()
    {
    }

    public void CloseAlert()
    {
    }

    private static IEnumerator ClosePopupLater(GameObject window)
    {
        yield return Yielders.Get(0.3f);
        window.SetActive(false);
        GameObject.Destroy(window);
    }
}
