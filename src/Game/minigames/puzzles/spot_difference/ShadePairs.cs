using Engine;

namespace Orvalen.SpotDifference;

/// <summary>Shade pairs drawn from a seed: a random hue, and the second shade a small but visible step lighter or darker.</summary>
public static class ShadePairs
{
    public const float LightnessStep = 0.09f;

    public static (Color[] Normal, Color[] Difference) Make(int count, int seed)
    {
        var random = new Random(seed);
        var normal = new Color[count];
        var difference = new Color[count];
        for (var i = 0; i < count; i++)
        {
            // Hues spread round the wheel so neighbouring grids look different.
            var hue = ((i + random.NextSingle() * 0.8f) / count) % 1f;
            var saturation = 0.55f + (random.NextSingle() * 0.3f);
            var lightness = 0.42f + (random.NextSingle() * 0.16f);
            var step = random.Next(2) == 0 ? LightnessStep : -LightnessStep;
            normal[i] = FromHsl(hue, saturation, lightness);
            difference[i] = FromHsl(hue, saturation, lightness + step);
        }
        return (normal, difference);
    }

    public static Color FromHsl(float h, float s, float l)
    {
        var c = (1f - MathF.Abs((2f * l) - 1f)) * s;
        var hp = h * 6f;
        var x = c * (1f - MathF.Abs((hp % 2f) - 1f));
        var (r, g, b) = (int)hp switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = l - (c / 2f);
        return new Color(r + m, g + m, b + m);
    }

    /// <summary>Lightness of a colour (0 to 1).</summary>
    public static float Lightness(Color c) => (MathF.Max(c.R, MathF.Max(c.G, c.B)) + MathF.Min(c.R, MathF.Min(c.G, c.B))) / 2f;
}
