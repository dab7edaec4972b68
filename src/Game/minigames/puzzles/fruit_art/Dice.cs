namespace Orvalen.FruitArt;

/// <summary>Uniform draws for the fruit games: floats over [min, max), integers over [min, max).</summary>
public static class Dice
{
    public static float Range(float min, float max) => min + (Random.Shared.NextSingle() * (max - min));

    public static int Range(int min, int max) => Random.Shared.Next(min, max);
}
