using System.Globalization;

namespace BlockPuzzle;

/// <summary>
/// The texts of the numbers the drum shows, made once: the drum renumbers its buttons on every
/// frame it turns, and a fresh string per frame would be garbage the whole time it spins.
/// </summary>
public static class DrumNumbers
{
    // Shut buttons below level 1 carry numbers down to a little under minus the ring's length.
    private const int Lowest = -128;
    private const int Highest = 4095;

    private static readonly string[] texts = Make();

    public static string Of(int value) =>
        value >= Lowest && value <= Highest ? texts[value - Lowest] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var all = new string[Highest - Lowest + 1];
        for (var i = 0; i < all.Length; i++) all[i] = (i + Lowest).ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
