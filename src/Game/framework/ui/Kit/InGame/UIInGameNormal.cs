/*
 * Runs the free-play bar from the moment it opens until the player leaves the game. Show reads the
 * current level, refreshes the favourite icon and lets LayOut choose which buttons appear and
 * where. The next button's target is found by walking the lobby list from the manager's
 * levelEnterChoose, which is a position in that list and not a level number. The same search runs
 * when the icon is drawn and again on the click, which stores the new position before loading the
 * game.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

/// <summary>
/// The free-play bar over a mini-game: home, favourite, the next game of the lobby list (with its
/// icon, pulsing) and the selfie camera. Its layout depends on the game in play.
/// </summary>
public sealed class UIInGameNormal : UIInGameBar
{
    public Button? btnHeart;
    public Button? btnNextLevel;
    public Image? iconNextLevel;
    public Image? iconHeart;
    public int levelNext;
    public bool isNextLevel;
    public bool isHeartLevel;
    public GameObject? txtMoveTopList;

    /// <summary>The favourite pictures: 0 a favourite, 1 not.</summary>
    public Sprite?[] spriteHeartLvl = new Sprite?[2];

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(OnClickBtnHome);
        btnNextLevel?.OnClick.AddListener(OnClickBtnNextLevel);
        btnHeart?.OnClick.AddListener(OnClickBtnHeart);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (!isShown)
        {
            Log.Info("Show IOut Game");
            txtMoveTopList?.SetActive(false);
            return;
        }
        Log.Info("Show In Game");
        InitHeart();
        // Reopening the bar rearms the next button, which OnClickBtnNextLevel locks on its first
        // accepted click.
        isNextLevel = false;
        LayOut(GameManager.Instance?.levelNow ?? -1);
    }

    private void LayOut(int levelNow)
    {
        switch ((LEVEL_NAME)levelNow)
        {
            case LEVEL_NAME.LVL_DOREMI or LEVEL_NAME.LVL_ONELINE or LEVEL_NAME.LVL_BLOCK_BLAST or LEVEL_NAME.LVL_FACE_PUZZLE:
                ShowNext(new Vector2(-114, -114));
                ShowCamera(false);
                break;
            case LEVEL_NAME.LVL_SCREAMCHICKEN or LEVEL_NAME.LVL_STICKBRIDGES:
                ShowNext(new Vector2(-133, -277));
                ShowCamera(false);
                break;
            case LEVEL_NAME.LVL_MUSIC_BOX:
                HideNext();
                ShowCamera(false);
                break;
            case LEVEL_NAME.LVL_FRUIT_MAKER:
                Place(btnHome, new Vector2(114, -70));
                Place(btnHeart, new Vector2(114, -218));
                HideNext();
                ShowCamera(false);
                break;
            default:
                Place(btnHome, new Vector2(114, -114));
                Place(btnHeart, new Vector2(114, -277));
                ShowNext(new Vector2(-114, -277));
                ShowCamera(true);
                break;
        }
        // The pulse restarts with every showing, whether or not the button is in this layout.
        if (btnNextLevel != null) RestartPulse(btnNextLevel.Transform);
    }

    /// <summary>
    /// Also picks the target and icon again, so a layout that shows the button never keeps the icon
    /// of an earlier game.
    /// </summary>
    private void ShowNext(Vector2 position)
    {
        if (btnNextLevel == null) return;
        btnNextLevel.GameObject.SetActive(true);
        Place(btnNextLevel, position);
        SetupNextLevel();
    }

    private static void RestartPulse(Transform next)
    {
        // The old endless tween must go and the scale return to 1 first; otherwise the new pulse
        // would start from whatever size the last one had reached and swing between that and 1.1.
        Tweener.Kill(next);
        next.LocalScale = Vector3.One;
        next.TweenScale(1.1f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(next);
    }

    private void HideNext() => btnNextLevel?.GameObject.SetActive(false);

    private void ShowCamera(bool shown) => btnCamera?.GameObject.SetActive(shown);

    private static void Place(Button? button, Vector2 position)
    {
        if (button != null) ((RectTransform)button.Transform).AnchoredPosition = position;
    }

    /// <summary>
    /// Loads the stored state that OnClickBtnHeart later flips, so it has to run before the button
    /// is used for a new level. Without player data the level counts as not a favourite.
    /// </summary>
    public void InitHeart()
    {
        var level = GameManager.Instance?.levelNow ?? 0;
        isHeartLevel = PlayerDataManager.Instance?.GetIsHeartLevel(level) ?? false;
        if (iconHeart != null) iconHeart.Sprite = spriteHeartLvl[isHeartLevel ? 0 : 1];
    }

    /// <summary>The entry after the current one in the lobby list (the first after the last), and its icon.</summary>
    public void SetupNextLevel()
    {
        var list = LobbyList();
        var manager = GameManager.Instance;
        // An empty list has to stop here, because NextBuilt takes a remainder by its length.
        if (manager == null || list.Count == 0) return;
        levelNext = NextBuilt(list, manager.levelEnterChoose);
        if (iconNextLevel != null) iconNextLevel.Sprite = LobbyIconBook.IconFor(list[levelNext]);
    }

    // A listed game that is not in this build would load nothing and leave the player with no bar:
    // the next button passes over such entries.
    private static int NextBuilt(List<LEVEL_NAME> list, int from)
    {
        var manager = GameManager.Instance!;
        // Tries each entry once, ending on the starting one. With 5 entries and from = 4, the
        // first step gives 5 % 5 = 0, the head of the list.
        for (var step = 1; step <= list.Count; step++)
        {
            var at = (from + step) % list.Count;
            // The remainder of a negative number is negative in C#: from = -3 with 5 entries gives
            // -2 on the first step, which becomes 3.
            if (at < 0) at += list.Count;
            if (manager.HasLevelScene((int)list[at])) return at;
        }
        // No entry has a scene, so this falls back to the plain next position, wrapped into range
        // in the same way.
        return ((from + 1) % list.Count + list.Count) % list.Count;
    }

    /// <summary>
    /// Prefers the list held by the level chooser, then the one in the player data, then an empty
    /// list, so callers check the count and not for null.
    /// </summary>
    private static List<LEVEL_NAME> LobbyList() =>
        GameManager.Instance?.uiController?.UIChooseLevel?.ListLevelChoose
        ?? PlayerDataManager.Instance?.DataLevel.ListLevelChoose
        ?? [];

    public void OnClickBtnHome()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.isPlaying = 0;
        StopSecondEffects();
        manager.LoadHome();
        ClickSound();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    public void OnClickBtnNextLevel()
    {
        // A second click while the first is still being carried out would skip a further game, so
        // it is ignored until Show opens the bar again.
        if (isNextLevel || GameManager.Instance is not { } manager) return;
        var list = LobbyList();
        if (list.Count == 0) return;
        manager.isPlaying = 0;
        StopSecondEffects();
        isNextLevel = true;
        levelNext = NextBuilt(list, manager.levelEnterChoose);
        // Moving the stored position forward makes the following search start from this game;
        // levelNext is the index, and list[levelNext] the game to load.
        manager.levelEnterChoose = levelNext;
        manager.numChooseVertical = 0;
        manager.numChooseHorizontal = 0;
        manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        manager.CurrentMinigamePlaying = list[levelNext];
        manager.LoadAddressbleLevel((int)list[levelNext]);
        manager.uiController?.OpenChooseLevel(false);
        Show(false, true);
        OrvalenAdManager.ShowInterstitial("inter_level_next", true);
        Analytics.LogEventByName("click_next_level_normal");
        ClickSound();
    }

    public void OnClickBtnHeart()
    {
        var level = GameManager.Instance?.levelNow ?? 0;
        // Flips the state held in the field without reading the store again, then saves it and
        // redraws the icon from the same value.
        isHeartLevel = !isHeartLevel;
        PlayerDataManager.Instance?.SetHeartLevel(level, isHeartLevel);
        Analytics.LogTouchBtnHeart(level, isHeartLevel);
        if (iconHeart != null) iconHeart.Sprite = spriteHeartLvl[isHeartLevel ? 0 : 1];
        if (txtMoveTopList != null)
        {
            // The notice appears only when a favourite is added; removing one, or closing the bar,
            // hides it.
            txtMoveTopList.SetActive(isHeartLevel);
            if (isHeartLevel) ((RectTransform)txtMoveTopList.Transform).AnchoredPosition = new Vector2(0, 500);
        }
        ClickSound();
    }
}
