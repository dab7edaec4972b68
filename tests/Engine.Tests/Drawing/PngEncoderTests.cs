/*
 * Checks PNG encoding from two sides: a round trip through the decoder must return the same
 * pixels, and a walk over the raw bytes must find valid checksums and the expected chunk order.
 * The checksum is recomputed here by BitwiseCrc, so it does not depend on the encoder's own
 * arithmetic.
 */
using Engine.Drawing;
using Engine.Testing;

namespace Engine.Tests.Drawing;

public sealed class PngEncoderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEncodedTextureDecodesToTheSamePixels(bool keepAlpha)
    {
        const int w = 37, h = 11;
        var px = new byte[w * h * 4];
        // A fixed seed gives the same pixels on each run of the same runtime.
        var random = new Random(5);
        random.NextBytes(px);
        var png = PngImage.Decode(PngEncoder.Encode(new Texture(w, h, px), keepAlpha));
        Assert.Equal((w, h), (png.Width, png.Height));
        for (var i = 0; i < w * h; i++)
        {
            var (r, g, b, a) = png[i % w, i / w];
            Assert.Equal((px[i * 4], px[(i * 4) + 1], px[(i * 4) + 2]), (r, g, b));
            Assert.Equal(keepAlpha ? px[(i * 4) + 3] : 255, a);
        }
    }

    [Fact]
    public void EveryChunkCarriesTheChecksumThatPictureViewersCheck()
    {
        var png = PngEncoder.Encode(new Texture(3, 2, new byte[24]));
        var chunks = new List<string>();
        // The 8-byte signature comes first; each chunk is then length, type, data and checksum, 12
        // bytes besides the data. The checksum covers type and data but not the length field.
        for (var pos = 8; pos < png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var stored = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            Assert.Equal(BitwiseCrc(png.AsSpan(pos + 4, length + 4)), stored);
            chunks.Add(System.Text.Encoding.ASCII.GetString(png, pos + 4, 4));
            pos += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
    }

    // The checksum worked out bit by bit, as the file format defines it.
    private static uint BitwiseCrc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // Negating the low bit gives all ones or zero, so the polynomial is applied only when
            // the bit shifted out is 1.
            for (var k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }

    [Fact]
    public void ATextureWithoutPixelsInMemoryCannotBeEncoded() =>
        Assert.Throws<InvalidOperationException>(() => PngEncoder.Encode(new RenderTexture(4, 4)));
}
