/*
 * Converts between WAVE bytes and interleaved float samples. Reading goes from Read to Decode,
 * which walks the chunks, remembers the format fields and the data bytes, and converts only once
 * the walk is over, so the two chunks may come in either order. Writing goes from Write to Encode,
 * which puts a fixed header from WriteHeader before 16-bit samples. Damaged or unsupported input
 * raises InvalidDataException, while file errors pass through to the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>Reads and writes RIFF WAVE files: 16-bit, 24-bit, 32-bit integer or 32-bit float PCM.</summary>
public static class WavFile
{
    public static AudioClip Read(string path) => Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public static AudioClip Read(byte[] bytes, string name)
    {
        var (samples, channels, frequency) = Decode(bytes);
        return AudioClip.Create(name, samples, channels, frequency);
    }

    /// <summary>Decodes to interleaved floats, keeping the file's channels and rate.</summary>
    public static (float[] Samples, int Channels, int Frequency) Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The length test comes first because the slices after it need 12 bytes: the RIFF tag, a
        // size that is not checked, and the WAVE tag.
        if (span.Length < 12 || Encoding.ASCII.GetString(span[..4]) != "RIFF" || Encoding.ASCII.GetString(span.Slice(8, 4)) != "WAVE")
            throw new InvalidDataException("Not a RIFF WAVE file");
        int pos = 12, channels = 0, frequency = 0, bits = 0, format = 0;
        ReadOnlySpan<byte> payload = default;
        var haveData = false;
        while (pos + 8 <= span.Length)
        {
            var id = Encoding.ASCII.GetString(span.Slice(pos, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(pos + 4, 4));
            if (size < 0) throw new InvalidDataException("Corrupt chunk size");
            // A chunk claiming more bytes than remain is cut to what is there, so a truncated
            // recording still yields its samples.
            var body = span.Slice(pos + 8, Math.Min(size, span.Length - pos - 8));
            if (id == "fmt ")
            {
                if (body.Length < 16) throw new InvalidDataException("Short fmt chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // WAVE_FORMAT_EXTENSIBLE carries the real format in its sub-format GUID.
                if (format == 0xFFFE && body.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id == "data")
            {
                payload = body;
                haveData = true;
            }
            // In long: a size near the int limit (a damaged file) would otherwise wrap the position negative.
            var next = (long)pos + 8 + size + (size & 1);
            // Chunks are padded to even length, so a 5-byte body advances 8 + 5 + 1 = 14 bytes.
            // Stopping here keeps the cast below within int range.
            if (next > span.Length) break;
            pos = (int)next;
        }
        if (channels == 0 || !haveData) throw new InvalidDataException("WAVE file without fmt or data chunk");
        var bytesPer = bits / 8;
        // The pattern covers all three integer sizes under format 1; format 3 is float. This must
        // run before the division below, since fewer than 8 bits makes bytesPer zero.
        if (!((format == 1 && bits is 16 or 24 or 32) || (format == 3 && bits == 32)))
            throw new InvalidDataException($"Unsupported WAVE encoding (format {format}, {bits} bits)");
        var count = payload.Length / bytesPer;
        // Drops an incomplete last frame: 7 stereo samples become 6, so the channels stay aligned.
        count -= count % channels;
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = payload.Slice(i * bytesPer, bytesPer);
            // Integers are divided by half their range, so the lowest value gives exactly -1. The
            // 24-bit case shifts left then right by 8 to copy the sign bit down: bytes FF FF FF
            // become -1, not 16777215. Float samples pass through unclamped.
            result[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return (result, channels, frequency);
    }

    /// <summary>Writes 16-bit PCM (what players and sox read everywhere), clipping to full scale.</summary>
    public static void Write(string path, AudioClip clip)
    {
        var data = clip.Data ?? throw new InvalidOperationException($"Clip '{clip.Name}' is not loaded");
        Write(path, data, clip.Channels, clip.Frequency);
    }

    public static void Write(string path, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        // Making the path absolute first gives a bare file name a folder too; the result is null
        // only for a root.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, Encode(interleaved, channels, frequency));
    }

    public static byte[] Encode(ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var dataBytes = interleaved.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var b = bytes.AsSpan();
        WriteHeader(b, channels, frequency, dataBytes);
        for (var i = 0; i < interleaved.Length; i++)
        {
            // Clamping comes before the cast because a value such as 1.5 would not fit in a short.
            // Full scale maps to 32767 or -32767, so 1.0 decodes as 32767/32768, slightly below 1.
            var v = Math.Clamp(interleaved[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }

    /// <summary>
    /// Must stay equal to the 44 used in Encode and to the end of the last field in WriteHeader.
    /// </summary>
    internal const int HeaderBytes = 44;

    /// <summary>The 44-byte header of a 16-bit PCM file holding so many data bytes.</summary>
    internal static void WriteHeader(Span<byte> b, int channels, int frequency, int dataBytes)
    {
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], frequency);
        // Bytes per second, then bytes per frame, at two bytes a sample: 44100 Hz stereo gives
        // 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
    }
}
