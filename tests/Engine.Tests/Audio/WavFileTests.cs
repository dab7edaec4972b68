/*
 * Tests the WAV reader and writer in both directions. Sixteen-bit output is encoded and read back,
 * while formats and chunk layouts for the reader are assembled byte by byte in the Wav helper.
 * Malformed or unsupported input has to end in InvalidDataException, which is the failure callers
 * can rely on.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavFileTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 48000)]
    public void SixteenBitRoundTripKeepsShapeRateAndChannels(int channels, int rate)
    {
        var samples = new float[2000 * channels];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.01f) * 0.9f;
        samples[3] = 1.7f; // beyond full scale: clipped, not wrapped round

        var clip = WavFile.Read(WavFile.Encode(samples, channels, rate), "round");
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(2000, clip.Samples);
        var back = clip.Data!;
        Assert.Equal(1f, back[3], 4);
        // The tolerance is two steps of a 16-bit sample (1/32768 each), enough for rounding and
        // for scaling by 32767 one way and 32768 the other.
        for (var i = 0; i < samples.Length; i++)
            if (i != 3) Assert.InRange(MathF.Abs(samples[i] - back[i]), 0f, 1f / 16384f);
    }

    private static byte[] Wav(int format, int bits, int channels, byte[] data, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The overall RIFF size stays zero, so files built here decode only if the reader works
        // from the chunk sizes instead.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(44100);
        w.Write(44100 * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            // The size field says 3 though 4 bytes follow, as chunks are padded to an even length.
            // A reader that skips only 3 would miss the data chunk.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 }); // odd size plus pad byte
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    [Fact]
    public void ReadsTwentyFourBitAndFloatFilesAndSkipsOtherChunks()
    {
        // Little-endian: 0x400000 is 4194304, and divided by 8388608 gives 0.5; 0xC00000 has its
        // sign bit set and gives -0.5.
        var pcm24 = new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 }; // +0.5, -0.5
        Assert.Equal(new[] { 0.5f, -0.5f }, WavFile.Decode(Wav(1, 24, 1, pcm24, extraChunk: true)).Samples);

        var f32 = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(f32, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(f32.AsSpan(4), -1f);
        Assert.Equal(new[] { 0.25f, -1f }, WavFile.Decode(Wav(3, 32, 1, f32)).Samples);
    }

    [Theory]
    [InlineData("not a wave file at all")]
    [InlineData("RIFF\0\0\0\0WAVE")]
    public void RejectsWhatIsNotAWaveFile(string content)
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(Encoding.ASCII.GetBytes(content)));
    }

    [Fact]
    public void AChunkClaimingAlmostTwoGigabytesIsReadAsADamagedFile()
    {
        var bytes = new byte[24];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        Encoding.ASCII.GetBytes("WAVELIST").CopyTo(bytes, 8);
        // The size field sits at offset 16 with only four bytes after it. Adding int.MaxValue to a
        // read position overflows an int, so the reader must not trust that sum.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), int.MaxValue);
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes));
    }

    [Fact]
    public void RejectsEncodingsItCannotRead()
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(Wav(1, 8, 1, new byte[] { 1, 2 })));
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(Wav(2, 16, 1, new byte[] { 1, 2 })));
    }
}
