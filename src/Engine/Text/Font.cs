namespace Engine.Text;

/// <summary>
/// Metrics of a typeface, in fractions of the font size. A font size is the height of a line
/// box: ascent + descent = 1. Backends fill in the advances of the glyphs they actually loaded;
/// layout needs nothing else, so text can be laid out without a window.
/// </summary>
public sealed class Font
{
    private const int TableSize = 0x250;
    private static Font? fallback;
    private readonly float[] advances = new float[TableSize];
    private readonly Dictionary<int, float> extraAdvances = new();
    private readonly float missingAdvance;

    /// <param name="advance">Advance of each codepoint as a fraction of the size, or null where the font lacks it.</param>
    public Font(string name, float ascent, float descent, IEnumerable<KeyValuePair<int, float>> advance, float missingAdvance = 0.55f)
    {
        ArgumentNullException.ThrowIfNull(advance);
        if (ascent <= 0 || descent < 0) throw new ArgumentOutOfRangeException(nameof(ascent), "Ascent must be positive and descent not negative");
        var total = ascent + descent;
        Name = name;
        Ascent = ascent / total;
        Descent = descent / total;
        this.missingAdvance = missingAdvance;
        Array.Fill(advances, float.NaN);
        foreach (var (cp, a) in advance)
        {
            if (cp >= 0 && cp < TableSize) advances[cp] = a;
            else extraAdvances[cp] = a;
        }
    }

    public string Name { get; }

    /// <summary>Height above the baseline, as a fraction of the size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, as a fraction of the size.</summary>
    public float Descent { get; }

    /// <summary>Whatever the backend keeps with this font (its atlases).</summary>
    public object? BackendData { get; set; }

    /// <summary>The current runtime's backend font, else <see cref="Fallback"/>: what text uses when none is chosen.</summary>
    public static Font Default => Runtime.HasCurrent && Runtime.Current.Draw is { } d ? d.DefaultFont : Fallback;

    /// <summary>Metrics close to a bold sans, for laying out text where no font file was loaded.</summary>
    public static Font Fallback => fallback ??= MakeFallback();

    public bool HasGlyph(int codepoint) =>
        codepoint >= 0 && codepoint < TableSize ? !float.IsNaN(advances[codepoint]) : extraAdvances.ContainsKey(codepoint);

    /// <summary>Horizontal advance of one codepoint, as a fraction of the size.</summary>
    public float GetAdvance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < TableSize)
        {
            var a = advances[codepoint];
            return float.IsNaN(a) ? missingAdvance : a;
        }
        return extraAdvances.TryGetValue(codepoint, out var e) ? e : missingAdvance;
    }

    /// <summary>Width of a plain single line at a size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var w = 0f;
        for (var i = 0; i < text.Length; i++) w += GetAdvance(text[i]);
        return w * size;
    }

    private static Font MakeFallback()
    {
        var table = new List<KeyValuePair<int, float>>();
        for (var cp = 32; cp < 256; cp++)
        {
            var c = (char)cp;
            var a = c switch
            {
                ' ' => 0.30f,
                'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.28f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                _ when char.IsUpper(c) => 0.66f,
                _ when char.IsDigit(c) => 0.60f,
                _ => 0.56f,
            };
            table.Add(new KeyValuePair<int, float>(cp, a));
        }
        return new Font("Fallback", 0.8f, 0.2f, table);
    }
}
