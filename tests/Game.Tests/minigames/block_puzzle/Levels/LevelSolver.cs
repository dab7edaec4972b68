/*
 * Plays a level to its end without a player and reports whether it was won, in how many moves and
 * with what score. Play sets up a LevelGame from the level's board and targets, then deals,
 * chooses and drops until the game is won, stuck or out of moves. Choose tries every place for
 * every shape in hand, and Collected works out on copies what a drop would break, so looking ahead
 * leaves the game untouched. The level tests and the generator both rely on it.
 */
using BlockPuzzle;

namespace Game.Tests.minigames.block_puzzle.Levels;

/// <summary>
/// Plays a level on the shared rules model without rescue or booster: each move takes the drop
/// that collects most of what the level still wants, then the one a careful player likes best.
/// </summary>
public static class LevelSolver
{
    /// <summary>
    /// Ends a game that is neither won nor stuck; reaching the limit counts as a loss.
    /// </summary>
    public const int MoveLimit = 400;

    /// <summary>
    /// The generator keeps a level only if it is won from all of these, and the file test plays the
    /// same ones. A changed seed tests shipped levels on deals they were not chosen for.
    /// </summary>
    public static readonly int[] Seeds = [11, 23, 37, 41, 59];

    public sealed record Outcome(bool Won, int Moves, int Score);

    public static Outcome Play(AdvantureSessionData level, IReadOnlyList<ShapeTemplate> shapes, int seed)
    {
        var target = LevelFile.ReadTargets(level, out var problem) ?? throw new InvalidOperationException(problem);
        var game = new LevelGame(Board(level), target, shapes, seed);
        while (game.Moves < MoveLimit)
        {
            // Dealing comes before the checks, so Stuck is judged on a hand that has shapes in it,
            // and Choose is reached only when the game is not stuck.
            game.DealIfEmpty();
            if (game.Won) return new Outcome(true, game.Moves, game.Score);
            if (game.Stuck) return new Outcome(false, game.Moves, game.Score);
            var (slot, row, column) = Choose(game);
            game.Drop(slot, row, column);
            // The tray check after each drop sees the targets met before it looks for a fit.
            if (game.Won) return new Outcome(true, game.Moves, game.Score);
        }
        return new Outcome(false, game.Moves, game.Score);
    }

    /// <summary>
    /// Ids of 0 or below leave a cell empty. Extra rows or values are ignored and missing ones stay
    /// empty, so the board's size is fixed whatever the record holds.
    /// </summary>
    public static BoardModel Board(PreviousSessionData level)
    {
        var board = new BoardModel(LevelFile.Rows, LevelFile.Columns);
        for (var r = 0; r < level.blockGridInfo.Count && r < board.Rows; r++)
        {
            var values = level.blockGridInfo[r].Split(',');
            for (var c = 0; c < values.Length && c < board.Columns; c++)
            {
                var id = BoardDocument.ReadInt(values[c]);
                if (id > 0) board.Set(r, c, id);
            }
        }
        return board;
    }

    private static (int Slot, int Row, int Column) Choose(LevelGame game)
    {
        var best = (-1, -1, -1);
        // Starting from the lowest float lets the first fitting drop win even with a negative
        // value. The strict comparison keeps the earlier drop on a tie: lower slot, then row, then
        // column. If nothing fits, the -1s are returned.
        var bestValue = float.MinValue;
        var rows = new List<int>();
        var columns = new List<int>();
        for (var slot = 0; slot < game.Hand.Length; slot++)
        {
            if (game.Hand[slot] is not { } dealt) continue;
            for (var r = 0; r < game.Board.Rows; r++)
                for (var c = 0; c < game.Board.Columns; c++)
                {
                    if (!game.Fits(slot, r, c)) continue;
                    // Each wanted block collected adds 150 to the player's own value for the drop,
                    // so two add 300.
                    var value = BlockPuzzlePlayer.Value(game.Board, dealt.Shape, r, c) + (Collected(game, dealt, r, c, rows, columns) * 150f);
                    if (value > bestValue)
                    {
                        bestValue = value;
                        best = (slot, r, c);
                    }
                }
        }
        return best;
    }

    /// <summary>How many wanted blocks the drop would break.</summary>
    private static int Collected(LevelGame game, LevelGame.Dealt dealt, int row, int column, List<int> rows, List<int> columns)
    {
        // Score goals want no particular block, so the player's value alone decides.
        if (game.Target.IsScoreGoal) return 0;
        var after = game.Board.Copy();
        for (var i = 0; i < dealt.Shape.Cells.Count; i++)
        {
            var (r, c) = Placement.Covered(dealt.Shape, dealt.Shape.Cells[i], row, column);
            // Ids and Cells run in the same order, so index i gives the cell and the block that
            // lands on it.
            after.Set(r, c, dealt.Ids[i]);
        }
        Placement.FullLines(after, dealt.Shape, row, column, rows, columns);
        if (rows.Count + columns.Count == 0) return 0;
        // Counting breaks uses up the targets, so it is done on a copy and the game's own count
        // stays as it was.
        var wanted = game.Target.Copy();
        var n = 0;
        foreach (var r in rows)
            for (var c = 0; c < after.Columns; c++) n += Take(after, wanted, r, c, dealt.Colour);
        foreach (var c in columns)
            for (var r = 0; r < after.Rows; r++) n += Take(after, wanted, r, c, dealt.Colour);
        return n;
    }

    /// <summary>
    /// Clears the cell as it counts it, so a block where a full row and column cross is not counted
    /// twice. Ids up to 9 count as the dropped shape's colour, higher ids as themselves: broken by
    /// a shape of colour 6, a 4 counts as 6 but a 12 stays 12.
    /// </summary>
    private static int Take(BoardModel board, GamePlay.TargetLevel wanted, int r, int c, int colour)
    {
        if (!board.IsFilled(r, c)) return 0;
        var id = board.IdAt(r, c);
        board.Clear(r, c);
        return wanted.BreakTargetBlock(id <= 9 ? colour : id) ? 1 : 0;
    }
}
