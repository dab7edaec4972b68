using Game.Tests.minigames;

namespace Game.Tests.minigames.arcade.shared;

public static class DesignedLevel
{
    /// <summary>What the challenge level at hand designs for its game: a variant, or -1 for the game's own level.</summary>
    public static void Set(MiniGameRun run, int value)
    {
        var data = run.Harness.Data;
        var table = data.DataLevel.indexLevel;
        var at = Math.Max(1, data.GetDisplayLevel()) - 1;
        if (table.Length <= at) Array.Resize(ref data.DataLevel.indexLevel, at + 1);
        data.DataLevel.indexLevel[at] = value;
    }
}
