/*
 * Answers whether and where a shape fits by passing its grid to Placement, which works on the
 * board model in rows and columns. Results are turned back into scene blocks by Covered, and lists
 * of candidate blocks become flag arrays through Pool. The fit checks treat a null shape as
 * fitting, so an empty slot does not count as a blocked one. The board must exist before any call
 * that gets a real shape.
 */
namespace BlockPuzzle;

public sealed partial class GamePlay
{
    public bool CheckShapeCanPlace(Block anchor, ShapeInfo? shape) => shape == null || Placement.Fits(board!, shape.Grid, anchor.rowID, anchor.columnID);

    public bool CheckShapeCanPlace(ShapeInfo? shape) => shape == null || Placement.FitsAnywhere(board!, shape.Grid);

    public bool CheckShapeCanPlace(Block anchor, ShapeInfo? shape, List<Block> emptyBlocks) =>
        shape == null || Placement.Fits(board!, shape.Grid, anchor.rowID, anchor.columnID, Pool(emptyBlocks));

    /// <summary>True when some empty cell, taken as anchor, fits one of the shapes.</summary>
    public bool CanExistingBlocksPlaced(List<ShapeInfo> shapes)
    {
        // Stops at the first shape that fits; an empty list gives false.
        foreach (var shape in shapes)
            if (Placement.AnyFits(board!, [shape.Grid])) return true;
        return false;
    }

    /// <summary>Greys out the shapes that fit nowhere and wakes up the others.</summary>
    public void DrawExistingBlocksPlaced(List<ShapeInfo> shapes)
    {
        foreach (var shape in shapes)
        {
            if (CheckShapeCanPlace(shape)) shape.Unlock();
            else shape.Lock();
        }
    }

    /// <summary>The placement within the pool with the fewest free neighbours: its cells and that count (999 when none).</summary>
    public (List<Block> Cells, int Count) GetOptimizeLocation(ShapeInfo shape, List<Block> emptyBlocks)
    {
        var (row, column, count) = Placement.BestInPool(board!, shape.Grid, Pool(emptyBlocks));
        // A negative row means no placement was found, so the list is empty instead of covering
        // cells from a bad anchor.
        return (row < 0 ? new List<Block>() : Covered(shape.Grid, row, column), count);
    }

    public (int Count, List<Block> Cells) GetEmptyAroundBlock(Block anchor, ShapeInfo shape, List<Block> emptyBlocks) =>
        (Placement.EmptyAround(board!, shape.Grid, anchor.rowID, anchor.columnID, Pool(emptyBlocks)), Covered(shape.Grid, anchor.rowID, anchor.columnID));

    /// <summary>
    /// Cells that fall off the board are skipped, so the list can be shorter than the shape.
    /// </summary>
    private List<Block> Covered(ShapeTemplate shape, int row, int column)
    {
        var cells = new List<Block>(shape.Cells.Count);
        foreach (var cell in shape.Cells)
        {
            var (r, c) = Placement.Covered(shape, cell, row, column);
            if (Board.CellAt(r, c) is { } block) cells.Add(block);
        }
        return cells;
    }

    /// <summary>
    /// One flag per board cell, at the board's own index; cells left out of the list stay false.
    /// </summary>
    private bool[] Pool(List<Block> emptyBlocks)
    {
        var pool = new bool[board!.Count];
        foreach (var cell in emptyBlocks) pool[board.Index(cell.rowID, cell.columnID)] = true;
        return pool;
    }
}
