using Engine;

namespace BlockPuzzle;

/// <summary>
/// The one random source of a block puzzle game: shape colours, bag shuffles, template picks and
/// praise picks all draw from it, so a seed replays a whole game.
/// </summary>
public sealed class BlockRandom(int seed)
{
    private static readonly RuntimeLocal<int?> sceneSeed = new();

    private readonly Random random = new(seed);

    /// <summary>A seed for the next block puzzle scene of this runtime (tests); none draws a fresh one.</summary>
    public static int? SceneSeed { get => sceneSeed.Value; set => sceneSeed.Value = value; }

    public static BlockRandom ForScene() => new(SceneSeed ?? Random.Shared.Next());

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => random.Next(min, max);

    public float Value() => (float)random.NextDouble();

    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>Swaps each position with a uniformly drawn one, any index included.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
