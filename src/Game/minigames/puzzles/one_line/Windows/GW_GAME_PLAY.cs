/*
 * Ties the play screen to the puzzle's static GameManager. Enabling the window refreshes the
 * labels and turns the board on; disabling it turns the board and the win popups off. Pack and
 * level are read at enabling, so they must be set before the window opens. The hint path spends a
 * stored hint or asks for a rewarded video, then passes the hint to the board's controller. The
 * navigation methods set gameState first and open the next window after.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Orvalen;

namespace OnelineGame;

/// <summary>
/// The play window: the board, the title "LEVEL n", the hint button with its count (or a video mark
/// when none are left) and the buttons back to the pack list, restart and menu.
/// </summary>
public sealed class GW_GAME_PLAY : Behaviour
{
    public const string SelectPackPlacement = "inter_select_pack_oneline";
    public const string RestartPlacement = "inter_restart_oneline";
    public const string HintVideoPlacement = "video_hint_oneline";

    private static readonly RuntimeLocal<GW_GAME_PLAY> ins = new();

    public static GW_GAME_PLAY? instance => ins.Value;

    public GameObject? OneLineGameplay;
    public PopupWin? popupWin;
    public PopupHint? popupHint;
    public Button? bLight;
    public Button? bMenu;
    public Button? bReplay;
    public Button? bHint;
    public Button? bBack;
    public Text? tGameName;
    public Text? tGamePackAndLevel;
    public GameObject? objAmountHint;
    public Text? txtAmountHint;
    public GameObject? iconVideoHint;
    public TweenAnimation? TweenHints;
    public int amountHints;

    /// <summary>
    /// The level the cached title was made for; -1 makes the first InitInfo format a title for any
    /// level from 0 up.
    /// </summary>
    private int shownLevel = -1;
    private string levelTitle = "";

    protected override void Awake() => ins.Value = this;

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    protected override void OnEnable()
    {
        InitInfo();
        OneLineGameplay?.SetActive(true);
    }

    protected override void OnDisable()
    {
        OneLineGameplay?.SetActive(false);
        popupWin?.GameObject.SetActive(false);
        // The next-puzzle window is reached through the WindowManager and closed here too, or it
        // could stay open over the window that follows.
        WindowManager.instance?.GetWindowByName(WindowName.GW_NEXT_PUZZLE)?.obj?.SetActive(false);
    }

    public void InitInfo()
    {
        if (tGameName != null) tGameName.Value = GameManager.currentPackName;
        if (tGamePackAndLevel != null)
        {
            if (shownLevel != GameManager.currentLevel)
            {
                shownLevel = GameManager.currentLevel;
                levelTitle = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", shownLevel);
            }
            tGamePackAndLevel.Value = levelTitle;
        }
        SetupHints();
    }

    public void SetupHints()
    {
        // Without a GameDefine the count is 0, which brings up the video mark; the two conditions
        // below are opposites, so one call shows either the count or the mark.
        amountHints = GameDefine.instance?.GetAmountHint(GameManager.currentPackType) ?? 0;
        objAmountHint?.SetActive(amountHints > 0);
        iconVideoHint?.SetActive(amountHints <= 0);
        if (txtAmountHint != null && amountHints > 0) txtAmountHint.Value = amountHints.ToString(CultureInfo.InvariantCulture);
    }

    public void ActiveBtnExit(bool active)
    {
        if (bBack != null) bBack.Interactable = active;
        if (bReplay != null) bReplay.Interactable = active;
    }

    /// <summary>
    /// The hint button. A hint only acts while the level is being played, both at the press and
    /// when a video pays out later, so a hint cannot reopen a level that is already won.
    /// </summary>
    public void ShowHintPoupup()
    {
        if (GameManager.gameState != GameState.PLAYING) return;
        var pack = GameManager.currentPackType;
        var count = GameDefine.instance?.GetAmountHint(pack) ?? 0;
        if (count > 0)
        {
            // The count is lowered before the hint runs: 1 left becomes 0, and the SetupHints at
            // the end then swaps the number for the video mark.
            GameDefine.instance?.SetAmountHint(pack, count - 1);
            UseHint();
        }
        else
        {
            OrvalenAdManager.ShowAdsReward(() =>
            {
                // The video can pay out after the level is won or the pack has changed, so the
                // state is checked again and the pack compared with the one at the press. The
                // stored count is not touched in this callback.
                if (GameManager.gameState == GameState.PLAYING && GameManager.currentPackType == pack) UseHint();
                SetupHints();
            }, HintVideoPlacement, true);
        }
        SetupHints();
    }

    private static void UseHint()
    {
        SoundManager.Instance?.PlaySoundButton();
        GameManager.gameState = GameState.PLAYING;
        OneLineGameplayControl.instance?.Hint();
    }

    public void BackToLevelSelect()
    {
        GameManager.gameState = GameState.SELECT_LEVEL;
        WindowManager.OpenWindow(WindowName.GW_LEVEL_SELECT);
    }

    public void Menu()
    {
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.GW_GAME_SELECT);
    }

    public void SelectPack()
    {
        SoundManager.Instance?.PlaySoundButton();
        GameManager.gameState = GameState.SELECT_PACK;
        WindowManager.OpenWindow(WindowName.GW_LEVEL_PACK);
        // Written with its namespace because GameManager alone means the puzzle's own class here.
        Orvalen.GameManager.Instance?.uiController?.UIInGameNormal_?.Show(true, true);
        OrvalenAdManager.ShowInterstitialInGame(SelectPackPlacement);
    }

    public void Restart()
    {
        // Without a board only the sound and the ad call run; an editor board is rebuilt at its
        // present size, and any other is started anew.
        if (OneLineGameplayControl.instance is { } board)
        {
            if (board.isLevelEditor) board.CreateLevelEditorBoard(board.boardW, board.boardH);
            else board.StartNewGame();
        }
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitialInGameFruit(RestartPlacement);
    }
}
