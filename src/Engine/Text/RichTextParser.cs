/*
 * Turns marked-up text into a flat list of styled characters. Parse walks the text once with the
 * current colour and size in locals, and at each '<' offers the tag body to TryApplyTag, which
 * either updates those locals or returns false so the '<' is emitted as text. Opening tags push
 * the value they replace and closing tags pop it. The stacks are instance state, so one parser
 * must not run two parses at once.
 */
namespace Engine.Text;

/// <summary>
/// Reads &lt;color=#RRGGBB[AA]&gt;...&lt;/color&gt; and &lt;size=N&gt;...&lt;/size&gt; tags. Tags nest; anything that is
/// not a well-formed known tag (and a closing tag with nothing open) stays in the text as written.
/// Reuses its stacks, so parsing allocates nothing once warmed up.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// Holds the colours to go back to, not the current one. Sizes have their own stack, so colour
    /// and size tags may overlap without nesting properly.
    /// </summary>
    private readonly List<Color> colors = new();
    private readonly List<float> sizes = new();

    public void Parse(ReadOnlySpan<char> text, float size, Color color, bool richText, List<StyledChar> into)
    {
        into.Clear();
        colors.Clear();
        sizes.Clear();
        var curColor = color;
        var curSize = size;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (richText && c == '<')
            {
                var close = text[i..].IndexOf('>');
                if (close > 0 && TryApplyTag(text.Slice(i + 1, close - 1), ref curColor, ref curSize, color, size))
                {
                    // Stops on the '>' and lets the loop step past it: a size=2 tag at index 3 has
                    // close = 7, so i becomes 10.
                    i += close;
                    continue;
                }
            }
            // Dropped so CRLF gives one line break; later source indices still count it.
            if (c == '\r') continue;
            into.Add(new StyledChar(c, curSize, curColor, i));
        }
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag, ref Color curColor, ref float curSize, Color baseColor, float baseSize)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            // Fails before the push, so a rejected tag leaves the stack and colour untouched.
            if (!TryParseHex(value, out var c)) return false;
            colors.Add(curColor);
            curColor = c;
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) || s <= 0 || float.IsInfinity(s)) return false;
            sizes.Add(curSize);
            curSize = s;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            curColor = colors[^1];
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0) return false;
            curSize = sizes[^1];
            sizes.RemoveAt(sizes.Count - 1);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The length check keeps a lone quote from being sliced as a pair.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static bool TryParseHex(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length != 6 && s.Length != 8) return false;
        uint v = 0;
        foreach (var ch in s)
        {
            var d = ch >= '0' && ch <= '9' ? ch - '0' : ch >= 'a' && ch <= 'f' ? ch - 'a' + 10 : ch >= 'A' && ch <= 'F' ? ch - 'A' + 10 : -1;
            if (d < 0) return false;
            v = (v << 4) | (uint)d;
        }
        // Six digits get opaque alpha: FF8000 becomes FF8000FF, giving bytes 255, 128, 0, 255.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
