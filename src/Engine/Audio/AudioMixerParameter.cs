namespace Engine.Audio;

/// <summary>What an exposed mixer parameter drives.</summary>
public enum AudioMixerParameter
{
    /// <summary>The group's volume in decibels (0 = unchanged, -80 = silent).</summary>
    VolumeDecibels,

    /// <summary>The group's pitch-shift ratio (1 = bypassed).</summary>
    PitchShift,
}
