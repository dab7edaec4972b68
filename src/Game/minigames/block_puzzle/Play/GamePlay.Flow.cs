using Engine.Storage;
using System.Collections;
using Engine;
using Engine.Audio;
using Orvalen;

namespace BlockPuzzle;

public sealed partial class GamePlay
{
    public const float TutorialStepDelay = 0.75f;

    /// <summary>Rescues are offered while fewer than this were recorded as not free; a negative value offers them always.</summary>
    public int MaxAllowedRescuePerGame = 1;
    public int TotalRescueDone;
    public int TotalFreeRescueDone;
    public List<string> dataTutorial = new();
    public int indexTutorial;
    public bool isHelpOnScreen;
    public InGameHelp? inGameHelp;
    public GameProgressManager? progress;
    public AudioClip? slotGemSFX;

    private bool isGameOver;

    /// <summary>True from the game-over until the next game is set up.</summary>
    public bool IsGameOver => isGameOver;

    public void OnGameOver()
    {
        if (isGameOver) return;
        isGameOver = true;
        StopHighlighting();
        if (currentShape != null) ResetCurrentShape();
        progress?.RecordHighScore();
        if (progress != null)
        {
            progress.allowSave = false;
            progress.ClearProgress();
        }
        var controller = GameController.Instance;
        var level = controller == null || controller.gameMode == GameMode.CLASSIC ? 0 : controller.currentLevel;
        Analytics.LogEndGameGeneral(level, false, "bblast");
        gamePlayUI?.ShowLose();
    }

    /// <summary>Starts the first-open tutorial: boosters hidden, the hand shown, the first board laid out.</summary>
    public bool CheckForHelp()
    {
        gamePlayUI?.ShowUiTutorial(false);
        ShowBasicHelp();
        SetupTutorial();
        return true;
    }

    public void ShowBasicHelp()
    {
        inGameHelp ??= GetComponent<InGameHelp>() ?? GameObject.AddComponent<InGameHelp>();
        inGameHelp.gamePlay = this;
        inGameHelp.ShowBasicHelp();
    }

    public void SetupTutorial()
    {
        if (indexTutorial >= dataTutorial.Count) return;
        var record = progress?.GetAdvantureSessionData(dataTutorial[indexTutorial]);
        indexTutorial++;
        if (record == null) return;
        Board.previousSessionData = record;
        Board.SetupSessionBoard();
        spawner?.SetupPreviousSessionShapes(record);
    }

    public void OnHelpPopupClosed() => ShowBasicHelp();

    /// <summary>The rotate booster's action: every tray shape turns a quarter.</summary>
    public void RotateShape() => spawner?.RotateShapes();

    /// <summary>The new-shapes booster's action: a fresh hand in the same frame.</summary>
    public void GenerationNewShape()
    {
        if (spawner == null) return;
        spawner.ClearShapeContainers();
        spawner.FillShapeContainer();
    }

    private void NextTutorialStep() => StartCoroutine(TutorialStep());

    private IEnumerator TutorialStep()
    {
        yield return Yielders.Get(TutorialStepDelay);
        SetupTutorial();
        if (indexTutorial >= dataTutorial.Count)
        {
            inGameHelp?.StopHelp();
            Prefs.SetInt(GameController.BasicHelpKey, 1);
            gamePlayUI?.ShowUiTutorial(true);
        }
        else inGameHelp?.Show(true);
    }
}
