using Engine;
using Engine.Diagnostics;
using Engine.Drawing;

namespace BlockPuzzle;

public sealed partial class GamePlay
{
    public const float RescueDelay = 0.5f;
    public const int BombStart = 9;

    public Sprite? BombSprite;

    /// <summary>Runs the bomb step once per drop after its settle; the shipped scene leaves it off.</summary>
    public bool bombsOn;

    private readonly List<int> bombRows = new(8);
    private readonly List<Block> bombCells = new(8);

    private bool RescueLeft => MaxAllowedRescuePerGame < 0 || TotalRescueDone < MaxAllowedRescuePerGame;

    /// <summary>The tray check found that nothing fits: the tutorial ends, else a rescue is offered while one is left.</summary>
    public void OnUnableToPlaceShape()
    {
        if (isGameOver) return;
        if (GameController.FirstOpen)
        {
            OnGameOver();
            inGameHelp?.StopHelp();
            return;
        }
        if (RescueLeft) gamePlayUI?.ShowRescue(GameOverReason.OUT_OF_MOVES);
        else OnGameOver();
    }

    public void OnBombCounterOver()
    {
        if (isGameOver) return;
        if (RescueLeft) gamePlayUI?.ShowRescue(GameOverReason.BOMB_COUNTER_ZERO);
        else
        {
            Log.Debug("GameOver Called..");
            OnGameOver();
        }
    }

    public void OnRescueDone(bool isFreeRescue)
    {
        if (isFreeRescue) TotalFreeRescueDone++;
        else TotalRescueDone++;
        Invoke(ExecuteRescue, RescueDelay);
    }

    /// <summary>Breaks the three middle rows and columns as one clear of six lines.</summary>
    public void ExecuteRescue()
    {
        if (isGameOver || gamePlayUI?.currentGameOverReson != GameOverReason.OUT_OF_MOVES) return;
        var c0 = (int)((Board.TotalColumns * 0.5f) - 1.5f);
        var r0 = (int)((Board.TotalRows * 0.5f) - 1.5f);
        var rows = new List<List<Block>>(3);
        var columns = new List<List<Block>>(3);
        for (var i = 0; i < 3; i++)
        {
            rows.Add(Line(r0 + i, true));
            columns.Add(Line(c0 + i, false));
        }
        pendingSettles++;
        StartCoroutine(BreakAllCompletedLines(rows, columns));
    }

    /// <summary>The bomb step: every bomb counts down, and some moves place a new one.</summary>
    public void UpdateBlockCount()
    {
        foreach (var cell in blockGrid)
            if (cell.isBomb && cell.DecreaseCounter() == 0) OnBombCounterOver();
        if (BombDue(MoveCount)) PlaceAtRandomPlace();
    }

    /// <summary>After moves 5 and 10, every fourth from 14 to 30, every third to 48, then every even one.</summary>
    public static bool BombDue(int m) =>
        (m >= 1 && m <= 10 && m % 5 == 0) || (m >= 11 && m <= 30 && m % 4 == 2) || (m >= 31 && m <= 48 && (m - 30) % 3 == 0) || (m >= 49 && m % 2 == 0);

    public void PlaceAtRandomPlace()
    {
        bombRows.Clear();
        for (var r = 0; r < Board.TotalRows; r++)
        {
            var filled = FilledInRow(r);
            if (filled >= 1 && Board.TotalColumns - filled > 1) bombRows.Add(r);
        }
        var row = bombRows.Count > 0 ? bombRows[random.Range(0, bombRows.Count)] : random.Range(0, Board.TotalRows);
        bombCells.Clear();
        for (var c = 0; c < Board.TotalColumns; c++)
            if (!board!.IsFilled(row, c)) bombCells.Add(Board.CellAt(row, c)!);
        if (bombCells.Count == 0) return;
        bombCells[random.Range(0, bombCells.Count)].ConvertToBomb(BombStart);
    }

    private List<Block> Line(int index, bool isRow)
    {
        var count = isRow ? Board.TotalColumns : Board.TotalRows;
        var line = new List<Block>(count);
        for (var i = 0; i < count; i++) line.Add(isRow ? Board.CellAt(index, i)! : Board.CellAt(i, index)!);
        return line;
    }
}
