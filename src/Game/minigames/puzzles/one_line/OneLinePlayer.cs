using System.Globalization;
using System.Numerics;
using Engine;
using Orvalen;

namespace OnelineGame;

/// <summary>
/// Plays the puzzle as a person would: on the pack list it taps a pack; on a board it reads the
/// open cells and the start marker off the screen, finds a line through all of them and drags it in
/// straight runs from the head; on the level-complete popup it taps Next when <see cref="levels"/>
/// asks for more than one level.
/// </summary>
public sealed class OneLinePlayer(string pack = "Pack_0", int levels = 1) : AutoPlayer
{
    public const float SecondsPerCell = 0.05f;

    private int won;

    /// <summary>How many level-complete popups it has seen.</summary>
    public int Won => won;

    public override IEnumerable<Gesture> Play()
    {
        var lastWin = false;
        while (true)
        {
            var popup = Find("GW_NEXT_PUZZLE");
            if (popup != null)
            {
                if (!lastWin) won++;
                lastWin = true;
                if (won >= levels) yield break;
                if (Find("bNext") is { } next) yield return Gesture.Tap(PointOf(next));
                yield return Gesture.Wait(0.1f);
                continue;
            }
            lastWin = false;
            if (Find("GW_LEVEL_PACK") != null && Find(pack) is { } packButton)
            {
                yield return Gesture.Tap(PointOf(packButton));
                yield return Gesture.Wait(0.6f);
                continue;
            }
            var board = BoardOnScreen.Read();
            if (board == null)
            {
                yield return Gesture.Wait(0.1f);
                continue;
            }
            var path = board.Solve();
            if (path == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (board.FilledCount > 1) yield return Gesture.Tap(board.PointOf(path[0]));
            foreach (var gesture in Runs(board, path)) yield return gesture;
            yield return Gesture.Wait(0.3f);
        }
    }

    /// <summary>One drag per straight stretch of the path, each starting on the head.</summary>
    private static IEnumerable<Gesture> Runs(BoardOnScreen board, int[] path)
    {
        var from = 0;
        while (from < path.Length - 1)
        {
            var step = path[from + 1] - path[from];
            var to = from + 1;
            while (to + 1 < path.Length && path[to + 1] - path[to] == step && LevelText.AreNeighbours(path[to], path[to + 1], board.Columns)) to++;
            yield return Gesture.Drag(board.PointOf(path[from]), board.PointOf(path[to]), SecondsPerCell * (to - from + 1));
            from = to;
        }
    }
}

/// <summary>A board as the player sees it: which cells are open, which filled, where the start marker is.</summary>
internal sealed class BoardOnScreen
{
    private readonly Dictionary<int, Vector2> points = new();
    private readonly HashSet<int> open = new();

    public int Columns { get; private set; }
    public int Start { get; private set; } = -1;
    public int FilledCount { get; private set; }

    public Vector2 PointOf(int id) => points[id];

    public static BoardOnScreen? Read()
    {
        var holder = GameObject.Find("OneLineGameplay");
        if (holder == null || GameObject.Find("GW_GAME_PLAY") == null) return null;
        var board = new BoardOnScreen();
        var rows = 0;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var cell = holder.Transform.GetChild(i).GameObject;
            if (!cell.ActiveSelf || !cell.Name.StartsWith("block_", StringComparison.Ordinal)) continue;
            var parts = cell.Name.Split('_');
            int r = int.Parse(parts[1], CultureInfo.InvariantCulture), c = int.Parse(parts[2], CultureInfo.InvariantCulture);
            board.Columns = Math.Max(board.Columns, c + 1);
            rows = Math.Max(rows, r + 1);
        }
        if (board.Columns == 0) return null;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var cell = holder.Transform.GetChild(i).GameObject;
            if (!cell.ActiveSelf || !cell.Name.StartsWith("block_", StringComparison.Ordinal)) continue;
            var parts = cell.Name.Split('_');
            var id = int.Parse(parts[2], CultureInfo.InvariantCulture) + (board.Columns * int.Parse(parts[1], CultureInfo.InvariantCulture));
            var at = cell.Transform.Position;
            board.points[id] = ScreenPoints.FromWorld(new Vector2(at.X, at.Y), ScreenPoints.CameraDrawing(cell));
            if (Shown(cell, "wallRender")) continue;
            board.open.Add(id);
            if (Shown(cell, "fillObj")) board.FilledCount++;
            if (Shown(cell, "startBlockDot")) board.Start = id;
        }
        return board.Start < 0 ? null : board;
    }

    private static bool Shown(GameObject cell, string part)
    {
        for (var i = 0; i < cell.Transform.ChildCount; i++)
        {
            var child = cell.Transform.GetChild(i).GameObject;
            if (child.Name == part) return child.ActiveSelf;
        }
        return false;
    }

    /// <summary>A path from the start through every open cell.</summary>
    public int[]? Solve() => LinePathSearch.Find(Columns, open, Start);
}
