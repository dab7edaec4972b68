/// <summary>A uniform shuffle (Fisher-Yates from the end).</summary>
public static class ShuffleList
{
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, Random.Shared);

    public static void Shuffle<T>(IList<T> list, Random random)
    {
        for (var n = list.Count; n >= 2; n--)
        {
            // Next(n) can return n - 1, letting an item stay put; positions from n onward are
            // already final.
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
