using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Engine.Desktop.Text;

/// <summary>
/// A typeface's glyphs rasterised and packed into atlas images in memory, every size at once, on
/// any thread: this is what raylib's font loading does before its one step that needs the window,
/// the texture upload (<see cref="UploadAtlas"/>). So the glyphs can be made while the window opens.
/// </summary>
internal sealed unsafe class RaylibFontRaster : IDisposable
{
    // raylib's own padding around each glyph in the atlas.
    private const int GlyphPadding = 4;

    private readonly Atlas[] atlases;

    private struct Atlas
    {
        public int Size;
        public int Count;
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Image Image;
    }

    private RaylibFontRaster(string? path, Atlas[] atlases)
    {
        Path = path;
        this.atlases = atlases;
    }

    /// <summary>The font file, or null when there was none to read.</summary>
    public string? Path { get; }

    /// <summary>How many sizes rasterised, from the smallest up, before the first that failed.</summary>
    public int Count { get; private set; }

    public static RaylibFontRaster Rasterize(string? path)
    {
        var sizes = RaylibFontSet.Sizes;
        var atlases = new Atlas[sizes.Count];
        var raster = new RaylibFontRaster(path, atlases);
        var data = path == null ? null : ReadFile(path);
        if (data == null) return raster;
        var codepoints = RaylibFontSet.Codepoints();
        // The sizes are independent; the large ones take most of the time.
        Parallel.For(0, atlases.Length, i => atlases[i] = Pack(data, sizes[i], codepoints));
        while (raster.Count < atlases.Length && atlases[raster.Count].Glyphs != null) raster.Count++;
        return raster;
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // As raylib's LoadFontEx, short of the upload: glyph bitmaps, the packed atlas, and each glyph's
    // image cut from the atlas (text rendered into images reads those).
    private static Atlas Pack(byte[] data, int size, int[] codepoints)
    {
        var a = new Atlas { Size = size, Count = codepoints.Length };
        fixed (byte* d = data)
        fixed (int* cp = codepoints)
            a.Glyphs = Raylib.LoadFontData(d, data.Length, size, cp, codepoints.Length, FontType.Default);
        if (a.Glyphs == null) return default;
        Rectangle* recs = null;
        a.Image = Raylib.GenImageFontAtlas(a.Glyphs, &recs, a.Count, size, GlyphPadding, 0);
        a.Recs = recs;
        for (var i = 0; i < a.Count; i++)
        {
            Raylib.UnloadImage(a.Glyphs[i].Image);
            a.Glyphs[i].Image = Raylib.ImageFromImage(a.Image, recs[i]);
        }
        return a;
    }

    /// <summary>
    /// The atlases as raylib fonts, which then own the glyph data; their textures are not up yet
    /// (id 0): <see cref="UploadAtlas"/> makes each when it is first drawn with.
    /// </summary>
    public RlFont[] TakeFonts()
    {
        var fonts = new RlFont[Count];
        for (var i = 0; i < Count; i++)
        {
            ref var a = ref atlases[i];
            fonts[i] = new RlFont { BaseSize = a.Size, GlyphCount = a.Count, GlyphPadding = GlyphPadding, Recs = a.Recs, Glyphs = a.Glyphs };
            a.Glyphs = null;
            a.Recs = null;
        }
        return fonts;
    }

    /// <summary>On the window's thread: one atlas's texture (id 0 when it cannot be made, or was made already).</summary>
    public Texture2D UploadAtlas(int index)
    {
        ref var a = ref atlases[index];
        if (a.Image.Data == null) return default;
        var texture = Raylib.LoadTextureFromImage(a.Image);
        Raylib.UnloadImage(a.Image);
        a.Image = default;
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        for (var i = 0; i < atlases.Length; i++)
        {
            ref var a = ref atlases[i];
            if (a.Image.Data != null) Raylib.UnloadImage(a.Image);
            if (a.Glyphs != null) Raylib.UnloadFontData(a.Glyphs, a.Count);
            if (a.Recs != null) Raylib.MemFree(a.Recs);
            a = default;
        }
    }
}
