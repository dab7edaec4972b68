/*
 * Level types index into startIndexes, and a type's level count is the distance from its start to
 * the next entry, or to the end of the build for the last. OrvalenDataLevel uses these figures to
 * turn levels into build indexes and back.
 */
namespace Orvalen;

/// <summary>Where each level type's scenes start in the build order.</summary>
public sealed class LevelConstraint
{
    /// <summary>Per <see cref="LevelType"/>, the build index of its first level scene; -1 for none.</summary>
    public List<int> startIndexes = new();

    /// <summary>
    /// Caches the smallest start, with -1 meaning not yet computed; fill startIndexes before the
    /// first call, since later edits do not refresh a cached value.
    /// </summary>
    private int startIndex = -1;

    public int GetStartIndex()
    {
        if (startIndex == -1)
            startIndex = startIndexes.Count == 0 ? int.MaxValue : startIndexes.Min();
        return startIndex;
    }

    public int GetStartIndex(LevelType levelType)
    {
        var i = (int)levelType;
        var typeCount = Enum.GetValues<LevelType>().Length;
        if (i >= startIndexes.Count && startIndexes.Count < typeCount)
            throw new ArgumentOutOfRangeException(null,
                string.Format("{0} has less values than {1}. There should be {2} values.", "startIndexes", "LevelType", typeCount));
        return startIndexes[i];
    }

    public int GetLevelCount(LevelType levelType)
    {
        var i = (int)levelType;
        if (i < 0 || i >= startIndexes.Count)
            throw new ArgumentOutOfRangeException(null, string.Format("{0} lacks a value for {1}", "startIndexes", levelType));
        var start = startIndexes[i];
        if (start == -1) return -1;
        if (i + 1 < startIndexes.Count) return startIndexes[i + 1] - start;
        // A last type starting at 3 in a 10-scene build has 7 levels.
        return LevelCatalogue.SceneCountInBuild - start;
    }
}
