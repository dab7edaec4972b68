/*
 * Gives the audio tests a headless host with an audio system that renders into memory, and helpers
 * to build clips and inspect the result. A test makes sources with Source, starts them, then
 * either calls Render for an exact number of samples or steps the host when the output follows
 * game time. The channel, ramp and threshold helpers then turn the rendered floats into positions
 * that can be asserted.
 */
using Engine.Audio;
using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>A headless runtime with the audio rendered offline, plus clips whose samples reveal where playback is.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig(bool followGameTime = false, double frameStep = 1.0 / 60.0, int schedulingLead = 0)
    {
        Host = new HeadlessHost(new HeadlessOptions { FrameStep = frameStep });
        Output = new OfflineAudioOutput { FollowGameTime = followGameTime, SchedulingLeadFrames = schedulingLead };
        Audio = new AudioSystem(Host.Runtime, Output);
        Host.Runtime.AddSystem(Audio);
    }

    public HeadlessHost Host { get; }
    public OfflineAudioOutput Output { get; }
    public AudioSystem Audio { get; }

    public AudioSource Source(AudioClip? clip, bool loop = false, float pan = 0f)
    {
        var s = new GameObject("Source").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.PanStereo = pan;
        return s;
    }

    /// <summary>Publishes what the test asked for, renders exactly this many frames and reads positions back.</summary>
    public float[] Render(int frames)
    {
        // Commit must come before rendering, or the mixer would not yet know of new plays and
        // changes; the snapshot must come after it, or TimeSamples would still show the old
        // position.
        Audio.Commit();
        var result = Output.RenderToArray(frames);
        Audio.TakeSnapshot();
        return result;
    }

    public static float[] Left(float[] stereo) => Channel(stereo, 0);
    public static float[] Right(float[] stereo) => Channel(stereo, 1);

    private static float[] Channel(float[] stereo, int c)
    {
        var r = new float[stereo.Length / 2];
        // Stereo output is interleaved, so frame 3 has its left sample at index 6 and its right
        // one at 7.
        for (var i = 0; i < r.Length; i++) r[i] = stereo[2 * i + c];
        return r;
    }

    /// <summary>Sample i holds (i + 1) / 2^20: reading the output tells which clip sample played.</summary>
    public static AudioClip Ramp(int samples, string name = "ramp")
    {
        var d = new float[samples];
        // Dividing by a power of two keeps these values exact in a float, and the + 1 keeps sample
        // 0 distinct from silence.
        for (var i = 0; i < samples; i++) d[i] = (i + 1) / 1048576f;
        return AudioClip.Create(name, d, 1, 44100);
    }

    /// <summary>
    /// Undoes Ramp for samples heard at full level: 1501 / 2^20 gives 1500, and silence gives -1.
    /// Any volume below one would shift the answer.
    /// </summary>
    public static int RampIndex(float value) => (int)Math.Round(value * 1048576f) - 1;

    public static AudioClip Constant(int samples, float value, string name = "dc")
    {
        var d = new float[samples];
        Array.Fill(d, value);
        return AudioClip.Create(name, d, 1, 44100);
    }

    public static AudioClip Sine(float hz, float seconds, float level = 0.5f)
    {
        var n = (int)(seconds * 44100);
        var d = new float[n];
        for (var i = 0; i < n; i++) d[i] = level * MathF.Sin(2 * MathF.PI * hz * i / 44100f);
        return AudioClip.Create($"sine{hz}", d, 1, 44100);
    }

    /// <summary>
    /// Compares magnitudes strictly, so a threshold of 0 finds the first sample that is not silent.
    /// Returns -1 if there is none.
    /// </summary>
    public static int FirstAbove(float[] x, float threshold)
    {
        for (var i = 0; i < x.Length; i++)
            if (MathF.Abs(x[i]) > threshold) return i;
        return -1;
    }

    public static int LastAbove(float[] x, float threshold)
    {
        for (var i = x.Length - 1; i >= 0; i--)
            if (MathF.Abs(x[i]) > threshold) return i;
        return -1;
    }

    public void Dispose() => Host.Dispose();
}
