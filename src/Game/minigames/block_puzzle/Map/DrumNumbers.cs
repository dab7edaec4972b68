using System.Globalization;

namespace BlockPuzzle;

/// <summary>
/// The texts of the numbers the drum shows, made once: the drum renumbers its buttons on every
/// frame it turns, and a fresh string per frame would be garbage the whole time it spins.
/// </summary>
public static class DrumNumbers
{
    private const int Cached = 4096;

    private static readonly string[] texts = Make();

    public static string Of(int value) =>
        value >= 0 && value < Cached ? texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var all = new string[Cached];
        for (var i = 0; i < Cached; i++) all[i] = i.ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
