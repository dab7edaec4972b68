namespace BlockPuzzle;

/// <summary>
/// A level played on the plain model, as the scene plays it: hands dealt by the
/// <see cref="ShapeDealer"/>, colours and gems put on each dealt shape, completed lines taking the
/// colour of the shape that completed them, every broken cell offered once to the targets, and
/// the score clamped to a score goal. Solvers and tests drive it; it never draws anything.
/// </summary>
public sealed class LevelGame
{
    public const int Slots = 3;

    private readonly ShapeDealer dealer;
    private readonly BlockRandom random;
    private readonly ComboCounter counter = new();
    private readonly List<int> candidates = new();
    private readonly List<int> rows = new(8);
    private readonly List<int> columns = new(8);

    public LevelGame(BoardModel board, GamePlay.TargetLevel target, IReadOnlyList<ShapeTemplate> shapes, int seed)
    {
        Board = board;
        Target = target;
        random = new BlockRandom(seed);
        dealer = new ShapeDealer(shapes, random);
    }

    /// <summary>One dealt shape: its cells, its colour and the ids its cells lay (colour or gem).</summary>
    public sealed record Dealt(ShapeTemplate Shape, int Colour, int[] Ids);

    public BoardModel Board { get; }
    public GamePlay.TargetLevel Target { get; }
    public Dealt?[] Hand { get; } = new Dealt?[Slots];
    public int Score { get; private set; }
    public int Moves => counter.MoveCount;
    public bool Won => Target.Met(Score);

    /// <summary>True when no shape in the hand fits: the game is stuck.</summary>
    public bool Stuck
    {
        get
        {
            foreach (var d in Hand)
                if (d != null && Placement.FitsAnywhere(Board, d.Shape)) return false;
            return true;
        }
    }

    /// <summary>Deals a new hand when the tray is empty.</summary>
    public void DealIfEmpty()
    {
        foreach (var d in Hand)
            if (d != null) return;
        var hand = dealer.DealHand(Board, Slots);
        for (var i = 0; i < Slots; i++) Hand[i] = hand[i] is { } t ? Colour(t) : null;
    }

    public bool Fits(int slot, int row, int column) => Hand[slot] is { } d && Placement.Fits(Board, d.Shape, row, column);

    /// <summary>Drops the shape of a slot with its first cell on (row, column); returns the lines it broke.</summary>
    public int Drop(int slot, int row, int column)
    {
        var d = Hand[slot] ?? throw new InvalidOperationException("empty slot");
        Hand[slot] = null;
        for (var i = 0; i < d.Shape.Cells.Count; i++)
        {
            var (r, c) = Placement.Covered(d.Shape, d.Shape.Cells[i], row, column);
            Board.Set(r, c, d.Ids[i]);
        }
        counter.MoveCount++;
        Placement.FullLines(Board, d.Shape, row, column, rows, columns);
        var lines = rows.Count + columns.Count;
        counter.Settle(lines > 0);
        AddScore(d.Shape.Cells.Count);
        if (lines == 0) return 0;
        foreach (var r in rows)
            for (var c = 0; c < Board.Columns; c++) Break(r, c, d.Colour);
        foreach (var c in columns)
            for (var r = 0; r < Board.Rows; r++) Break(r, c, d.Colour);
        AddScore(ScoreRules.ClearPoints(lines, counter.combo));
        return lines;
    }

    private void Break(int r, int c, int colour)
    {
        if (!Board.IsFilled(r, c)) return;
        var id = Board.IdAt(r, c);
        // The preview has already shown a plain block of the line in the dropped shape's colour.
        Target.BreakTargetBlock(id <= 9 ? colour : id);
        Board.Clear(r, c);
    }

    private void AddScore(int points)
    {
        Score += points;
        if (Target.IsScoreGoal) Score = Math.Clamp(Score, 0, Target.targetScore);
    }

    private Dealt Colour(ShapeTemplate shape)
    {
        var colour = random.Range(1, 8);
        var ids = new int[shape.Cells.Count];
        Array.Fill(ids, colour);
        var (gem, count) = GemRule.Draw(Target, ids.Length, candidates, random);
        for (var i = 0; i < count; i++) ids[i] = gem;
        return new Dealt(shape, colour, ids);
    }
}
