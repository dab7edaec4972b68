/*
 * Builds a PNG in memory as a signature followed by IHDR, IDAT and IEND chunks. The texture
 * overload passes its pixels to the span overload, which checks their size, packs each row and
 * compresses the rows into a single IDAT. WriteChunk frames each chunk and checksums it through a
 * lookup table that is filled once and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Drawing;

/// <summary>Writes a texture's pixels as a PNG file's bytes (8-bit RGB, or RGBA when asked to keep alpha).</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Texture texture, bool keepAlpha = false)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var pixels = texture.Pixels ?? throw new InvalidOperationException("The texture has no pixels in memory to encode");
        return Encode(pixels, texture.Width, texture.Height, keepAlpha);
    }

    /// <param name="rgba">Four bytes a pixel, top row first.</param>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, bool keepAlpha = false)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width}x{height} RGBA pixels", nameof(rgba));
        var channels = keepAlpha ? 4 : 3;
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        // PNG colour type 6 is RGB with alpha, 2 is plain RGB; it must agree with the channel
        // count that sizes the rows.
        header[9] = (byte)(keepAlpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum, so this scope has to
            // end before the IDAT chunk is written; leaveOpen keeps the memory stream readable
            // after that.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                var row = new byte[1 + (width * channels)];
                for (var y = 0; y < height; y++)
                {
                    // Filter "none": the capture's flat colours compress well enough without one.
                    row[0] = 0;
                    var source = rgba.Slice(y * width * 4, width * 4);
                    if (keepAlpha) source.CopyTo(row.AsSpan(1));
                    else
                        for (var x = 0; x < width; x++)
                        {
                            // Drops every fourth byte: for x = 2, source bytes 8 to 10 land in row
                            // bytes 7 to 9, after the filter byte.
                            row[1 + (x * 3)] = source[x * 4];
                            row[2 + (x * 3)] = source[(x * 4) + 1];
                            row[3 + (x * 3)] = source[(x * 4) + 2];
                        }
                    zlib.Write(row);
                }
            }
            // GetBuffer avoids a copy but may be longer than what was written, hence the cut to
            // Length.
            WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// The length counts only the data, while the CRC covers type and data. An empty chunk such as
    /// IEND still gets both fields.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> name = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        output.Write(name);
        output.Write(data);
        var crc = Update(0xFFFFFFFFu, name);
        crc = Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Takes and returns the running value, so type and data can be fed in turn as if contiguous;
    /// the caller does the initial and final inversion.
    /// </summary>
    private static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Each entry is the result of eight single-bit steps on one byte value, low bit first: 128
    /// shifts down to 1 in seven steps, and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
