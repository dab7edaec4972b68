using System.Numerics;

namespace Engine.Text;

/// <summary>
/// Lays a string out in a box: rich-text styles, line breaks, alignment and best fit. Results are
/// kept until an input changes, so redrawing unchanged text costs nothing and allocates nothing.
/// Coordinates are the box's own: origin at its bottom-left corner, y up, baselines inside it.
/// A box width of 0 or less means no width limit (no wrapping); a height of 0 or less, no height limit.
/// </summary>
public sealed class TextLayout
{
    private const int BestFitSteps = 10;
    private readonly RichTextParser parser = new();
    private readonly List<StyledChar> chars = new();
    private LayoutGlyph[] glyphs = new LayoutGlyph[32];
    private TextLine[] lines = new TextLine[4];
    private int glyphCount;
    private int lineCount;

    private string? builtText;
    private TextSettings builtSettings;
    private Vector2 builtBox;
    private Font? builtFont;
    private string? parsedText;
    private TextSettings parsedSettings;
    private float parsedSize;

    public TextLayout(Font? font = null) => Font = font ?? Font.Fallback;

    public Font Font { get; set; }

    public ReadOnlySpan<LayoutGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);
    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>The size the text was laid out at (smaller than asked for when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>False when the text overflows the box even at the size used.</summary>
    public bool Fits { get; private set; }

    /// <summary>Counts real layout passes (a cache miss), for callers that want to know.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Lays the text out unless nothing changed since the last call. Returns true when it rebuilt.</summary>
    public bool Build(string? text, in TextSettings settings, Vector2 box)
    {
        text ??= "";
        if (ReferenceEquals(builtFont, Font) && builtSettings == settings && builtBox == box && string.Equals(builtText, text, StringComparison.Ordinal))
            return false;
        builtText = text;
        builtSettings = settings;
        builtBox = box;
        builtFont = Font;
        BuildCount++;

        var size = MathF.Max(settings.FontSize, 0.0001f);
        Parse(text, settings, size);
        var width = box.X > 0 ? box.X : float.PositiveInfinity;
        var height = box.Y > 0 ? box.Y : float.PositiveInfinity;

        var used = 1f;
        var fits = LayoutAt(1f, settings, width, height);
        if (!fits && settings.BestFit && (box.X > 0 || box.Y > 0))
        {
            // Largest scale that fits, by bisection between the minimum size and the asked one.
            var lo = MathF.Min(1f, MathF.Max(settings.MinFontSize, 0.0001f) / size);
            var hi = 1f;
            if (LayoutAt(lo, settings, width, height))
            {
                for (var i = 0; i < BestFitSteps; i++)
                {
                    var mid = (lo + hi) / 2f;
                    if (LayoutAt(mid, settings, width, height)) lo = mid;
                    else hi = mid;
                }
                fits = true;
            }
            used = lo;
            LayoutAt(used, settings, width, height);
        }
        FontSize = size * used;
        Fits = fits;
        Align(settings, box);
        return true;
    }

    /// <summary>The size text would take, with lines broken at a width (0 or less: no limit).</summary>
    public Vector2 Measure(string? text, in TextSettings settings, float maxWidth)
    {
        var s = settings with { BestFit = false };
        Build(text, s, new Vector2(maxWidth, 0));
        return Size;
    }

    private void Parse(string text, in TextSettings settings, float size)
    {
        if (string.Equals(parsedText, text, StringComparison.Ordinal) && parsedSize == size &&
            parsedSettings.RichText == settings.RichText && parsedSettings.Color == settings.Color) return;
        parser.Parse(text, size, settings.Color, settings.RichText, chars);
        parsedText = text;
        parsedSettings = settings;
        parsedSize = size;
    }

    private bool LayoutAt(float scale, in TextSettings settings, float width, float height)
    {
        glyphCount = 0;
        lineCount = 0;
        var font = Font;
        var wrap = settings.Wrap && !float.IsPositiveInfinity(width);
        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;
        var maxWidth = 0f;
        var tooWide = false;
        var lastSize = chars.Count > 0 ? chars[0].Size * scale : settings.FontSize * scale;

        for (var i = 0; i < chars.Count; i++)
        {
            var sc = chars[i];
            var size = sc.Size * scale;
            lastSize = size;
            if (sc.Char == '\n')
            {
                EndLine(lineStart, lastSize, ref maxWidth);
                lineStart = glyphCount;
                x = 0;
                lastSpace = -1;
                continue;
            }
            var adv = font.GetAdvance(sc.Char) * size;
            if (wrap && sc.Char != ' ' && glyphCount > lineStart && x + adv > width + 0.001f)
            {
                // A space that only indents the line is no place to break: that would leave the line empty.
                if (lastSpace > lineStart)
                {
                    // Break at the last space: the word after it moves down whole.
                    var moveFrom = lastSpace + 1;
                    EndLineAt(lineStart, lastSpace, lastSize, ref maxWidth);
                    // With nothing after the space yet, the new line simply starts at its left edge.
                    var shift = moveFrom < glyphCount ? glyphs[moveFrom].Position.X : x;
                    var w = 0;
                    for (var g = moveFrom; g < glyphCount; g++, w++)
                    {
                        var gl = glyphs[g];
                        glyphs[lastSpace + w] = gl with { Position = new Vector2(gl.Position.X - shift, 0) };
                    }
                    glyphCount = lastSpace + w;
                    lineStart = lastSpace;
                    x -= shift;
                }
                else
                {
                    EndLine(lineStart, lastSize, ref maxWidth);
                    lineStart = glyphCount;
                    x = 0;
                }
                lastSpace = -1;
            }
            if (sc.Char == ' ') lastSpace = glyphCount;
            AddGlyph(new LayoutGlyph(sc.Char, new Vector2(x, 0), size, adv, sc.Color, sc.SourceIndex));
            x += adv;
        }
        EndLine(lineStart, lastSize, ref maxWidth);

        // Baselines from the top down (y = 0 at the top; negative below), then the total height.
        var baseline = 0f;
        for (var l = 0; l < lineCount; l++)
        {
            var ln = lines[l];
            var step = l == 0 ? font.Ascent * ln.Height : ((font.Descent * lines[l - 1].Height) + (font.Ascent * ln.Height)) * settings.LineSpacing;
            baseline -= step;
            lines[l] = ln with { Baseline = baseline };
            if (ln.Width > width + 0.001f) tooWide = true;
        }
        var total = lineCount == 0 ? 0f : -(baseline - (font.Descent * lines[lineCount - 1].Height));
        Size = new Vector2(maxWidth, total);
        return !tooWide && total <= height + 0.001f;
    }

    private void EndLine(int start, float fallbackSize, ref float maxWidth) => EndLineAt(start, glyphCount, fallbackSize, ref maxWidth);

    /// <summary>Closes a line holding glyphs [start, end); trailing spaces do not count towards its width.</summary>
    private void EndLineAt(int start, int end, float fallbackSize, ref float maxWidth)
    {
        var height = 0f;
        var width = 0f;
        for (var g = start; g < end; g++)
        {
            var gl = glyphs[g];
            height = MathF.Max(height, gl.Size);
            if (gl.Codepoint != ' ') width = gl.Position.X + gl.Advance;
        }
        if (height == 0) height = fallbackSize;
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = new TextLine(start, end - start, width, 0, height);
        maxWidth = MathF.Max(maxWidth, width);
    }

    private void AddGlyph(in LayoutGlyph g)
    {
        if (glyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphs.Length * 2);
        glyphs[glyphCount++] = g;
    }

    private void Align(in TextSettings settings, Vector2 box)
    {
        var boxW = MathF.Max(box.X, 0);
        var boxH = MathF.Max(box.Y, 0);
        var top = settings.Vertical switch
        {
            VerticalAlignment.Top => boxH,
            VerticalAlignment.Middle => (boxH / 2f) + (Size.Y / 2f),
            _ => Size.Y,
        };
        var hf = settings.Horizontal switch
        {
            HorizontalAlignment.Left => 0f,
            HorizontalAlignment.Center => 0.5f,
            _ => 1f,
        };
        for (var l = 0; l < lineCount; l++)
        {
            var ln = lines[l];
            var dx = (boxW - ln.Width) * hf;
            var y = top + ln.Baseline;
            lines[l] = ln with { Baseline = y };
            for (var g = ln.FirstGlyph; g < ln.FirstGlyph + ln.GlyphCount; g++)
            {
                var gl = glyphs[g];
                glyphs[g] = gl with { Position = new Vector2(gl.Position.X + dx, y) };
            }
        }
    }

    /// <summary>The laid-out text as a string per line, for tests and debugging.</summary>
    public string[] LineStrings()
    {
        var result = new string[lineCount];
        for (var l = 0; l < lineCount; l++)
        {
            var ln = lines[l];
            var sb = new System.Text.StringBuilder(ln.GlyphCount);
            for (var g = ln.FirstGlyph; g < ln.FirstGlyph + ln.GlyphCount; g++) sb.Append((char)glyphs[g].Codepoint);
            result[l] = sb.ToString().TrimEnd(' ');
        }
        return result;
    }
}
