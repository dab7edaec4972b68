using Engine;
using Engine.Audio;
using Engine.Audio.Capture;

/// <summary>
/// The loudness the voice games steer by: the first microphone recorded into a 5 s ring, read as the
/// magnitude of the newest sample. The games scale and smooth the raw value themselves.
/// </summary>
public sealed class MicrophoneInput : Behaviour
{
    public const int RingSeconds = 5;
    public const int SampleRate = 44100;

    /// <summary>How long a started device may take to deliver its first samples before we stop waiting to play.</summary>
    public const float StartTimeoutSeconds = 2f;

    public AudioSource? audioSource;
    public string microphoneName = "";
    public int sampleWindow = 10;

    private AudioClip? clip;
    private float waitedSeconds = -1f;
    private bool delivering;

    /// <summary>Starts (or restarts) recording the first device; nothing without a microphone.</summary>
    public void Init()
    {
        var devices = Microphone.Devices;
        if (devices.Count == 0) return;
        NeverSleep();
        microphoneName = devices[0].Name;
        clip = Microphone.Start(microphoneName, true, RingSeconds, SampleRate);
        delivering = false;
        if (clip == null)
        {
            waitedSeconds = -1f;
            return;
        }
        if (audioSource != null) audioSource.Clip = clip;
        // Play once the device delivers; a device that never does (permission refused, busy) must not
        // hold the game, so the wait is polled per frame and given up after a while.
        waitedSeconds = 0f;
        PlayWhenDelivering();
    }

    protected override void Update()
    {
        if (waitedSeconds < 0f) return;
        waitedSeconds += Time.UnscaledDeltaTime;
        PlayWhenDelivering();
    }

    private void PlayWhenDelivering()
    {
        if (clip == null) return;
        if (Microphone.GetPosition(microphoneName) > 0)
        {
            delivering = true;
            waitedSeconds = -1f;
            audioSource?.Play();
        }
        else if (waitedSeconds >= StartTimeoutSeconds)
        {
            waitedSeconds = -1f;
            Engine.Diagnostics.Log.Warn($"Microphone '{microphoneName}' delivered nothing in {StartTimeoutSeconds:0} s; its loudness reads 0");
        }
    }

    /// <summary>The loudness now, 0 to 1: the magnitude of the newest sample; 0 until samples arrive.</summary>
    public float GetCurrentMicVolume()
    {
        if (Microphone.Devices.Count == 0 || clip == null || !Microphone.IsRecording(microphoneName)) return 0f;
        var position = Microphone.GetPosition(microphoneName);
        if (!delivering)
        {
            if (position == 0) return 0f;
            delivering = true;
        }
        return NewestMagnitude(clip, position);
    }

    /// <summary>The magnitude of the sample just before the recording position (the ring's last when it just wrapped).</summary>
    internal static float NewestMagnitude(AudioClip ring, int position)
    {
        Span<float> one = stackalloc float[1];
        ring.GetData(one, position == 0 ? ring.Samples - 1 : position - 1);
        return MathF.Abs(one[0]);
    }

    /// <summary>The root mean square of the first <see cref="sampleWindow"/> samples of the ring.</summary>
    public float GetMicVolume()
    {
        if (clip == null || sampleWindow <= 0) return 0f;
        var count = Math.Min(sampleWindow, clip.Samples);
        Span<float> window = count <= 1024 ? stackalloc float[count] : new float[count];
        clip.GetData(window, 0);
        var sum = 0f;
        foreach (var v in window) sum += v * v;
        return MathF.Sqrt(sum / count);
    }

    public void NeverSleep() => ScreenSleep.NeverSleep = true;

    /// <summary>Gives the sleep setting back to the system and ends every recording (the desktop needs no permission).</summary>
    public void SettingSleep()
    {
        ScreenSleep.NeverSleep = false;
        Microphone.End(null);
        clip = null;
        waitedSeconds = -1f;
        delivering = false;
    }

    protected override void OnDestroy() => SettingSleep();
}
