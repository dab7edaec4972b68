/*
 * Provides a palette of named colours, an index into it, random picks and a mode-driven blend. The
 * named fields are built by C from byte values; the first read of ColorDictionary gathers them
 * into a map, which GetColorAt and the parameterless RandomColor then use. Colorize stands apart
 * from the palette: it works out a full-strength goal colour for the chosen mode and moves the
 * original towards it by a clamped amount. Its Tint mode goes through hue, saturation and value
 * and back, using ToHsv and FromHsv as a pair that share a 0..1 hue scale.
 */
using Engine;

namespace Orvalen.Utilities;

/// <summary>
/// Named colours for the games: the web's 140 colour keywords, indexed in their usual order, and
/// the game's own yellow and red after them; with random picks and a blend by mode.
/// </summary>
public static class OrvalenColors
{
    /// <summary>
    /// Selects the goal colour that Colorize moves towards. The numbers are written out, so
    /// reordering the names leaves the values unchanged.
    /// </summary>
    public enum ColoringMode
    {
        Tint = 0,
        Multiply = 1,
        Replace = 2,
        ReplaceKeepAlpha = 3,
        Add = 4,
    }

    /// <summary>
    /// Keywords take indices 0 to 139, and this number is also the index of the first extra colour
    /// and the exclusive bound for random picks. It is set by hand and must match the length of the
    /// list in InitializeDictionary.
    /// </summary>
    public const int KeywordCount = 140;
    /// <summary>
    /// The 140 keywords plus the two extras at 140 and 141. Here it only sizes the map, but it must
    /// be raised by hand when a colour is added.
    /// </summary>
    public const int Count = 142;

    /// <summary>
    /// These two are not web keywords; they sit after the keywords in the map, so the parameterless
    /// RandomColor cannot return them.
    /// </summary>
    public static readonly Color VezedYellow = C(255, 196, 0);
    public static readonly Color BestRed = C(255, 24, 0);

    public static readonly Color AliceBlue = C(0xF0, 0xF8, 0xFF);
    public static readonly Color AntiqueWhite = C(0xFA, 0xEB, 0xD7);
    /// <summary>
    /// Same value as Cyan, just as Fuchsia equals Magenta. Both names of each pair have their own
    /// index, so a random pick yields these two colours twice as often as other keywords.
    /// </summary>
    public static readonly Color Aqua = C(0x00, 0xFF, 0xFF);
    public static readonly Color Aquamarine = C(0x7F, 0xFF, 0xD4);
    public static readonly Color Azure = C(0xF0, 0xFF, 0xFF);
    public static readonly Color Beige = C(0xF5, 0xF5, 0xDC);
    public static readonly Color Bisque = C(0xFF, 0xE4, 0xC4);
    public static readonly Color Black = C(0x00, 0x00, 0x00);
    public static readonly Color BlanchedAlmond = C(0xFF, 0xEB, 0xCD);
    public static readonly Color Blue = C(0x00, 0x00, 0xFF);
    public static readonly Color BlueViolet = C(0x8A, 0x2B, 0xE2);
    public static readonly Color Brown = C(0xA5, 0x2A, 0x2A);
    public static readonly Color Burlywood = C(0xDE, 0xB8, 0x87);
    public static readonly Color CadetBlue = C(0x5F, 0x9E, 0xA0);
    public static readonly Color Chartreuse = C(0x7F, 0xFF, 0x00);
    public static readonly Color Chocolate = C(0xD2, 0x69, 0x1E);
    public static readonly Color Coral = C(0xFF, 0x7F, 0x50);
    public static readonly Color CornflowerBlue = C(0x64, 0x95, 0xED);
    public static readonly Color Cornsilk = C(0xFF, 0xF8, 0xDC);
    public static readonly Color Crimson = C(0xDC, 0x14, 0x3C);
    public static readonly Color Cyan = C(0x00, 0xFF, 0xFF);
    public static readonly Color DarkBlue = C(0x00, 0x00, 0x8B);
    public static readonly Color DarkCyan = C(0x00, 0x8B, 0x8B);
    public static readonly Color DarkGoldenrod = C(0xB8, 0x86, 0x0B);
    /// <summary>
    /// Follows the web values, in which DarkGray (169) is lighter than Gray (128).
    /// </summary>
    public static readonly Color DarkGray = C(0xA9, 0xA9, 0xA9);
    public static readonly Color DarkGreen = C(0x00, 0x64, 0x00);
    public static readonly Color DarkKhaki = C(0xBD, 0xB7, 0x6B);
    public static readonly Color DarkMagenta = C(0x8B, 0x00, 0x8B);
    public static readonly Color DarkOliveGreen = C(0x55, 0x6B, 0x2F);
    public static readonly Color DarkOrange = C(0xFF, 0x8C, 0x00);
    public static readonly Color DarkOrchid = C(0x99, 0x32, 0xCC);
    public static readonly Color DarkRed = C(0x8B, 0x00, 0x00);
    public static readonly Color DarkSalmon = C(0xE9, 0x96, 0x7A);
    public static readonly Color DarkSeaGreen = C(0x8F, 0xBC, 0x8F);
    public static readonly Color DarkSlateBlue = C(0x48, 0x3D, 0x8B);
    public static readonly Color DarkSlateGray = C(0x2F, 0x4F, 0x4F);
    public static readonly Color DarkTurquoise = C(0x00, 0xCE, 0xD1);
    public static readonly Color DarkViolet = C(0x94, 0x00, 0xD3);
    public static readonly Color DeepPink = C(0xFF, 0x14, 0x93);
    public static readonly Color DeepSkyBlue = C(0x00, 0xBF, 0xFF);
    public static readonly Color DimGray = C(0x69, 0x69, 0x69);
    public static readonly Color DodgerBlue = C(0x1E, 0x90, 0xFF);
    public static readonly Color FireBrick = C(0xB2, 0x22, 0x22);
    public static readonly Color FloralWhite = C(0xFF, 0xFA, 0xF0);
    public static readonly Color ForestGreen = C(0x22, 0x8B, 0x22);
    public static readonly Color Fuchsia = C(0xFF, 0x00, 0xFF);
    public static readonly Color Gainsboro = C(0xDC, 0xDC, 0xDC);
    public static readonly Color GhostWhite = C(0xF8, 0xF8, 0xFF);
    public static readonly Color Gold = C(0xFF, 0xD7, 0x00);
    public static readonly Color Goldenrod = C(0xDA, 0xA5, 0x20);
    public static readonly Color Gray = C(0x80, 0x80, 0x80);
    /// <summary>
    /// The web's Green is half strength (128); the full 255 green is Lime.
    /// </summary>
    public static readonly Color Green = C(0x00, 0x80, 0x00);
    public static readonly Color GreenYellow = C(0xAD, 0xFF, 0x2F);
    public static readonly Color Honeydew = C(0xF0, 0xFF, 0xF0);
    public static readonly Color HotPink = C(0xFF, 0x69, 0xB4);
    public static readonly Color IndianRed = C(0xCD, 0x5C, 0x5C);
    public static readonly Color Indigo = C(0x4B, 0x00, 0x82);
    public static readonly Color Ivory = C(0xFF, 0xFF, 0xF0);
    public static readonly Color Khaki = C(0xF0, 0xE6, 0x8C);
    public static readonly Color Lavender = C(0xE6, 0xE6, 0xFA);
    public static readonly Color Lavenderblush = C(0xFF, 0xF0, 0xF5);
    public static readonly Color LawnGreen = C(0x7C, 0xFC, 0x00);
    public static readonly Color LemonChiffon = C(0xFF, 0xFA, 0xCD);
    public static readonly Color LightBlue = C(0xAD, 0xD8, 0xE6);
    public static readonly Color LightCoral = C(0xF0, 0x80, 0x80);
    public static readonly Color LightCyan = C(0xE0, 0xFF, 0xFF);
    public static readonly Color LightGoldenodYellow = C(0xFA, 0xFA, 0xD2);
    public static readonly Color LightGray = C(0xD3, 0xD3, 0xD3);
    public static readonly Color LightGreen = C(0x90, 0xEE, 0x90);
    public static readonly Color LightPink = C(0xFF, 0xB6, 0xC1);
    public static readonly Color LightSalmon = C(0xFF, 0xA0, 0x7A);
    public static readonly Color LightSeaGreen = C(0x20, 0xB2, 0xAA);
    public static readonly Color LightSkyBlue = C(0x87, 0xCE, 0xFA);
    public static readonly Color LightSlateGray = C(0x77, 0x88, 0x99);
    public static readonly Color LightSteelBlue = C(0xB0, 0xC4, 0xDE);
    public static readonly Color LightYellow = C(0xFF, 0xFF, 0xE0);
    public static readonly Color Lime = C(0x00, 0xFF, 0x00);
    public static readonly Color LimeGreen = C(0x32, 0xCD, 0x32);
    public static readonly Color Linen = C(0xFA, 0xF0, 0xE6);
    public static readonly Color Magenta = C(0xFF, 0x00, 0xFF);
    public static readonly Color Maroon = C(0x80, 0x00, 0x00);
    public static readonly Color MediumAquamarine = C(0x66, 0xCD, 0xAA);
    public static readonly Color MediumBlue = C(0x00, 0x00, 0xCD);
    public static readonly Color MediumOrchid = C(0xBA, 0x55, 0xD3);
    public static readonly Color MediumPurple = C(0x93, 0x70, 0xDB);
    public static readonly Color MediumSeaGreen = C(0x3C, 0xB3, 0x71);
    public static readonly Color MediumSlateBlue = C(0x7B, 0x68, 0xEE);
    public static readonly Color MediumSpringGreen = C(0x00, 0xFA, 0x9A);
    public static readonly Color MediumTurquoise = C(0x48, 0xD1, 0xCC);
    public static readonly Color MediumVioletRed = C(0xC7, 0x15, 0x85);
    public static readonly Color MidnightBlue = C(0x19, 0x19, 0x70);
    public static readonly Color Mintcream = C(0xF5, 0xFF, 0xFA);
    public static readonly Color MistyRose = C(0xFF, 0xE4, 0xE1);
    public static readonly Color Moccasin = C(0xFF, 0xE4, 0xB5);
    public static readonly Color NavajoWhite = C(0xFF, 0xDE, 0xAD);
    public static readonly Color Navy = C(0x00, 0x00, 0x80);
    public static readonly Color OldLace = C(0xFD, 0xF5, 0xE6);
    public static readonly Color Olive = C(0x80, 0x80, 0x00);
    public static readonly Color Olivedrab = C(0x6B, 0x8E, 0x23);
    public static readonly Color Orange = C(0xFF, 0xA5, 0x00);
    public static readonly Color Orangered = C(0xFF, 0x45, 0x00);
    public static readonly Color Orchid = C(0xDA, 0x70, 0xD6);
    public static readonly Color PaleGoldenrod = C(0xEE, 0xE8, 0xAA);
    public static readonly Color PaleGreen = C(0x98, 0xFB, 0x98);
    public static readonly Color PaleTurquoise = C(0xAF, 0xEE, 0xEE);
    public static readonly Color PaleVioletred = C(0xDB, 0x70, 0x93);
    public static readonly Color PapayaWhip = C(0xFF, 0xEF, 0xD5);
    public static readonly Color PeachPuff = C(0xFF, 0xDA, 0xB9);
    public static readonly Color Peru = C(0xCD, 0x85, 0x3F);
    public static readonly Color Pink = C(0xFF, 0xC0, 0xCB);
    public static readonly Color Plum = C(0xDD, 0xA0, 0xDD);
    public static readonly Color PowderBlue = C(0xB0, 0xE0, 0xE6);
    public static readonly Color Purple = C(0x80, 0x00, 0x80);
    public static readonly Color Red = C(0xFF, 0x00, 0x00);
    public static readonly Color RosyBrown = C(0xBC, 0x8F, 0x8F);
    public static readonly Color RoyalBlue = C(0x41, 0x69, 0xE1);
    public static readonly Color SaddleBrown = C(0x8B, 0x45, 0x13);
    public static readonly Color Salmon = C(0xFA, 0x80, 0x72);
    public static readonly Color SandyBrown = C(0xF4, 0xA4, 0x60);
    public static readonly Color SeaGreen = C(0x2E, 0x8B, 0x57);
    public static readonly Color Seashell = C(0xFF, 0xF5, 0xEE);
    public static readonly Color Sienna = C(0xA0, 0x52, 0x2D);
    public static readonly Color Silver = C(0xC0, 0xC0, 0xC0);
    public static readonly Color SkyBlue = C(0x87, 0xCE, 0xEB);
    public static readonly Color SlateBlue = C(0x6A, 0x5A, 0xCD);
    public static readonly Color SlateGray = C(0x70, 0x80, 0x90);
    public static readonly Color Snow = C(0xFF, 0xFA, 0xFA);
    public static readonly Color SpringGreen = C(0x00, 0xFF, 0x7F);
    public static readonly Color SteelBlue = C(0x46, 0x82, 0xB4);
    public static readonly Color Tan = C(0xD2, 0xB4, 0x8C);
    public static readonly Color Teal = C(0x00, 0x80, 0x80);
    public static readonly Color Thistle = C(0xD8, 0xBF, 0xD8);
    public static readonly Color Tomato = C(0xFF, 0x63, 0x47);
    public static readonly Color Turquoise = C(0x40, 0xE0, 0xD0);
    public static readonly Color Violet = C(0xEE, 0x82, 0xEE);
    public static readonly Color Wheat = C(0xF5, 0xDE, 0xB3);
    public static readonly Color White = C(0xFF, 0xFF, 0xFF);
    public static readonly Color WhiteSmoke = C(0xF5, 0xF5, 0xF5);
    public static readonly Color Yellow = C(0xFF, 0xFF, 0x00);
    public static readonly Color YellowGreen = C(0x9A, 0xCD, 0x32);

    /// <summary>
    /// Null until the palette is first needed; InitializeDictionary fills it.
    /// </summary>
    private static Dictionary<int, Color>? colorDictionary;

    /// <summary>
    /// Hands out the cached map itself, not a copy, so a caller that changes an entry changes what
    /// GetColorAt and RandomColor return from then on.
    /// </summary>
    public static Dictionary<int, Color> ColorDictionary
    {
        get
        {
            // Builds only on the first read; later reads reuse the same map.
            if (colorDictionary == null) InitializeDictionary();
            return colorDictionary!;
        }
    }

    /// <summary>
    /// Scales 0..255 channels to 0..1 with full alpha; 196 becomes about 0.769. The float divisor
    /// matters, since integer division would turn every value below 255 into 0.
    /// </summary>
    private static Color C(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Each call builds a new map and replaces the cached one, which discards changes made to the
    /// old map. Code still holding the old reference keeps seeing the old entries.
    /// </summary>
    public static void InitializeDictionary()
    {
        // Position in this list is the palette index: AliceBlue is 0, Bisque 6 and YellowGreen
        // 139. Inserting or moving a name shifts the meaning of the indices after it, so anything
        // that stores an index would get another colour.
        Color[] keywords =
        [
        AliceBlue, AntiqueWhite, Aqua, Aquamarine, Azure, Beige,
        Bisque, Black, BlanchedAlmond, Blue, BlueViolet, Brown,
        Burlywood, CadetBlue, Chartreuse, Chocolate, Coral, CornflowerBlue,
        Cornsilk, Crimson, Cyan, DarkBlue, DarkCyan, DarkGoldenrod,
        DarkGray, DarkGreen, DarkKhaki, DarkMagenta, DarkOliveGreen, DarkOrange,
        DarkOrchid, DarkRed, DarkSalmon, DarkSeaGreen, DarkSlateBlue, DarkSlateGray,
        DarkTurquoise, DarkViolet, DeepPink, DeepSkyBlue, DimGray, DodgerBlue,
        FireBrick, FloralWhite, ForestGreen, Fuchsia, Gainsboro, GhostWhite,
        Gold, Goldenrod, Gray, Green, GreenYellow, Honeydew,
        HotPink, IndianRed, Indigo, Ivory, Khaki, Lavender,
        Lavenderblush, LawnGreen, LemonChiffon, LightBlue, LightCoral, LightCyan,
        LightGoldenodYellow, LightGray, LightGreen, LightPink, LightSalmon, LightSeaGreen,
        LightSkyBlue, LightSlateGray, LightSteelBlue, LightYellow, Lime, LimeGreen,
        Linen, Magenta, Maroon, MediumAquamarine, MediumBlue, MediumOrchid,
        MediumPurple, MediumSeaGreen, MediumSlateBlue, MediumSpringGreen, MediumTurquoise, MediumVioletRed,
        MidnightBlue, Mintcream, MistyRose, Moccasin, NavajoWhite, Navy,
        OldLace, Olive, Olivedrab, Orange, Orangered, Orchid,
        PaleGoldenrod, PaleGreen, PaleTurquoise, PaleVioletred, PapayaWhip, PeachPuff,
        Peru, Pink, Plum, PowderBlue, Purple, Red,
        RosyBrown, RoyalBlue, SaddleBrown, Salmon, SandyBrown, SeaGreen,
        Seashell, Sienna, Silver, SkyBlue, SlateBlue, SlateGray,
        Snow, SpringGreen, SteelBlue, Tan, Teal, Thistle,
        Tomato, Turquoise, Violet, Wheat, White, WhiteSmoke,
        Yellow, YellowGreen,
        ];
        var map = new Dictionary<int, Color>(Count);
        for (var i = 0; i < keywords.Length; i++) map[i] = keywords[i];
        // Placed at 140, directly after the last keyword. If the list grew past 140 names without
        // KeywordCount following, this line would overwrite a keyword.
        map[KeywordCount] = VezedYellow;
        map[KeywordCount + 1] = BestRed;
        // Assigned last, so the field never refers to a half-filled map.
        colorDictionary = map;
    }

    /// <summary>The colour at an index of the palette; white for an index outside it.</summary>
    public static Color GetColorAt(int index) => ColorDictionary.TryGetValue(index, out var c) ? c : Color.White;

    /// <summary>One of the keyword colours, never the game's own two.</summary>
    public static Color RandomColor() => GetColorAt(Random.Shared.Next(KeywordCount));

    /// <summary>
    /// Draws each channel separately, alpha included, so the result lies in the box between the two
    /// colours and not on a straight blend. Between black and white it can give any hue, not only
    /// greys.
    /// </summary>
    public static Color RandomColor(Color min, Color max) => new(
        Between(min.R, max.R), Between(min.G, max.G), Between(min.B, max.B), Between(min.A, max.A));

    /// <summary>
    /// The draw lies in 0..1 with 1 excluded: from 0.2 to 0.6 a draw of 0.5 gives 0.4. The bounds
    /// may come in either order, and equal bounds return that value.
    /// </summary>
    private static float Between(float a, float b) => a + (float)Random.Shared.NextDouble() * (b - a);

    /// <summary>
    /// Blends in two steps: the mode fixes the goal colour, then lerpAmount decides how far to go.
    /// An amount of 0 keeps the original and 1 gives the goal, whatever the mode.
    /// </summary>
    public static Color Colorize(ColoringMode coloringMode, Color originalColor, Color targetColor, float lerpAmount)
    {
        var s = originalColor;
        var t = targetColor;
        // Replace takes the target's alpha too, while ReplaceKeepAlpha changes only the three
        // colour channels. Add sums alpha as well and is not limited here, so 0.8 + 0.7 gives a
        // goal of 1.5. A value outside the enum aims for white instead of throwing.
        var goal = coloringMode switch
        {
            ColoringMode.Tint => Tint(s, t),
            ColoringMode.Multiply => s * t,
            ColoringMode.Replace => t,
            ColoringMode.ReplaceKeepAlpha => t with { A = s.A },
            ColoringMode.Add => new Color(s.R + t.R, s.G + t.G, s.B + t.B, s.A + t.A),
            _ => Color.White,
        };
        // Amounts outside 0..1 count as the nearest end, so the blend cannot overshoot the goal:
        // 1.5 acts as 1.
        var k = Math.Clamp(lerpAmount, 0f, 1f);
        // Linear step per channel: from 0.2 towards 0.8 with k = 0.25 gives 0.2 + 0.25 * 0.6 =
        // 0.35.
        return new Color(s.R + k * (goal.R - s.R), s.G + k * (goal.G - s.G), s.B + k * (goal.B - s.B), s.A + k * (goal.A - s.A));
    }

    // The target's hue and saturation at the brightness of both multiplied, left unclamped.
    private static Color Tint(Color s, Color t)
    {
        // Only the original's brightness is kept; its hue and saturation do not affect the result.
        var (_, _, sv) = ToHsv(s);
        var (th, ts, tv) = ToHsv(t);
        // Mid grey (0.5, 0.5, 0.5) tinted with pure red has brightness 0.5 * 1 and becomes (0.5,
        // 0, 0). Alpha is set separately because the conversion carries only the three colour
        // channels.
        return FromHsv(th, ts, sv * tv) with { A = s.A * t.A };
    }

    /// <summary>
    /// Returns hue as a fraction of the full circle, not in degrees, which is the scale FromHsv
    /// expects. Value is the largest channel and may exceed 1 if the input does.
    /// </summary>
    private static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        // Black has no hue or saturation, and leaving here avoids dividing by a zero maximum on
        // the next line.
        if (max <= 0f) return (0f, 0f, 0f);
        var s = d / max;
        // Equal channels mean a grey: saturation is 0 and hue is reported as 0, since the formulas
        // below would divide by zero.
        if (d <= 0f) return (0f, s, max);
        float h;
        // Exact comparison works because max is a copy of one of the channels. On a tie red wins,
        // then green: yellow (1, 1, 0) takes this branch and gets 1, a sixth of the circle.
        if (max == c.R) h = (c.G - c.B) / d;
        else if (max == c.G) h = 2f + (c.B - c.R) / d;
        else h = 4f + (c.R - c.G) / d;
        // The branches count in sixths of the circle, with green at 2 and blue at 4; dividing
        // brings them to 0..1, so pure blue ends at about 0.667.
        h /= 6f;
        // Reds leaning towards blue come out negative and wrap round: magenta (1, 0, 1) gives
        // -1/6, which becomes 5/6.
        if (h < 0f) h += 1f;
        return (h, s, max);
    }

    /// <summary>
    /// Reverses ToHsv: the hue picks one of six sectors, and each sector decides which channels get
    /// the highest, lowest and in-between values.
    /// </summary>
    private static Color FromHsv(float h, float s, float v)
    {
        // Without saturation the hue is irrelevant, and all three channels equal the brightness.
        if (s <= 0f) return new Color(v, v, v);
        var sector = h * 6f;
        // The remainder folds a hue of exactly 1 back to sector 0, so it gives red just as a hue
        // of 0 does.
        var i = (int)MathF.Floor(sector) % 6;
        // How far the hue lies into its sector, from 0 up to but not including 1.
        var f = sector - MathF.Floor(sector);
        // p is the lowest channel; q falls from v to p across a sector, and u rises from p to v.
        // Odd sectors use q and even ones u, which keeps neighbouring sectors continuous at their
        // borders.
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var u = v * (1f - s * (1f - f));
        // For h = 0.25, s = 1 and v = 1, the sector is 1 with f = 0.5, so q = 0.5 and p = 0,
        // giving (0.5, 1, 0). For hues in 0..1 the last arm is sector 5.
        return i switch
        {
            0 => new Color(v, u, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, u),
            3 => new Color(p, q, v),
            4 => new Color(u, p, v),
            _ => new Color(v, p, q),
        };
    }
}
