namespace BlockPuzzle;

/// <summary>
/// Chooses the shapes of a new hand. The first two hands of every five are found by searching the
/// board for holes a shape fills exactly; the others are drawn from a shuffled bag holding each
/// shape as often as its weight says, skipping shapes that fit nowhere. The bag lives across games.
/// </summary>
public sealed class ShapeDealer(IReadOnlyList<ShapeTemplate> shapes, BlockRandom random)
{
    public int shapeBlockPoolCount = 1;

    /// <summary>Hands dealt since the game was set up.</summary>
    public int seasion;

    private List<int>? shapeBlockProbabilityPool;

    public IReadOnlyList<ShapeTemplate> Shapes => shapes;

    /// <summary>The ids still in the bag (none before the first draw).</summary>
    public IReadOnlyList<int>? Bag => shapeBlockProbabilityPool;

    public void NewGame() => seasion = 0;

    /// <summary>A whole hand for an empty tray of <paramref name="slots"/> slots; null marks a slot left empty.</summary>
    public ShapeTemplate?[] DealHand(BoardModel board, int slots)
    {
        var hand = new ShapeTemplate?[slots];
        while (true)
        {
            var taken = seasion++;
            if (taken % 5 is 0 or 1)
            {
                SearchHand(board, hand);
                break;
            }
            if (DrawAll(board, hand)) break;
        }
        // A bag left holding only shapes that fit nowhere would end a game a fresh bag could go on
        // with; the bag is made anew and drawn once more before the tray is given up.
        if (IsEmpty(hand) && FitsSome(board))
        {
            shapeBlockProbabilityPool = null;
            DrawAll(board, hand);
        }
        return hand;
    }

    /// <summary>Draws one shape that fits somewhere; null when no id in the bag fits (the bag stays as it is).</summary>
    public ShapeTemplate? Draw(BoardModel board)
    {
        if (shapeBlockProbabilityPool == null || shapeBlockProbabilityPool.Count == 0) MakeBag();
        var bag = shapeBlockProbabilityPool!;
        for (var i = 0; i < bag.Count; i++)
        {
            var template = FirstWithId(bag[i]);
            if (template == null || !Placement.FitsAnywhere(board, template)) continue;
            bag.RemoveAt(i);
            return template;
        }
        return null;
    }

    /// <summary>The hole search: templates that fill a hole with no (pass 0) or one (pass 1) free neighbour, fewest first.</summary>
    public List<(ShapeTemplate Shape, int EmptyAround)> FindHoles(BoardModel board)
    {
        var pool = new bool[board.Count];
        for (var i = 0; i < pool.Length; i++) pool[i] = !board.IsFilled(i);
        var found = new List<(ShapeTemplate Shape, int EmptyAround)>();
        for (var pass = 0; pass <= 1; pass++)
            foreach (var template in shapes)
                while (true)
                {
                    var (row, column, n) = Placement.BestInPool(board, template, pool);
                    var k = template.Cells.Count;
                    if ((k == 1 && n > 0) || (k >= 2 && n >= k - 1)) break;
                    if (row < 0 || n > pass) break;
                    foreach (var cell in template.Cells)
                    {
                        var (r, c) = Placement.Covered(template, cell, row, column);
                        pool[board.Index(r, c)] = false;
                    }
                    found.Add((template, n));
                }
        for (var i = 0; i < found.Count - 1; i++)
            for (var j = i + 1; j < found.Count; j++)
                if (found[i].EmptyAround > found[j].EmptyAround) (found[i], found[j]) = (found[j], found[i]);
        return found;
    }

    public ShapeTemplate? FirstWithId(int id)
    {
        foreach (var s in shapes)
            if (s.Id == id) return s;
        return null;
    }

    private void SearchHand(BoardModel board, ShapeTemplate?[] hand)
    {
        var found = FindHoles(board);
        for (var i = 0; i < hand.Length; i++) hand[i] = i < found.Count ? found[i].Shape : Draw(board);
    }

    private bool DrawAll(BoardModel board, ShapeTemplate?[] hand)
    {
        var any = false;
        for (var i = 0; i < hand.Length; i++)
        {
            hand[i] = Draw(board);
            any |= hand[i] != null;
        }
        return any;
    }

    private void MakeBag()
    {
        var bag = new List<int>();
        foreach (var s in shapes)
            for (var n = 0; n < s.Weight * shapeBlockPoolCount; n++) bag.Add(s.Id);
        random.Shuffle(bag);
        shapeBlockProbabilityPool = bag;
    }

    private bool FitsSome(BoardModel board)
    {
        foreach (var s in shapes)
            if (Placement.FitsAnywhere(board, s)) return true;
        return false;
    }

    private static bool IsEmpty(ShapeTemplate?[] hand)
    {
        foreach (var s in hand)
            if (s != null) return false;
        return true;
    }
}
