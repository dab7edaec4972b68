using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

/// <summary>
/// The win screen every mini-game opens: the jingle, a like count, the play mode's bookkeeping
/// (challenge progress, normal-mode counters, the rating prompt) and the buttons that lead on.
/// The bookkeeping runs when the screen opens, not on a repeated open call, so a challenge level
/// is advanced once per win.
/// </summary>
public sealed class UIGameWin : UICanvas, IResultScreen
{
    public const string ShowRateKey = "showRate";
    public const string WinNormalKey = "winNormal";
    public const float LikesSeconds = 0.5f;
    public const float CheerDelaySeconds = 0.5f;

    public Button? btnNext;
    public Button? btnReplay;
    public Button? btnHome;
    public Button? btnSetting;
    public GameObject? objUI;
    public Text? txtLikes;
    public GameObject? fxConffeti;
    public GameObject? txtNotiSaveImage;
    public int tmpCoin;

    private Routine? likes;

    public LevelResult ShownResult => isShow && GameObject.ActiveInHierarchy ? LevelResult.Win : LevelResult.NotDecided;

    protected override void Start()
    {
        btnNext?.OnClick.AddListener(OnClickBtnNext);
        btnReplay?.OnClick.AddListener(OnClickBtnReplay);
        btnHome?.OnClick.AddListener(OnClickHome);
        btnSetting?.OnClick.AddListener(OnClickSetting);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        var opening = isShown && !isShow;
        base.Show(isShown, isShowAni);
        if (opening) OnOpened();
        AdManager.Instance?.ShowMREC(isShow);
    }

    private void OnOpened()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.StopSound(SoundManager.GameSound.BGM);
            sound.PlaySoundWin();
        }
        SetTextLikes(Random.Shared.Next(8000, 10000));
        StartCoroutine(CheerLater());
        if (GameManager.Instance is { } manager)
        {
            if (manager.typeLevelPlay == TypeLevelPlay.CHALLENGE) CountChallengeWin(manager);
            else CountNormalWin(manager);
        }
        OrvalenAdManager.LoadBannerCollab(false);
        txtNotiSaveImage?.SetActive(false);
    }

    private void CountChallengeWin(GameManager manager)
    {
        if (Prefs.GetInt(ShowRateKey, 0) == 0 && manager.LevelDisplay > 2) OfferRating();
        if (PlayerDataManager.Instance is { } data)
        {
            Log.Warn(((LEVEL_NAME)data.GetDataLevel()).ToString());
            Analytics.LogEndGameWin(data.GetDisplayLevel());
        }
        manager.SetDataLevelNew();
    }

    private void CountNormalWin(GameManager manager)
    {
        btnNext?.GameObject.SetActive(false);
        btnReplay?.GameObject.SetActive(true);
        manager.uiController?.UIInGameNormal_?.Show(false, true);
        if (Prefs.GetInt(ShowRateKey, 0) == 0)
        {
            var wins = Prefs.GetInt(WinNormalKey, 0) + 1;
            if (wins >= 4) OfferRating();
            else Prefs.SetInt(WinNormalKey, wins);
        }
        ResultSteps.CountFirstPlay();
    }

    private void OfferRating()
    {
        StartCoroutine(RateLater());
        Prefs.SetInt(ShowRateKey, 1);
    }

    private static IEnumerator RateLater()
    {
        yield return Yielders.Get(CheerDelaySeconds);
        PopupRateGame.Instance?.Show();
    }

    private IEnumerator CheerLater()
    {
        yield return Yielders.Get(CheerDelaySeconds);
        fxConffeti?.SetActive(true);
    }

    /// <summary>Counts the likes up from the number shown now to <paramref name="n"/>.</summary>
    public void SetTextLikes(int n)
    {
        StopCoroutine(likes);
        likes = StartCoroutine(CountLikes(tmpCoin, n));
    }

    private IEnumerator CountLikes(int from, int to)
    {
        for (var t = 0f; t < LikesSeconds; t += Time.DeltaTime)
        {
            tmpCoin = (int)(from + ((to - from) * (t / LikesSeconds)));
            WriteLikes();
            yield return null;
        }
        tmpCoin = to;
        WriteLikes();
    }

    private void WriteLikes()
    {
        if (txtLikes != null) txtLikes.Value = tmpCoin + " LIKES";
    }

    public void OnClickBtnNext()
    {
        OrvalenAdManager.ShowInterstitial("inter_end_game_win_next", false);
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadLevelRandom();
    }

    public void OnClickBtnReplay()
    {
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_end_game_win_replay", true);
    }

    public void OnClickHome()
    {
        if (GameManager.Instance is { } manager) manager.isPlaying = 0;
        ResultSteps.StopJingleAndClick();
        GameManager.Instance?.LoadHome();
        OrvalenAdManager.ShowInterstitial("inter_end_game_win_home", true);
    }

    public void OnClickSetting() => GameManager.Instance?.uiController?.uISetting?.Open();

    protected override void OnDestroy() => AdManager.Instance?.ShowMREC(false);

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
