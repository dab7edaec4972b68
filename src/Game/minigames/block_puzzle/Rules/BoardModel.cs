namespace BlockPuzzle;

/// <summary>
/// The board as plain data: one block id per cell, row-major, row 0 at the top. Empty is -1; a
/// cell is filled when it holds a block (bombs are filled with id -1, so fill is kept apart).
/// </summary>
public sealed class BoardModel
{
    public const int Empty = -1;

    private readonly int[] ids;
    private readonly bool[] filled;

    public BoardModel(int rows, int columns)
    {
        Rows = rows;
        Columns = columns;
        ids = new int[rows * columns];
        filled = new bool[rows * columns];
        Array.Fill(ids, Empty);
    }

    public int Rows { get; }
    public int Columns { get; }
    public int Count => ids.Length;

    public bool Inside(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns;

    public int Index(int row, int column) => (row * Columns) + column;

    public int IdAt(int row, int column) => ids[Index(row, column)];

    public int IdAt(int index) => ids[index];

    public bool IsFilled(int row, int column) => filled[Index(row, column)];

    public bool IsFilled(int index) => filled[index];

    public void Set(int row, int column, int id) => Set(Index(row, column), id, id > 0);

    public void Set(int index, int id, bool isFilled)
    {
        ids[index] = isFilled ? id : Empty;
        filled[index] = isFilled;
    }

    public void Clear(int row, int column) => Set(Index(row, column), Empty, false);

    public void ClearAll()
    {
        Array.Fill(ids, Empty);
        Array.Clear(filled);
    }

    public bool RowFull(int row)
    {
        for (var c = 0; c < Columns; c++)
            if (!IsFilled(row, c)) return false;
        return true;
    }

    public bool ColumnFull(int column)
    {
        for (var r = 0; r < Rows; r++)
            if (!IsFilled(r, column)) return false;
        return true;
    }

    public int FilledCount()
    {
        var n = 0;
        foreach (var f in filled)
            if (f) n++;
        return n;
    }

    public BoardModel Copy()
    {
        var copy = new BoardModel(Rows, Columns);
        Array.Copy(ids, copy.ids, ids.Length);
        Array.Copy(filled, copy.filled, filled.Length);
        return copy;
    }

    /// <summary>Rows as the board document writes them: ids joined with ",", top row first.</summary>
    public string RowText(int row)
    {
        var parts = new string[Columns];
        for (var c = 0; c < Columns; c++) parts[c] = IdAt(row, c).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }
}
