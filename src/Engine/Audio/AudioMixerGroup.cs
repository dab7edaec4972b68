using Engine.Audio.Mixing;

namespace Engine.Audio;

/// <summary>
/// A group of a mixer: sources routed to it are summed, run through its pitch shift, scaled by its
/// volume and passed to its parent group. Volume changes ramp over a few milliseconds, so they never click.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volume = 1f;
    private bool mute;
    private float pitch = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int bus)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
        Bus = bus;
    }

    public AudioMixer AudioMixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    internal int Bus { get; }

    /// <summary>Linear gain, 0 to 1 (or a little above to boost).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 4f);
            AudioMixer.System.Send(new AudioCommand { Kind = AudioCommandKind.BusVolume, Target = Bus, Value = volume });
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            AudioMixer.System.Send(new AudioCommand { Kind = AudioCommandKind.BusMute, Target = Bus, Flag = value });
        }
    }

    /// <summary>Pitch ratio of the group's pitch shift (2 = an octave up) with durations kept; exactly 1 bypasses it.</summary>
    public float PitchShift
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.25f, 4f);
            AudioMixer.System.Send(new AudioCommand { Kind = AudioCommandKind.BusPitch, Target = Bus, Value = pitch });
        }
    }

    public override string ToString() => $"{AudioMixer.Name}/{Name}";
}
