using Engine;

namespace LevelBomb;

/// <summary>
/// Where the bomb game's luck comes from: the first holder, the fuse length and the computer
/// players' hesitations. A run may fix the seed (tests, the auto-player's check runs) so that the
/// same game plays again; without one every game draws afresh.
/// </summary>
public static class BombDraws
{
    private static readonly RuntimeLocal<int?> seed = new();

    /// <summary>The seed every following bomb game of this runtime starts from, or null for fresh luck.</summary>
    public static int? Seed { get => seed.Value; set => seed.Value = value; }

    public static Random ForGame() => Seed is int s ? new Random(s) : new Random();
}
