namespace BlockPuzzle;

/// <summary>A cell of a shape: row downward, column rightward.</summary>
public readonly record struct ShapeCell(int Row, int Column)
{
    /// <summary>A quarter turn clockwise around <paramref name="pivot"/>: right becomes down.</summary>
    public ShapeCell TurnedAround(ShapeCell pivot) =>
        new(pivot.Row + (Column - pivot.Column), pivot.Column - (Row - pivot.Row));
}
