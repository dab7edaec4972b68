using Engine;

namespace Orvalen;

/// <summary>
/// The random source of the arcade games' draws (targets, drop order, spawn places), one per
/// runtime: games side by side never share a sequence, and a test seeds it to replay a round.
/// </summary>
public static class ArcadeDraws
{
    private static readonly RuntimeLocal<Random> random = new();

    public static Random Current => random.GetOrCreate(static () => new Random());

    /// <summary>From now on the current runtime's draws follow <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => random.Value = new Random(seed);

    /// <summary>A float in [min, max).</summary>
    public static float Range(float min, float max) => min + ((max - min) * Current.NextSingle());

    /// <summary>An int in [min, max).</summary>
    public static int Range(int min, int max) => Current.Next(min, max);
}
