namespace OnelineGame;

/// <summary>
/// Finds a line from the start through every open cell of a board, the way the auto-player needs it
/// for boards up to 7 x 10: depth first, fewest onward moves first, cutting a branch as soon as the
/// free cells fall apart or more than one of them could only end the line. Hard boards can still
/// trap one ordering in a long blind alley, so the search restarts with shuffled ties and a growing budget.
/// </summary>
public sealed class LinePathSearch
{
    private readonly int columns;
    private readonly bool[] open;
    private readonly bool[] used;
    private readonly int[] path;
    private readonly int[] queue;
    private readonly bool[] seen;
    private readonly Random random = new(1);
    private int budget;
    private bool shuffle;

    private LinePathSearch(int columns, bool[] open, int openCount)
    {
        this.columns = columns;
        this.open = open;
        used = new bool[open.Length];
        seen = new bool[open.Length];
        queue = new int[open.Length];
        path = new int[openCount];
    }

    /// <summary>A path through every id in <paramref name="openCells"/> starting at <paramref name="start"/>, or null when none is found.</summary>
    public static int[]? Find(int columns, IEnumerable<int> openCells, int start)
    {
        var ids = openCells.ToArray();
        if (columns < 1 || ids.Length == 0 || ids.Min() < 0 || Array.IndexOf(ids, start) < 0) return null;
        var open = new bool[ids.Max() + 1];
        foreach (var id in ids) open[id] = true;
        var search = new LinePathSearch(columns, open, ids.Distinct().Count());
        return search.Run(start);
    }

    private int[]? Run(int start)
    {
        var limit = 20_000;
        for (var attempt = 0; attempt < 12; attempt++, limit *= 2)
        {
            Array.Clear(used);
            used[start] = true;
            path[0] = start;
            budget = limit;
            shuffle = attempt > 0;
            if (Extend(1)) return (int[])path.Clone();
        }
        return null;
    }

    private bool Extend(int length)
    {
        if (length == path.Length) return true;
        if (--budget < 0) return false;
        var head = path[length - 1];
        Span<int> next = stackalloc int[4];
        Span<int> score = stackalloc int[4];
        var count = 0;
        foreach (var n in Neighbours(head))
        {
            if (n < 0 || used[n]) continue;
            next[count] = n;
            score[count++] = (FreeAround(n) * 8) + (shuffle ? random.Next(8) : 0);
        }
        for (var i = 1; i < count; i++)
            for (var j = i; j > 0 && score[j] < score[j - 1]; j--)
            {
                (score[j], score[j - 1]) = (score[j - 1], score[j]);
                (next[j], next[j - 1]) = (next[j - 1], next[j]);
            }
        for (var i = 0; i < count; i++)
        {
            var n = next[i];
            used[n] = true;
            path[length] = n;
            if ((length + 1 == path.Length || Hopeful(n, length + 1)) && Extend(length + 1)) return true;
            used[n] = false;
            if (budget < 0) return false;
        }
        return false;
    }

    /// <summary>The free cells are all reachable from the head, and at most one of them is a dead end.</summary>
    private bool Hopeful(int head, int length)
    {
        var deadEnds = 0;
        for (var id = 0; id < open.Length; id++)
        {
            if (!open[id] || used[id]) continue;
            var free = FreeAround(id);
            var touchesHead = Touches(id, head);
            if (free == 0 && !touchesHead) return false;
            if (free + (touchesHead ? 1 : 0) <= 1 && ++deadEnds > 1) return false;
        }
        return ReachableFrom(head) == path.Length - length;
    }

    private int ReachableFrom(int head)
    {
        Array.Clear(seen);
        int read = 0, write = 0, reached = 0;
        queue[write++] = head;
        seen[head] = true;
        while (read < write)
        {
            var at = queue[read++];
            foreach (var n in Neighbours(at))
            {
                if (n < 0 || used[n] || seen[n]) continue;
                seen[n] = true;
                reached++;
                queue[write++] = n;
            }
        }
        return reached;
    }

    private bool Touches(int id, int other)
    {
        foreach (var n in Neighbours(id))
            if (n == other) return true;
        return false;
    }

    private int FreeAround(int id)
    {
        var free = 0;
        foreach (var n in Neighbours(id))
            if (n >= 0 && !used[n]) free++;
        return free;
    }

    /// <summary>The open orthogonal neighbours, -1 for a side with none (a wall, the edge, or a row wrap).</summary>
    private FourWays Neighbours(int id)
    {
        var c = id % columns;
        return new FourWays(
            c > 0 && IsOpen(id - 1) ? id - 1 : -1,
            c < columns - 1 && IsOpen(id + 1) ? id + 1 : -1,
            IsOpen(id - columns) ? id - columns : -1,
            IsOpen(id + columns) ? id + columns : -1);
    }

    private bool IsOpen(int id) => id >= 0 && id < open.Length && open[id];

    private readonly struct FourWays(int a, int b, int c, int d)
    {
        public Enumerator GetEnumerator() => new(this);

        public int this[int i] => i switch { 0 => a, 1 => b, 2 => c, _ => d };

        public struct Enumerator(FourWays ways)
        {
            private int index = -1;

            public readonly int Current => ways[index];

            public bool MoveNext() => ++index < 4;
        }
    }
}
