namespace BlockPuzzle;

/// <summary>
/// How many gems a dealt level-mode shape carries: seven shapes in ten are offered one, and then
/// up to half the cells less one of its first cells carry the same gem, so small shapes never do.
/// </summary>
public static class GemRule
{
    public const float OfferChance = 0.7f;

    /// <summary>The gem id and how many of the first cells carry it; (0, 0) for none.</summary>
    public static (int GemId, int Count) Draw(GamePlay.TargetLevel? target, int cells, List<int> candidates, BlockRandom random)
    {
        if (target == null || target.IsScoreGoal) return (0, 0);
        target.GemCandidates(candidates);
        if (random.Value() >= OfferChance || candidates.Count == 0) return (0, 0);
        var gem = candidates[random.Range(0, candidates.Count)];
        var most = (cells / 2) - 1;
        // An empty range (shapes under four cells) gives no gem rather than a draw from nothing.
        var count = most <= 0 ? 0 : random.Range(0, most + 1);
        return (gem, count);
    }
}
