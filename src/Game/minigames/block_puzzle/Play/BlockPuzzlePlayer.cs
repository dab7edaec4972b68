using System.Numerics;
using Engine;
using Engine.Drawing;
using Orvalen;

namespace BlockPuzzle;

/// <summary>
/// Plays the block puzzle by looking at the board and the tray: it picks a placement for a tray
/// shape and drags it there by the finger, as a player would. A careful player keeps the board
/// open and clears lines and takes the rescue when stuck; a careless one scatters blocks until
/// nothing fits and gives up. In level mode the careful player goes for the level's targets first.
/// </summary>
public sealed class BlockPuzzlePlayer(int moves = 30, bool careless = false) : AutoPlayer
{
    /// <summary>The shape rides this far above the finger while it is dragged, in world units.</summary>
    public const float LiftAboveFinger = 1f;

    public override IEnumerable<Gesture> Play()
    {
        var reader = new BoardReader();
        var made = 0;
        while (made < moves)
        {
            yield return Gesture.Wait(0.45f);
            if (Find("UILoseNormal") != null || Find("UIGameWin") != null) yield break;
            // Stuck: a careful player watches the video for the rescue, a careless one gives up.
            if (Find("Rescue") is { } rescue && rescue.Transform.Find(careless ? "Card/CancelBtn" : "Card/AcceptBtn") is { } answer)
            {
                yield return Gesture.Tap(PointOf(answer.GameObject));
                yield return Gesture.Wait(1.5f);
                continue;
            }
            if (Find("BBlastChoseMode") is { } chooser && chooser.Transform.Find("Card/NormalBtn") is { } classic)
            {
                yield return Gesture.Tap(PointOf(classic.GameObject));
                continue;
            }
            if (!reader.Read()) continue;
            var tray = reader.Tray();
            if (tray.Count == 0 || !BoardReader.Settled(tray)) continue;
            var board = reader.Board();
            var move = Choose(board, tray);
            if (move == null) continue;
            var (shape, row, column) = move.Value;
            var camera = Camera.Main;
            if (camera == null) continue;
            var from = PointOf(shape.Slot_);
            var to = camera.WorldToScreenPoint(FingerFor(reader, shape, row, column));
            yield return Gesture.Drag(from, to, 0.35f);
            made++;
        }
    }

    /// <summary>Where the finger must be so the shape's first seen cell lands on the board cell (row, column).</summary>
    public static Vector2 FingerFor(BoardReader reader, BoardReader.TrayShape shape, int row, int column)
    {
        var root = BoardReader.Position(shape.Shape.Transform);
        var grow = reader.Cell(0, 0).Transform.LossyScale.X / shape.Cells[0].LossyScale.X;
        var offset = (BoardReader.Position(shape.Cells[0]) - root) * grow;
        var target = BoardReader.Position(reader.Cell(row, column).Transform);
        return target - offset - new Vector2(0, LiftAboveFinger);
    }

    private (BoardReader.TrayShape Shape, int Row, int Column)? Choose(BoardModel board, List<BoardReader.TrayShape> tray)
    {
        (BoardReader.TrayShape, int, int)? best = null;
        // Even a careless player follows the hand while the tutorial shows it.
        var tutorial = Find(InGameHelp.WindowName) != null;
        var bestScore = float.MinValue;
        foreach (var shape in tray)
            for (var r = 0; r < board.Rows; r++)
                for (var c = 0; c < board.Columns; c++)
                {
                    if (!Placement.Fits(board, shape.Grid, r, c)) continue;
                    var score = careless && !tutorial ? Scatter(board, shape.Grid, r, c) : Value(board, shape.Grid, r, c);
                    if (score > bestScore)
                    {
                        bestScore = score;
                        best = (shape, r, c);
                    }
                }
        return best;
    }

    /// <summary>Lines cleared first, then snug placements that leave no single holes.</summary>
    public static float Value(BoardModel board, ShapeTemplate shape, int row, int column)
    {
        var after = board.Copy();
        Placement.Place(after, shape, row, column, 1);
        var rows = new List<int>();
        var columns = new List<int>();
        Placement.FullLines(after, shape, row, column, rows, columns);
        var lines = rows.Count + columns.Count;
        Placement.ClearLines(after, rows, columns);
        var pool = new bool[board.Count];
        Array.Fill(pool, true);
        var snug = -Placement.EmptyAround(board, shape, row, column, pool);
        return (lines * 100f) + (snug * 2f) - (Holes(after) * 12f) + (shape.Cells.Count * 3f);
    }

    /// <summary>The careless choice: the placement with the most open space around it.</summary>
    public static float Scatter(BoardModel board, ShapeTemplate shape, int row, int column)
    {
        var pool = new bool[board.Count];
        Array.Fill(pool, true);
        return Placement.EmptyAround(board, shape, row, column, pool) + ((row * 7 + column * 3) % 5 * 0.1f);
    }

    private static int Holes(BoardModel board)
    {
        var holes = 0;
        for (var r = 0; r < board.Rows; r++)
            for (var c = 0; c < board.Columns; c++)
                if (!board.IsFilled(r, c) && Closed(board, r - 1, c) && Closed(board, r + 1, c) && Closed(board, r, c - 1) && Closed(board, r, c + 1))
                    holes++;
        return holes;
    }

    private static bool Closed(BoardModel board, int r, int c) => !board.Inside(r, c) || board.IsFilled(r, c);
}
