using System.Buffers.Binary;

namespace Engine.Desktop.Text;

/// <summary>Reads the vertical metrics (hhea ascender and descender) from a TrueType or OpenType file.</summary>
internal static class TrueTypeMetrics
{
    /// <summary>Ascender (positive) and descender (negative) in font units, or null when the file cannot be read.</summary>
    public static (int Ascender, int Descender)? Read(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            return Read(data);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static (int Ascender, int Descender)? Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (var i = 0; i < tables; i++)
        {
            var rec = 12 + (i * 16);
            if (rec + 16 > data.Length) return null;
            if (data[rec] == 'h' && data[rec + 1] == 'h' && data[rec + 2] == 'e' && data[rec + 3] == 'a')
            {
                // Compared unsigned and wide: a bad offset near the int range would wrap past the length check.
                var at = BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 8)..]);
                if ((long)at + 8 > data.Length) return null;
                var offset = (int)at;
                var asc = BinaryPrimitives.ReadInt16BigEndian(data[(offset + 4)..]);
                var desc = BinaryPrimitives.ReadInt16BigEndian(data[(offset + 6)..]);
                return asc > 0 ? (asc, desc) : null;
            }
        }
        return null;
    }
}
