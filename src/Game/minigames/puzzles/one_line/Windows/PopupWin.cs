using Engine;
using Engine.UI;
using Orvalen;

namespace OnelineGame;

/// <summary>
/// The level-complete popup on the next-puzzle window: it records the level as passed when shown,
/// can fade away to show the finished board, and its next button moves on at once (in place of the
/// timed advance, never besides it). While shown it tells a watching run that the level is won.
/// </summary>
public sealed class PopupWin : Behaviour, IResultScreen
{
    public CanvasGroup? canvasGroup;
    public Button? bShowBoard;
    public Button? bHideBoard;
    public Button? bNext;
    public Button? bLight;
    public Button? bMenu;
    public Button? bReplay;
    public Button? bHint;
    public bool isShowBoard;

    public LevelResult ShownResult => GameObject.ActiveInHierarchy ? LevelResult.Win : LevelResult.NotDecided;

    protected override void OnEnable()
    {
        ShowBoard();
        var play = GW_GAME_PLAY.instance;
        Show(play?.bReplay, false);
        Show(play?.bHint, false);
        Show(play?.bLight, false);
        GameManager.RecordPassed(GameManager.currentLevel);
    }

    protected override void OnDisable()
    {
        var play = GW_GAME_PLAY.instance;
        Show(play?.bReplay, true);
        Show(play?.bHint, true);
        Show(play?.bLight, true);
    }

    public void Next() => OneLineGameplayControl.instance?.AdvanceNow();

    public void HideBoard()
    {
        isShowBoard = false;
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
        Show(bShowBoard, true);
        Show(bMenu, false);
    }

    public void ShowBoard()
    {
        isShowBoard = true;
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        Show(bShowBoard, false);
        Show(bMenu, true);
    }

    public void SelectLevel()
    {
    }

    private static void Show(Button? button, bool shown) => button?.GameObject.SetActive(shown);
}
