using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Orvalen;

namespace BlockPuzzle;

public sealed partial class GamePlay
{
    public const float SettleDelay = 0.1f;
    public const float BreakStep = 0.05f;

    public AudioClip? blockSelectSound;
    public AudioClip? blockPlaceSound;
    public AudioClip? blockNotPlacedSound;
    public AudioClip? lineClear1;
    public AudioClip? lineClear2;
    public AudioClip? lineClear3;
    public AudioClip? lineClear4;
    public AudioClip? lineClear5;

    private BoardModel? settledBoard;
    private int pendingSettles;
    private int runningLines;

    /// <summary>The score as it stood after the last settled move (what a save writes).</summary>
    public int SettledScore { get; private set; }

    public int SettledMoveCount { get; private set; }

    /// <summary>A row of the board as it stood after the last settled move.</summary>
    public string SettledRowText(int row) => (settledBoard ?? board!).RowText(row);

    /// <summary>True while a drop waits for its settling or its clear.</summary>
    public bool IsSettling => pendingSettles > 0;

    public void SetImageToPlacingBlocks()
    {
        var cells = currentShape!.ShapeBlocks;
        var glow = theme?.GetGlowColor(currentShape.shapeBlockID) ?? Color.White;
        for (var i = 0; i < highlightingBlocks.Count && i < cells.Count; i++)
        {
            highlightingBlocks[i].SetBlockImage(cells[i].blockID);
            highlightingBlocks[i].ShowPlaceEffect(glow);
        }
        AudioManager.Instance?.PlaySound(blockPlaceSound);
    }

    /// <summary>Settles one drop: points per cell, the combo, and the completed lines break.</summary>
    public void CheckBoardStatus(List<Block> placedCells)
    {
        pendingSettles = Math.Max(0, pendingSettles - 1);
        if (isGameOver) return;
        var rows = new List<int>();
        var columns = new List<int>();
        DistinctLines(placedCells, rows, columns);
        var breakingRows = new List<List<Block>>();
        var breakingColumns = new List<List<Block>>();
        foreach (var r in rows)
            if (GetEntireRow(r) is { } line) breakingRows.Add(line);
        foreach (var c in columns)
            if (GetEntireColumn(c) is { } line) breakingColumns.Add(line);
        var lines = breakingRows.Count + breakingColumns.Count;
        var meter = counter.Settle(lines > 0);
        if (meter != ComboCounter.NoMeterChange) sliderCombo?.SetTarget(meter);
        scoreManager?.AddScore(placedCells.Count, 0, false);
        if (lines == 0)
        {
            if (pendingSettles == 0) TakeSettledSnapshot();
            RunBombStep();
            spawner?.FillShapeContainer();
            return;
        }
        pendingSettles++;
        StartCoroutine(BreakAllCompletedLines(breakingRows, breakingColumns));
    }

    /// <summary>Breaks the given lines side by side from their middles, scores them, then deals or goes on with the tutorial.</summary>
    public IEnumerator BreakAllCompletedLines(List<List<Block>> rows, List<List<Block>> columns)
    {
        foreach (var line in rows) StartCoroutine(BreakThisLine(line));
        foreach (var line in columns) StartCoroutine(BreakThisLine(line));
        var count = rows.Count + columns.Count;
        AudioManager.Instance?.PlaySound(count switch
        {
            1 => lineClear1,
            2 => lineClear2,
            3 => lineClear3,
            4 => lineClear4,
            _ => lineClear5,
        });
        yield return Yielders.Get(SettleDelay);
        scoreManager?.AddScore(ScoreRules.ClearPoints(count, combo), combo, true);
        // The deal tests the board: it waits until every broken cell is really empty.
        while (runningLines > 0) yield return null;
        yield return null;
        pendingSettles = Math.Max(0, pendingSettles - 1);
        if (pendingSettles == 0) TakeSettledSnapshot();
        if (isGameOver) yield break;
        if (GameController.FirstOpen && dataTutorial.Count > 0 && indexTutorial < dataTutorial.Count) NextTutorialStep();
        else
        {
            RunBombStep();
            spawner?.FillShapeContainer();
        }
    }

    /// <summary>Opens one line from its middle outward, a pair of cells each step.</summary>
    public IEnumerator BreakThisLine(List<Block> line)
    {
        runningLines++;
        var n = line.Count;
        for (var i = (n / 2) - 1; i >= 0; i--)
        {
            line[i].ClearBlock(color);
            line[n - 1 - i].ClearBlock(color);
            if (n % 2 == 1 && i == (n / 2) - 1) line[n / 2].ClearBlock(color);
            yield return Yielders.Get(BreakStep);
        }
        if (n == 1) line[0].ClearBlock(color);
        runningLines--;
    }

    private void RunBombStep()
    {
        if (bombsOn && !isGameOver) UpdateBlockCount();
    }

    private void Drop()
    {
        var shape = currentShape!;
        var centre = Vector3.Zero;
        foreach (var cell in highlightingBlocks) centre += cell.Transform.Position;
        centre /= highlightingBlocks.Count;
        lastPosition = centre with { Z = 90f };
        SetImageToPlacingBlocks();
        // The settling gets its own list: a press that begins within the delay must not change its cells.
        var placed = new List<Block>(highlightingBlocks);
        highlightingBlocks.Clear();
        MarkBreakingLines(placed);
        BlockShapeSpawner.Discard(shape);
        currentShape = null;
        hittingBlock = null;
        MoveCount++;
        pendingSettles++;
        Invoke(() => CheckBoardStatus(placed), SettleDelay);
    }

    private void MarkBreakingLines(List<Block> placed)
    {
        DistinctLines(placed, lineRows, lineColumns);
        foreach (var r in lineRows)
            if (board!.RowFull(r))
                for (var c = 0; c < Board.TotalColumns; c++) Board.CellAt(r, c)!.isBreaking = true;
        foreach (var c in lineColumns)
            if (board!.ColumnFull(c))
                for (var r = 0; r < Board.TotalRows; r++) Board.CellAt(r, c)!.isBreaking = true;
    }

    /// <summary>Keeps the board, score and moves of a settled moment; a preview shows through as the cell's own block.</summary>
    public void TakeSettledSnapshot()
    {
        if (board == null) return;
        settledBoard = board.Copy();
        foreach (var cell in blockGrid)
            if (cell.isTry) settledBoard.Set(cell.rowID, cell.columnID, cell.previousID);
        SettledScore = scoreManager?.Score ?? 0;
        SettledMoveCount = MoveCount;
    }
}
