/*
 * Connects the challenge bar's buttons to the game manager, the sounds and the ads. Start attaches
 * the handlers, and each opening through Show rewrites the level text and decides whether it is
 * visible. The handlers look up the manager when they run.
 */
using Engine.UI;
using Orvalen;

/// <summary>The challenge bar over a mini-game: the level number, home, skip (after a video), the level list and the camera.</summary>
public sealed class UIInGameChallenge : UIInGameBar
{
    public Button? btnLevel;
    public Button? btnSkip;
    public Text? txtLevel;

    protected override void Start()
    {
        btnLevel?.OnClick.AddListener(OnClickBtnLevel);
        btnHome?.OnClick.AddListener(OnClickBtnHome);
        btnSkip?.OnClick.AddListener(OnClickBtnSkip);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (!isShown) return;
        Init();
        // Hidden only for the fruit maker game; with no manager the comparison is against null, so
        // the text stays visible.
        ShowTxtLevel(GameManager.Instance?.levelNow != (int)LEVEL_NAME.LVL_FRUIT_MAKER);
    }

    public void Init()
    {
        if (txtLevel != null) txtLevel.Value = "LEVEL " + (GameManager.Instance?.LevelDisplay ?? 1);
    }

    public void ShowTxtLevel(bool isShown) => txtLevel?.GameObject.SetActive(isShown);

    public void OnClickBtnLevel()
    {
        GameManager.Instance?.uiController?.OpenChooseLevel(true);
        ClickSound();
        OrvalenAdManager.ShowInterstitial("inter_choose_level", true);
    }

    public void OnClickBtnHome()
    {
        GameManager.Instance?.LoadHome();
        ClickSound();
        StopSecondEffects();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    public void OnClickBtnSkip()
    {
        ClickSound();
        // The click alone changes no level: progress is stored and another level loaded only
        // inside this callback, which looks the manager up again when it runs.
        OrvalenAdManager.ShowAdsReward(static () =>
        {
            var manager = GameManager.Instance;
            manager?.SetDataLevelNew();
            manager?.LoadLevelRandom();
        }, "video_btn_skip_lvl", true);
    }
}
