namespace BlockPuzzle;

/// <summary>
/// Where a shape lands from an anchor cell and whether it fits: the first cell lands on the anchor,
/// the others keep their offsets from it. The fit tests, the hole search and the auto-players share these.
/// </summary>
public static class Placement
{
    /// <summary>The board cell that shape cell <paramref name="cell"/> covers from the anchor.</summary>
    public static (int Row, int Column) Covered(ShapeTemplate shape, ShapeCell cell, int anchorRow, int anchorColumn) =>
        (anchorRow + cell.Row - shape.StartOffsetX, anchorColumn + cell.Column - shape.StartOffsetY);

    /// <summary>True when every covered cell exists, is empty and, with a pool, lies in it.</summary>
    public static bool Fits(BoardModel board, ShapeTemplate? shape, int anchorRow, int anchorColumn, bool[]? pool = null)
    {
        if (shape == null) return true;
        foreach (var cell in shape.Cells)
        {
            var (r, c) = Covered(shape, cell, anchorRow, anchorColumn);
            if (!board.Inside(r, c) || board.IsFilled(r, c)) return false;
            if (pool != null && !pool[board.Index(r, c)]) return false;
        }
        return true;
    }

    /// <summary>True when the shape fits with some board cell as its anchor.</summary>
    public static bool FitsAnywhere(BoardModel board, ShapeTemplate? shape)
    {
        for (var r = 0; r < board.Rows; r++)
            for (var c = 0; c < board.Columns; c++)
                if (Fits(board, shape, r, c)) return true;
        return false;
    }

    /// <summary>True when some empty cell, taken as anchor, fits some shape; none fits in an empty tray.</summary>
    public static bool AnyFits(BoardModel board, IEnumerable<ShapeTemplate> shapes)
    {
        foreach (var shape in shapes)
            for (var r = 0; r < board.Rows; r++)
                for (var c = 0; c < board.Columns; c++)
                    if (!board.IsFilled(r, c) && Fits(board, shape, r, c)) return true;
        return false;
    }

    /// <summary>
    /// Free side neighbours of a placement: for each covered cell, each neighbour (right, left, below,
    /// above) that exists, is not covered, is empty and is in the pool counts once per covered cell.
    /// </summary>
    public static int EmptyAround(BoardModel board, ShapeTemplate shape, int anchorRow, int anchorColumn, bool[] pool)
    {
        var count = 0;
        foreach (var cell in shape.Cells)
        {
            var (r, c) = Covered(shape, cell, anchorRow, anchorColumn);
            count += Free(board, shape, anchorRow, anchorColumn, pool, r, c + 1)
                + Free(board, shape, anchorRow, anchorColumn, pool, r, c - 1)
                + Free(board, shape, anchorRow, anchorColumn, pool, r + 1, c)
                + Free(board, shape, anchorRow, anchorColumn, pool, r - 1, c);
        }
        return count;
    }

    public const int NoPlacement = 999;

    /// <summary>The placement inside the pool with the fewest free neighbours, earliest anchor on a tie.</summary>
    public static (int Row, int Column, int Count) BestInPool(BoardModel board, ShapeTemplate shape, bool[] pool)
    {
        (int Row, int Column, int Count) best = (-1, -1, NoPlacement);
        for (var r = 0; r < board.Rows; r++)
            for (var c = 0; c < board.Columns; c++)
            {
                if (!Fits(board, shape, r, c, pool)) continue;
                var n = EmptyAround(board, shape, r, c, pool);
                if (n < best.Count) best = (r, c, n);
            }
        return best;
    }

    /// <summary>Lays the shape's cells on the board with the given id per cell (its colour or gem).</summary>
    public static void Place(BoardModel board, ShapeTemplate shape, int anchorRow, int anchorColumn, int blockId)
    {
        foreach (var cell in shape.Cells)
        {
            var (r, c) = Covered(shape, cell, anchorRow, anchorColumn);
            board.Set(r, c, blockId);
        }
    }

    /// <summary>The full rows and columns through the shape's cells, in the order the cells come.</summary>
    public static void FullLines(BoardModel board, ShapeTemplate shape, int anchorRow, int anchorColumn, List<int> rows, List<int> columns)
    {
        rows.Clear();
        columns.Clear();
        foreach (var cell in shape.Cells)
        {
            var (r, c) = Covered(shape, cell, anchorRow, anchorColumn);
            if (!rows.Contains(r) && board.RowFull(r)) rows.Add(r);
            if (!columns.Contains(c) && board.ColumnFull(c)) columns.Add(c);
        }
    }

    /// <summary>Empties the given lines (a cell on a row and a column empties once).</summary>
    public static void ClearLines(BoardModel board, List<int> rows, List<int> columns)
    {
        foreach (var r in rows)
            for (var c = 0; c < board.Columns; c++) board.Clear(r, c);
        foreach (var c in columns)
            for (var r = 0; r < board.Rows; r++) board.Clear(r, c);
    }

    private static int Free(BoardModel board, ShapeTemplate shape, int anchorRow, int anchorColumn, bool[] pool, int r, int c)
    {
        if (!board.Inside(r, c) || board.IsFilled(r, c) || !pool[board.Index(r, c)]) return 0;
        foreach (var cell in shape.Cells)
            if (Covered(shape, cell, anchorRow, anchorColumn) == (r, c)) return 0;
        return 1;
    }
}
