using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

/// <summary>
/// The lobby's mini-game list: rows of two cells, the challenge Play button with its first-time
/// marker, and a friendly note in place of the rows while no game is in the list.
/// </summary>
public sealed class UIChooseLevel : UICanvas
{
    public const string TouchChalKey = "TouchChal";

    /// <summary>The two games kept at the top of the list whatever the player's favourites.</summary>
    public static readonly LEVEL_NAME[] PinnedLevels = [LEVEL_NAME.LVL_SCREAMCHICKEN, LEVEL_NAME.LVL_DOREMI];

    public Button? btnPlayChallenge;
    public GameObject? objNotiChallenge;
    public ScrollerController? scroller;
    public GameObject? objEmpty;
    public RectTransform? rectFooter;
    public List<LEVEL_NAME> ListLevelChoose = new();

    protected override void Start()
    {
        btnPlayChallenge?.OnClick.AddListener(OnClickChallenge);
        RefreshChallengeButton();
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (!IsShow) return;
        OrvalenAdManager.LoadBannerCollab(true);
        objNotiChallenge?.SetActive(Prefs.GetInt(TouchChalKey, 0) == 0);
        if (GameManager.Instance is { } gm) gm.MINIGAME_CURRENT_MODE = MINIGAME_CURRENT_MODE.NONE;
    }

    public void OnClickChallenge()
    {
        Show(false, false);
        SoundManager.Instance?.PlaySoundButton();
        OnClickBtnPlay();
        // No built challenge game means no load: the list comes back rather than leave an empty screen.
        if (GameManager.Instance is not { IsLevelLoading: true }) Show(true, false);
    }

    public void OnClickBtnPlay()
    {
        if (Prefs.GetInt(TouchChalKey, 0) == 0)
        {
            Prefs.SetInt(TouchChalKey, 1);
            objNotiChallenge?.SetActive(false);
        }
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        gm.LoadLevelBeginChallenge();
        Analytics.LogEventByName("play_mode_challenge");
    }

    /// <summary>Takes the list order from the catalogue as it stands, before any favourite is applied.</summary>
    public void ResetFromData()
    {
        var data = PlayerDataManager.Instance;
        ListLevelChoose = data == null ? new() : new(data.DataLevel.ListLevelChoose);
        Reload();
    }

    /// <summary>
    /// The pinned games first, then the player's favourites, then the rest, each in catalogue order.
    /// The pinned games are skipped by value, not by position, so a build without them loses no other game.
    /// </summary>
    public void ResetListLevelChoose()
    {
        var data = PlayerDataManager.Instance;
        var source = data?.DataLevel.ListLevelChoose ?? new List<LEVEL_NAME>();
        var list = new List<LEVEL_NAME>(source.Count);
        foreach (var pinned in PinnedLevels)
            if (source.Contains(pinned)) list.Add(pinned);
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var level in source)
            {
                if (Array.IndexOf(PinnedLevels, level) >= 0) continue;
                var favourite = data != null && data.GetIsHeartLevel((int)level);
                if (favourite == (pass == 0)) list.Add(level);
            }
        }
        ListLevelChoose = list;
        Reload();
    }

    public void SetPosFooter() { }

    private void Reload()
    {
        objEmpty?.SetActive(ListLevelChoose.Count == 0);
        scroller?.ReloadData();
    }

    private void RefreshChallengeButton()
    {
        var gm = GameManager.Instance;
        var any = false;
        for (var n = 0; gm != null && n < LevelCatalogue.PoolSize && !any; n++) any = gm.HasLevelScene(n);
        btnPlayChallenge?.GameObject.SetActive(any);
    }
}
