namespace Engine.Audio.Capture;

/// <summary>
/// A recording into a clip used as a ring: samples are written at the recording position, which
/// wraps to 0 at the end when looping, or stops the recording there when not.
/// </summary>
internal sealed class MicrophoneRecording : IMicrophoneSink
{
    private readonly float[] data;
    private int position;
    private volatile bool finished;

    public MicrophoneRecording(string device, AudioClip clip, bool loop)
    {
        Device = device;
        Clip = clip;
        Loop = loop;
        data = clip.Data ?? throw new InvalidOperationException("Recording clip has no samples");
    }

    public string Device { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; }
    public bool Finished => finished;

    /// <summary>Index of the next sample to be written.</summary>
    public int Position => Volatile.Read(ref position);

    public void Write(ReadOnlySpan<float> mono)
    {
        if (finished) return;
        var pos = position;
        for (var i = 0; i < mono.Length; i++)
        {
            // Devices are not always clean (SoundFlow's null capture device hands over NaNs): a reading
            // must stay a number in -1 to 1, or one bad sample poisons every loudness check after it.
            var v = mono[i];
            data[pos] = float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
            pos++;
            if (pos >= data.Length)
            {
                if (!Loop)
                {
                    finished = true;
                    pos = data.Length - 1;
                    break;
                }
                pos = 0;
            }
        }
        Volatile.Write(ref position, pos);
    }
}
