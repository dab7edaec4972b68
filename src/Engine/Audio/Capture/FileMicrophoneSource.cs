/*
 * Decodes a WAV file once, averages its channels to mono and plays it into a microphone sink at
 * the recording's rate. Start stores the sink and rate; each AdvanceFrame then turns the elapsed
 * real time into a count of samples, read from the file by linear interpolation. Without a sink,
 * AdvanceFrame returns at once and the read position stays put.
 */
namespace Engine.Audio.Capture;

/// <summary>A WAV file played into the recording in a loop, in real time, standing for a microphone.</summary>
public sealed class FileMicrophoneSource : IFrameDrivenMicrophoneSource
{
    private readonly float[] mono;
    private readonly int fileRate;
    private readonly float[] chunk = new float[4096];
    private IMicrophoneSink? sink;
    /// <summary>
    /// Counted in file samples, with a fraction. Start does not reset it, so a new recording goes
    /// on from where the last one stopped.
    /// </summary>
    private double readPosition;
    private double owed;
    private int sampleRate = 44100;

    public FileMicrophoneSource(string path)
    {
        Path = path;
        var (samples, channels, frequency) = WavFile.Decode(File.ReadAllBytes(path));
        // Leaves mono with at least one sample, which the indexing and the wrap in AdvanceFrame
        // need.
        if (samples.Length < channels) throw new InvalidDataException($"'{path}' holds no samples");
        mono = new float[samples.Length / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            var s = 0f;
            for (var c = 0; c < channels; c++) s += samples[i * channels + c];
            mono[i] = s / channels;
        }
        fileRate = frequency;
        Devices = [new MicrophoneDevice("File: " + System.IO.Path.GetFileName(path), true)];
    }

    public string Path { get; }
    public string Description => $"stand-in: '{Path}' looped ({mono.Length / (double)fileRate:0.##} s at {fileRate} Hz)";
    public IReadOnlyList<MicrophoneDevice> Devices { get; }

    public void Start(string deviceName, int rate, IMicrophoneSink recordingSink)
    {
        sink = recordingSink;
        sampleRate = rate;
        owed = 0;
    }

    public void Stop() => sink = null;

    public void AdvanceFrame(double realSeconds)
    {
        if (sink == null) return;
        // The fraction carries over: at 44100 Hz, 1/144 s is 306.25 samples, so 306 are written
        // and 0.25 stays owed.
        owed += realSeconds * sampleRate;
        var frames = (int)Math.Floor(owed);
        owed -= frames;
        var step = (double)fileRate / sampleRate;
        while (frames > 0)
        {
            var n = Math.Min(frames, chunk.Length);
            for (var i = 0; i < n; i++)
            {
                var i0 = (int)readPosition;
                var frac = (float)(readPosition - i0);
                // The last sample blends into the first, so the loop is interpolated across its
                // seam too.
                var i1 = i0 + 1 >= mono.Length ? 0 : i0 + 1;
                chunk[i] = mono[i0] + (mono[i1] - mono[i0]) * frac;
                // A step may be longer than the whole file (a few samples at a high rate), so one
                // subtraction is not always enough to wrap.
                readPosition += step;
                if (readPosition >= mono.Length) readPosition %= mono.Length;
            }
            sink.Write(chunk.AsSpan(0, n));
            frames -= n;
        }
    }

    public void Dispose() => sink = null;
}
