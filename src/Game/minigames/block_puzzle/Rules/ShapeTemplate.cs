namespace BlockPuzzle;

/// <summary>
/// One shape of a shape list: its id, its weight in the bag and its cells as (row, column) inside
/// the shape, rows downward. Entry 0 is the first cell, the one that lands on the anchor.
/// </summary>
public sealed class ShapeTemplate
{
    public ShapeTemplate(int id, IReadOnlyList<ShapeCell> cells, int weight = 1)
    {
        if (cells.Count == 0) throw new ArgumentException("a shape needs at least one cell", nameof(cells));
        Id = id;
        Cells = cells;
        Weight = weight;
    }

    public int Id { get; }
    public int Weight { get; }
    public IReadOnlyList<ShapeCell> Cells { get; }

    public int StartOffsetX => Cells[0].Row;
    public int StartOffsetY => Cells[0].Column;

    public int Rows => Span(static c => c.Row);
    public int Columns => Span(static c => c.Column);

    /// <summary>A quarter turn clockwise around the first cell, which stays where it is.</summary>
    public ShapeTemplate Rotated()
    {
        var turned = new ShapeCell[Cells.Count];
        for (var i = 0; i < turned.Length; i++) turned[i] = Cells[i].TurnedAround(Cells[0]);
        return new ShapeTemplate(Id, turned, Weight);
    }

    private int Span(Func<ShapeCell, int> axis)
    {
        int min = int.MaxValue, max = int.MinValue;
        foreach (var c in Cells)
        {
            min = Math.Min(min, axis(c));
            max = Math.Max(max, axis(c));
        }
        return max - min + 1;
    }
}
