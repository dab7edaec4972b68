namespace Engine.Audio;

/// <summary>
/// A sound held as interleaved float PCM (mono or stereo, 44 100 or 48 000 Hz). The sample data can be
/// dropped with <see cref="UnloadAudioData"/> and made again with <see cref="LoadAudioData"/> when the
/// clip was built from a generator (as the synthesiser's are); a clip made from plain samples keeps them for good.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? reload;
    private volatile float[]? data;

    private AudioClip(string name, int samples, int channels, int frequency, float[]? data, Func<float[]>? reload)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        this.data = data;
        this.reload = reload;
    }

    public string Name { get; }

    /// <summary>Length in sample frames (one frame holds one sample per channel).</summary>
    public int Samples { get; }

    public int Channels { get; }
    public int Frequency { get; }
    public float Length => (float)Samples / Frequency;
    public double LengthSeconds => (double)Samples / Frequency;
    public bool IsLoaded => data != null;

    /// <summary>The interleaved samples the mixer reads; null while unloaded.</summary>
    internal float[]? Data => data;

    /// <summary>A silent clip of the given size, to fill with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency)
    {
        Validate(samples, channels, frequency);
        return new AudioClip(name, samples, channels, frequency, new float[samples * channels], null);
    }

    /// <summary>A clip over interleaved samples (the array is taken, not copied).</summary>
    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        return new AudioClip(name, FramesOf(interleaved, channels, frequency, nameof(interleaved)), channels, frequency, interleaved, null);
    }

    /// <summary>
    /// A clip whose samples come from a generator, run now and again after each unload. The generator
    /// must give the same samples every time (the synthesiser's recipes do).
    /// </summary>
    public static AudioClip CreateReloadable(string name, int channels, int frequency, Func<float[]> generate)
    {
        ArgumentNullException.ThrowIfNull(generate);
        var samples = generate();
        return new AudioClip(name, FramesOf(samples, channels, frequency, nameof(generate)), channels, frequency, samples, generate);
    }

    private static void Validate(int samples, int channels, int frequency)
    {
        ValidateChannels(channels);
        if (samples < 1) throw new ArgumentOutOfRangeException(nameof(samples), "A clip needs at least one sample frame");
        if (frequency is not (44100 or 48000)) throw new ArgumentOutOfRangeException(nameof(frequency), "Clips run at 44 100 or 48 000 Hz");
    }

    private static void ValidateChannels(int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo");
    }

    // A half frame at the end would have the mixer read a stereo clip past its last sample.
    private static int FramesOf(float[] interleaved, int channels, int frequency, string paramName)
    {
        ValidateChannels(channels);
        if (interleaved.Length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames", paramName);
        Validate(interleaved.Length / channels, channels, frequency);
        return interleaved.Length / channels;
    }

    /// <summary>Makes sure the samples are in memory; false when they cannot be made again.</summary>
    public bool LoadAudioData()
    {
        if (data != null) return true;
        if (reload == null) return false;
        var made = reload();
        if (made.Length != Samples * Channels) throw new InvalidOperationException($"Clip '{Name}' reloaded with a different length");
        data = made;
        return true;
    }

    /// <summary>
    /// Drops the samples to free memory. Only clips that can be made again unload; voices playing the
    /// clip go silent until it is loaded again.
    /// </summary>
    public bool UnloadAudioData()
    {
        if (reload == null) return false;
        data = null;
        return true;
    }

    /// <summary>Copies interleaved samples starting at a frame offset, wrapping round the end as a loop does.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        var src = data;
        if (src == null) return false;
        var start = StartIndex(offsetSamples, src.Length);
        var written = 0;
        while (written < destination.Length)
        {
            var n = Math.Min(destination.Length - written, src.Length - start);
            src.AsSpan(start, n).CopyTo(destination[written..]);
            written += n;
            start = 0;
        }
        return true;
    }

    /// <summary>Writes interleaved samples at a frame offset, wrapping round the end.</summary>
    public bool SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        var dst = data;
        if (dst == null) return false;
        var start = StartIndex(offsetSamples, dst.Length);
        var read = 0;
        while (read < source.Length)
        {
            var n = Math.Min(source.Length - read, dst.Length - start);
            source.Slice(read, n).CopyTo(dst.AsSpan(start, n));
            read += n;
            start = 0;
        }
        return true;
    }

    // Index of a frame offset in the interleaved samples, wrapped round the end either way.
    private int StartIndex(int offsetSamples, int length) => (int)(((long)offsetSamples * Channels % length + length) % length);

    public override string ToString() => $"{Name} ({Samples} x {Channels} ch @ {Frequency} Hz)";
}
