namespace OnelineGame;

/// <summary>A level text read and checked: a board of columns x rows and the solution path's cell ids, the start first.</summary>
public sealed class OneLineLevel
{
    public OneLineLevel(int columns, int rows, int[] path)
    {
        Columns = columns;
        Rows = rows;
        Path = path;
    }

    public int Columns { get; }
    public int Rows { get; }
    public int[] Path { get; }
}
