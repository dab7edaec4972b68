/*
 * Turns PNG bytes into a flat RGBA array that tests can index by pixel or count colours in.
 * Decoding walks the chunks, joins the IDAT data, inflates it as one zlib stream, then undoes the
 * row filters from top to bottom, since a row may depend on the one above it. RGB input gets an
 * alpha of 255, so callers see four bytes per pixel either way.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Testing;

/// <summary>
/// Decodes 8-bit RGB and RGBA PNG files (what screen captures produce), so screenshot tests can
/// look at pixels without an image library.
/// </summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels row by row from the top, four bytes each.</summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    /// <summary>How many different colours appear (alpha ignored).</summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // Packs red, green and blue into one int, so pixels that differ only in alpha count once.
        for (var i = 0; i < Rgba.Length; i += 4) set.Add((Rgba[i] << 16) | (Rgba[i + 1] << 8) | Rgba[i + 2]);
        return set.Count;
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] png)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // One zlib stream may be split across several IDAT chunks, so their data is joined here
        // before inflating.
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 is the bit depth and byte 12 the interlace method. The row arithmetic
                // below relies on one byte per channel and on rows stored in order.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNG files are read");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not read") };
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // Length, type and CRC take four bytes each, besides the data: a 13-byte IHDR at 8
            // moves pos to 33.
            pos += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by its filter byte: a 2-pixel RGB row has stride 6 and takes 7
        // bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. After each row
        // the two buffers swap, so prev holds the unfiltered row above.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, line, 0, stride);
            Unfilter(filter, line, prev, channels);
            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[(x * channels) + 1];
                rgba[o + 2] = line[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? line[(x * channels) + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new PngImage(width, height, rgba);
    }

    private static void Unfilter(byte filter, byte[] line, byte[] prev, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // a is the same channel one pixel to the left, b the byte above, c the one above a;
            // those left of the row count as 0. Working in place from left to right makes a
            // already unfiltered. Sums wrap modulo 256 in the byte casts.
            int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + ((a + b) / 2)),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"filter {filter} is unknown"),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
