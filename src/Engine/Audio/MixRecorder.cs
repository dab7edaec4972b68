using System.Buffers.Binary;
using Engine.Audio.Mixing;

namespace Engine.Audio;

/// <summary>
/// Writes the finished mix of a runtime to a 16-bit WAV file as it is rendered, whether a sound
/// card pulls it or the frame renders it offline. The render thread only copies into a buffer;
/// the frame writes the buffer out, so a slow disk never stalls the sound.
/// </summary>
public sealed class MixRecorder : IMixTap, IFrameSystem, IDisposable
{
    private const int HeaderBytes = WavFile.HeaderBytes;

    private readonly SoftwareMixer mixer;
    private readonly FileStream file;
    private readonly object gate = new();
    private float[] pending = new float[44100 * 2];
    private float[] writing = new float[44100 * 2];
    private byte[] bytes = new byte[44100 * 4];
    private int pendingCount;
    private int channels = 2;
    private long dataBytes;
    private bool closed;

    private MixRecorder(SoftwareMixer mixer, string path)
    {
        this.mixer = mixer;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.Write(new byte[HeaderBytes]);
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Sample frames written so far.</summary>
    public long FramesWritten => dataBytes / 2 / channels;

    /// <summary>Starts recording the runtime's mix (making its audio system if needed) into a new file.</summary>
    public static MixRecorder Start(Runtime runtime, string path)
    {
        var audio = runtime.GetOrAddSystem(() => new AudioSystem(runtime));
        var recorder = new MixRecorder(audio.Mixer, path);
        runtime.AddSystem(recorder);
        audio.Mixer.Tap = recorder;
        return recorder;
    }

    // After the audio system has rendered the frame's sound.
    public int FrameOrder => 1001;

    public void Write(ReadOnlySpan<float> interleaved, int channelCount)
    {
        lock (gate)
        {
            if (closed) return;
            channels = channelCount;
            if (pendingCount + interleaved.Length > pending.Length)
                Array.Resize(ref pending, Math.Max(pending.Length * 2, pendingCount + interleaved.Length));
            interleaved.CopyTo(pending.AsSpan(pendingCount));
            pendingCount += interleaved.Length;
        }
    }

    public void FrameUpdate() => Flush();

    private void Flush()
    {
        int count;
        lock (gate)
        {
            (pending, writing) = (writing, pending);
            count = pendingCount;
            pendingCount = 0;
        }
        if (count == 0 || !file.CanWrite) return;
        if (bytes.Length < count * 2) bytes = new byte[count * 2];
        for (var i = 0; i < count; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)MathF.Round(Math.Clamp(writing[i], -1f, 1f) * 32767f));
        file.Write(bytes, 0, count * 2);
        dataBytes += count * 2;
    }

    /// <summary>Stops the recording and finishes the file's header.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(mixer.Tap, this)) mixer.Tap = null;
        lock (gate)
        {
            if (closed) return;
            closed = true;
        }
        Flush();
        var header = new byte[HeaderBytes];
        WavFile.WriteHeader(header, channels, mixer.SampleRate, (int)Math.Min(dataBytes, int.MaxValue - HeaderBytes));
        file.Position = 0;
        file.Write(header);
        file.Dispose();
    }
}
