namespace BlockPuzzle;

public sealed partial class GamePlay
{
    /// <summary>
    /// The goals of one level: block ids to collect with how many of each are still wanted, or a
    /// score to reach (then <see cref="targetScore"/> is 0 or more).
    /// </summary>
    public sealed class TargetLevel(List<int> numberTargetBlocks, List<int> targetBlocks, int targetScore)
    {
        public const int BlockGoal = -1;

        public List<int> numberTargetBlocks = numberTargetBlocks;
        public List<int> targetBlocks = targetBlocks;
        public int targetScore = targetScore;

        public bool IsScoreGoal => targetScore != BlockGoal;

        /// <summary>Counts one broken block; false when the level wants no more of that id.</summary>
        public bool BreakTargetBlock(int blockID)
        {
            if (IsScoreGoal) return false;
            for (var i = 0; i < targetBlocks.Count; i++)
                if (targetBlocks[i] == blockID && numberTargetBlocks[i] > 0)
                {
                    numberTargetBlocks[i]--;
                    return true;
                }
            return false;
        }

        public bool Met(int score)
        {
            if (IsScoreGoal) return score >= targetScore;
            var left = 0;
            foreach (var n in numberTargetBlocks) left += n;
            return left == 0;
        }

        /// <summary>The gem ids a dealt shape may still carry: gems the level wants more of.</summary>
        public void GemCandidates(List<int> into)
        {
            into.Clear();
            if (IsScoreGoal) return;
            for (var i = 0; i < targetBlocks.Count; i++)
                if (targetBlocks[i] > 10 && numberTargetBlocks[i] > 0) into.Add(targetBlocks[i]);
        }

        public TargetLevel Copy() => new(new List<int>(numberTargetBlocks), new List<int>(targetBlocks), targetScore);
    }
}
