using System.Collections;
using Engine;
using Engine.Storage;
using Orvalen;

namespace BlockPuzzle;

public sealed partial class GamePlay
{
    public const float WinDelay = 1.5f;

    private TargetLevel? target;

    /// <summary>The targets of the level in play; a new one clears <see cref="hasWon"/>.</summary>
    public TargetLevel? targetLevel
    {
        get => target;
        set
        {
            if (!ReferenceEquals(target, value)) hasWon = false;
            target = value;
        }
    }

    public bool hasWon;

    private bool InLevel => GameController.Instance?.gameMode == GameMode.ADVANCE && target != null;

    /// <summary>Counts a broken block toward the level's targets.</summary>
    public bool BreakTargetBlock(int blockID) => target != null && target.BreakTargetBlock(blockID);

    /// <summary>Whether the level's targets are met now. Only a test: the tray check starts the win.</summary>
    public bool CheckWin() => target != null && target.Met(scoreManager?.Score ?? 0);

    /// <summary>The tray check's level step: true when it started the win (no fit test may end the game after it).</summary>
    public bool TryStartWin()
    {
        if (!InLevel || hasWon || isGameOver || !CheckWin()) return false;
        hasWon = true;
        StartCoroutine(ShowWinScreen(WinDelay));
        return true;
    }

    /// <summary>Refreshes the target bar when a collected block reaches it, with the gem sound.</summary>
    public void UpdateTargetLevel()
    {
        if (target != null) gamePlayUI?.UpdateTargetLevel(target, true);
        if (slotGemSFX != null) SoundManager.Instance?.PlayFxSound(slotGemSFX);
    }

    /// <summary>The level is won: the next level is stored at once, the win screen opens after <paramref name="time"/> seconds.</summary>
    public IEnumerator ShowWinScreen(float time)
    {
        // The first result ends input and every other way the game could still end.
        isGameOver = true;
        StopHighlighting();
        if (currentShape != null) ResetCurrentShape();
        var controller = GameController.Instance;
        if (controller != null) controller.maxLevel++;
        progress?.RecordHighScore();
        if (progress != null)
        {
            progress.allowSave = false;
            progress.ClearProgress();
        }
        gamePlayUI?.HideIngameUI();
        var level = controller?.currentLevel ?? 1;
        Analytics.LogEndGameGeneral(level, true, "bblast");
        if (controller != null) Prefs.SetInt(GameController.MaxLevelKey, controller.maxLevel);
        AudioManager.Instance?.PlayGameWinSound();
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        yield return Yielders.Get(time);
        gamePlayUI?.ShowWin();
    }
}
