using Engine;
using Engine.Audio;
using Engine.Audio.Capture;
using Engine.UI;

/// <summary>A stand-alone loudness meter: records the first microphone and writes the newest sample's magnitude, times 10 000, into a text.</summary>
public sealed class MicrophoneVolume : Behaviour
{
    public const int RingSeconds = 10;

    public AudioSource? audioSource;
    public string microphoneName = "";
    public int sampleWindow = 1;
    public float volumeLevel;
    public Text? txtVol;

    private AudioClip? clip;
    private bool playing;
    private int shown = -1;

    protected override void Start()
    {
        var devices = Microphone.Devices;
        if (devices.Count == 0) return;
        microphoneName = devices[0].Name;
        clip = Microphone.Start(microphoneName, true, RingSeconds, MicrophoneInput.SampleRate);
        if (clip != null && audioSource != null) audioSource.Clip = clip;
    }

    protected override void Update()
    {
        if (clip == null || !Microphone.IsRecording(microphoneName)) return;
        var position = Microphone.GetPosition(microphoneName);
        // Nothing recorded yet reads as silence rather than the empty ring's last slot.
        if (!playing)
        {
            if (position == 0) return;
            playing = true;
            audioSource?.Play();
        }
        volumeLevel = MicrophoneInput.NewestMagnitude(clip, position);
        // Halves go to the even neighbour, as the meter always showed them.
        var value = (int)Math.Round(volumeLevel * 10000f, MidpointRounding.ToEven);
        if (txtVol != null && value != shown)
        {
            shown = value;
            txtVol.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
