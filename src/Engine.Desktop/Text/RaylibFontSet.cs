using Engine.Text;
using Raylib_cs;
using EngineFont = Engine.Text.Font;
using RlFont = Raylib_cs.Font;

namespace Engine.Desktop.Text;

/// <summary>
/// One typeface loaded into glyph atlases at a few pixel sizes; text is drawn from the smallest atlas
/// at least as large as it appears on screen, so small and large text both stay crisp. Also builds
/// the engine-side metrics that layout uses.
/// </summary>
internal sealed unsafe class RaylibFontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [24, 48, 96, 160];
    private readonly RlFont[] atlases;
    private readonly bool owned;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int[] asciiIndex = new int[256];
    // The atlas images still waiting for their first use.
    private RaylibFontRaster? notUploaded;

    private RaylibFontSet(RlFont[] atlases, bool owned, float ascentFraction, string name)
    {
        this.atlases = atlases;
        this.owned = owned;
        Array.Fill(asciiIndex, -1);
        var f = atlases[^1];
        var advances = new List<KeyValuePair<int, float>>();
        for (var i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            var cp = g.Value;
            glyphIndex[cp] = i;
            if (cp >= 0 && cp < asciiIndex.Length) asciiIndex[cp] = i;
            var adv = g.AdvanceX > 0 ? g.AdvanceX : f.Recs[i].Width;
            advances.Add(new KeyValuePair<int, float>(cp, adv / f.BaseSize));
        }
        Font = new EngineFont(name, ascentFraction, 1f - ascentFraction, advances) { BackendData = this };
    }

    public EngineFont Font { get; }

    /// <summary>Loads the typeface's atlases now (on the thread that owns the window).</summary>
    public static RaylibFontSet Load(string? path) => Load(RaylibFontRaster.Rasterize(path));

    /// <summary>
    /// Takes over atlases rasterised ahead (<see cref="RaylibFontRaster"/>). Each atlas goes up to
    /// the GPU when text first needs its size: the first screen uses two of the four.
    /// </summary>
    public static RaylibFontSet Load(RaylibFontRaster raster)
    {
        var path = raster.Path;
        if (path != null && raster.Count == AtlasSizes.Length)
        {
            var m = TrueTypeMetrics.Read(path);
            var ascent = m is { } v ? v.Ascender / (float)(v.Ascender - v.Descender) : 0.8f;
            return new RaylibFontSet(raster.TakeFonts(), true, ascent, Path.GetFileNameWithoutExtension(path)) { notUploaded = raster };
        }
        raster.Dispose();
        // raylib's own pixel font: always there, small, and not owned by us.
        return new RaylibFontSet([Raylib.GetFontDefault()], false, 0.8f, "raylib default");
    }

    internal static IReadOnlyList<int> Sizes => AtlasSizes;

    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x152, 0x153, 0x160, 0x161, 0x178, 0x17D, 0x17E, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715]);
        return list.ToArray();
    }

    /// <summary>The atlas for text this many pixels tall on screen.</summary>
    public RlFont AtlasFor(float pixelSize)
    {
        for (var i = 0; i < atlases.Length; i++)
            if (atlases[i].BaseSize >= pixelSize) return Uploaded(i);
        return Uploaded(atlases.Length - 1);
    }

    private RlFont Uploaded(int index)
    {
        if (atlases[index].Texture.Id == 0 && notUploaded != null) atlases[index].Texture = notUploaded.UploadAtlas(index);
        return atlases[index];
    }

    /// <summary>Index of a codepoint's glyph (the same in every atlas), or -1.</summary>
    public int IndexOf(int codepoint)
    {
        if (codepoint >= 0 && codepoint < asciiIndex.Length) return asciiIndex[codepoint];
        return glyphIndex.TryGetValue(codepoint, out var i) ? i : -1;
    }

    public void Dispose()
    {
        notUploaded?.Dispose();
        notUploaded = null;
        if (!owned) return;
        foreach (var f in atlases) Raylib.UnloadFont(f);
    }
}
