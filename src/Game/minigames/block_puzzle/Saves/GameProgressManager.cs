using Engine.Storage;
using Engine;
using Engine.Diagnostics;

namespace BlockPuzzle;

/// <summary>
/// Writes, reads and clears the one unfinished game kept per mode under "GameProgress" + mode,
/// and reads the built-in level and template boards.
/// </summary>
public sealed class GameProgressManager : Behaviour
{
    public const string ProgressKey = "GameProgress";

    public DataLevels dataLevels = new();
    public bool allowSave = true;
    public GamePlay? gamePlay;
    public BlockShapeSpawner? spawner;

    /// <summary>The mode of the board in play: its saves go under this mode whatever the chooser does meanwhile.</summary>
    public GameMode loadedMode = GameMode.CLASSIC;

    private Action? quitting;

    public int level => GameController.Instance?.currentLevel ?? 1;

    protected override void OnEnable()
    {
        quitting ??= OnQuitting;
        Runtime.Current.Quitting += quitting;
    }

    protected override void OnDisable() => Runtime.Current.Quitting -= quitting;

    /// <summary>A new game of <paramref name="mode"/> starts on the board: it may be saved again.</summary>
    public void BeginGame(GameMode mode)
    {
        loadedMode = mode;
        allowSave = true;
    }

    public void SetRecordStatus(bool allow) => allowSave = allow;

    public void SaveGame()
    {
        if (!allowSave || GameController.FirstOpen) return;
        RecordHighScore();
        var play = gamePlay!;
        var board = play.board!;
        var rows = new List<string>(board.Rows);
        for (var r = 0; r < board.Rows; r++) rows.Add(play.SettledRowText(r));
        var template = dataLevels.boardTemplate.Length > 0 ? dataLevels.boardTemplate : "<Board />";
        var text = BoardDocument.Write(template, loadedMode, rows, spawner?.GetAllOnBoardShapeNames() ?? "-1,-1,-1",
            play.SettledScore, play.TotalRescueDone, play.TotalFreeRescueDone, play.SettledMoveCount);
        Prefs.SetString(ProgressKey + loadedMode, text);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) SaveGame();
    }

    public void ClearProgress() => Prefs.DeleteKey(ProgressKey + loadedMode);

    public void RecordHighScore() => gamePlay?.scoreManager?.RecordBest(loadedMode);

    public PreviousSessionData? GetPreviousSessionData() => GetPreviousSessionData(loadedMode);

    /// <summary>The saved game of a mode; a damaged one counts as none and is deleted.</summary>
    public PreviousSessionData? GetPreviousSessionData(GameMode mode)
    {
        var key = ProgressKey + mode;
        var data = BoardDocument.Parse(Prefs.GetString(key, ""), out var problem);
        if (problem != null)
        {
            Log.Warn($"Block puzzle: the saved game under \"{key}\" {problem}; starting without it");
            Prefs.DeleteKey(key);
        }
        return data;
    }

    public AdvantureSessionData? GetAdvantureSessionData(string text)
    {
        var data = BoardDocument.Parse(text, out var problem);
        if (problem != null) Log.Warn("Block puzzle: a built-in board " + problem);
        return data;
    }

    /// <summary>The board of the current level: the saved level game with the file's targets, or the file itself.</summary>
    public AdvantureSessionData? GetAdvantureSessionData()
    {
        var saved = GetPreviousSessionData(GameMode.ADVANCE);
        var file = LevelRecord(level);
        if (saved == null) return file;
        var copy = new AdvantureSessionData(saved);
        if (file != null)
        {
            copy.targetBlock = file.targetBlock;
            copy.numberTargetBlock = file.numberTargetBlock;
            copy.targetScore = file.targetScore;
        }
        return copy;
    }

    /// <summary>The saved classic game, else a random template board other than the first.</summary>
    public AdvantureSessionData? GetClassicSessionData()
    {
        if (GetPreviousSessionData(GameMode.CLASSIC) is { } saved)
        {
            var copy = new AdvantureSessionData(saved) { targetBlock = "", numberTargetBlock = "", targetScore = "" };
            return copy;
        }
        var count = dataLevels.dataLevelsClassic.Count;
        if (count < 2) return null;
        var index = gamePlay!.random.Range(1, count);
        return dataLevels.GetLevelClassic(index) is { } t ? GetAdvantureSessionData(t) : null;
    }

    /// <summary>The level file of a level number; a file that makes no level logs one line and opens as the fallback.</summary>
    public AdvantureSessionData LevelRecord(int number)
    {
        var text = dataLevels.GetTextAsset(number);
        if (LevelFile.Problem(text) is { } problem)
        {
            Log.Warn($"Block puzzle: the file of level {number} {problem}; opening an empty board with a score goal");
            return LevelFile.Fallback();
        }
        return BoardDocument.Parse(text, out _)!;
    }

    private void OnQuitting()
    {
        // The desktop window closes without a trip to the background: the game is kept here instead.
        if (GameObject.ActiveInHierarchy) SaveGame();
    }
}
