using System.Collections;
using Engine;
using Engine.Routines;
using Orvalen;

namespace OnelineGame;

// The win test and its sequence, and the timed advance to the next level.
public sealed partial class OneLineGameplayControl
{
    public const float StepSeconds = 0.05f;
    public const float AdvanceSeconds = 2f;
    public const string NextLevelPlacement = "inter_in_game_oneline";

    private DelayedCall? pendingAdvance;

    /// <summary>True once the level-complete window has opened and the advance to the next level waits.</summary>
    public bool IsAdvancePending => pendingAdvance is { IsDone: false, IsCancelled: false };

    /// <summary>Won when every cell is a wall or filled; then the win sequence runs once.</summary>
    public bool CheckWin(Action? actWin)
    {
        if (GameManager.gameState != GameState.PLAYING) return false;
        foreach (var cell in listBlocks)
            if (!cell.isWall && !cell.isFiled) return false;
        if (finger is { ActiveSelf: true }) HideFinger();
        actWin?.Invoke();
        GW_GAME_PLAY.instance?.ActiveBtnExit(false);
        GameManager.gameState = GameState.WIN;
        TakeTouches(false);
        AudioManager.instance?.PlaySound(AudioClipType.LevelSuccess);
        for (var i = 0; i < listBlocks.Count; i++)
            if (listBlocks[i].isWall && listBlocks[i].ani is { } ani)
            {
                ani.delay = 0.01f * i;
                ani.PlayForward();
            }
        Orvalen.GameManager.Instance?.uiController?.UIEmoji?.TurnOnEmoji();
        StartCoroutine(PathAnimation());
        return true;
    }

    private IEnumerator PathAnimation()
    {
        var time = ((listCurrentBlocks.Count - 1) * StepSeconds) + 0.4f;
        foreach (var cell in listCurrentBlocks) cell.PlayAniWin(time);
        yield return new WaitForSeconds(time);
        foreach (var cell in listCurrentBlocks)
        {
            cell.PlayAniLineEnd();
            yield return new WaitForSeconds(StepSeconds);
        }
        Orvalen.GameManager.Instance?.uiController?.UIEmoji?.FadeImg();
        WindowManager.OpenMoreWindow(WindowName.GW_NEXT_PUZZLE);
        pendingAdvance = Invoke(ShowWinPopup, AdvanceSeconds);
    }

    /// <summary>The next-level button's shortcut: the waiting advance is run now instead of later, once.</summary>
    public void AdvanceNow()
    {
        if (!IsAdvancePending) return;
        pendingAdvance!.Cancel();
        ShowWinPopup();
    }

    public void ShowWinPopup()
    {
        pendingAdvance = null;
        OrvalenAdManager.ShowInterstitialInGame(NextLevelPlacement);
        WindowManager.CloseWindow(WindowName.GW_NEXT_PUZZLE);
        Analytics.LogEndGameOneLine(GameManager.currentPackType, GameManager.currentLevel);
        GameManager.currentLevel++;
        GameDefine.instance?.SaveCurrentLevel(GameManager.currentPackType, GameManager.currentLevel);
        StartNewGame();
        GW_GAME_PLAY.instance?.ActiveBtnExit(true);
        MiniGameSteps.CountFirstPlay();
    }

    /// <summary>Reveals the start and the next three cells per hint used, replacing whatever was drawn.</summary>
    public void Hint()
    {
        if (hintList.Count == 0) return;
        foreach (var cell in listBlocks)
        {
            if (cell.isWall) continue;
            cell.isFiled = false;
            cell.nextBlock = null;
            cell.objBlockEnd?.SetActive(false);
        }
        var start = hintList[0];
        start.isFiled = true;
        currentBlock = start;
        listCurrentBlocks.Clear();
        listCurrentBlocks.Add(start);
        for (var i = 0; i < hintStep * (hintCount + 1); i++)
        {
            if (i + 1 >= hintList.Count) break;
            hintList[i].nextBlock = hintList[i + 1];
            hintList[i + 1].isFiled = true;
            currentBlock = hintList[i + 1];
            listCurrentBlocks.Add(hintList[i + 1]);
        }
        hintCount++;
        CheckWin(null);
    }
}
