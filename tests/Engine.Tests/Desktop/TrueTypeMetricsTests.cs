/*
 * Checks that the ascender and descender are read from a hand-built minimal font, and that offsets
 * or data that run out of bounds give null.
 */
using System.Buffers.Binary;
using Engine.Desktop.Text;

namespace Engine.Tests.Desktop;

public sealed class TrueTypeMetricsTests
{
    /// <summary>A font header with one table record, "hhea" at an offset, and the table's ascender and descender.</summary>
    private static byte[] FontWith(uint hheaOffset, short ascender, short descender, int length = 64)
    {
        var data = new byte[length];
        // Numbers in the font are big-endian. The table count is at byte 4, and the single record
        // starts at byte 12 with its tag and holds the table's offset at byte 20.
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), 1);
        "hhea"u8.CopyTo(data.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(20), hheaOffset);
        if (hheaOffset + 8 <= length)
        {
            BinaryPrimitives.WriteInt16BigEndian(data.AsSpan((int)hheaOffset + 4), ascender);
            BinaryPrimitives.WriteInt16BigEndian(data.AsSpan((int)hheaOffset + 6), descender);
        }
        return data;
    }

    [Fact]
    public void ReadsTheAscenderAndDescender()
    {
        Assert.Equal((1901, -483), TrueTypeMetrics.Read(FontWith(40, 1901, -483)));
    }

    [Theory]
    [InlineData(60u)]
    [InlineData(0x7FFFFFFCu)]
    [InlineData(0xFFFFFFF0u)]
    public void ATableOffsetPastTheEndOfTheFileReadsAsNoMetrics(uint offset)
    {
        // Offset 60 lies inside the 64 bytes, but the two values would start at byte 64. The other
        // two test offsets near the signed and unsigned 32-bit limits.
        Assert.Null(TrueTypeMetrics.Read(FontWith(offset, 1901, -483)));
    }

    [Fact]
    public void ATruncatedTableDirectoryReadsAsNoMetrics()
    {
        // Twenty bytes end just before the record's offset field.
        Assert.Null(TrueTypeMetrics.Read(FontWith(40, 1901, -483).AsSpan(0, 20)));
        Assert.Null(TrueTypeMetrics.Read([1, 2, 3]));
    }
}
