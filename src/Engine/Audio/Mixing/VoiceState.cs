namespace Engine.Audio.Mixing;

/// <summary>One playing voice, owned by the mixer thread.</summary>
internal sealed class VoiceState
{
    public AudioClip? Clip;
    public long Position;        // clip frames, 32.32 fixed point
    public long StartAt;         // output sample at which a delayed start begins
    public bool Playing;
    public bool Paused;
    public bool Loop;
    public bool Mute;
    public float Volume = 1f;
    public float Pan;
    public double Rate = 1.0;
    public int Bus;
    public int Owner = -1;       // a one-shot follows its source's rate, pan, mute and bus
    public float OneShotScale = 1f;
    public float GainLeft;
    public float GainRight;
    public bool Fresh;           // no gain history yet: start at the target, not ramp from silence
    public bool Tail;            // a copy of a stopped voice, fading to silence so the stop does not click
    public long AppliedSeq;

    /// <summary>Whether the voice wraps at the clip's end: a one-shot plays once even on a looping source.</summary>
    public bool Loops => Loop && Owner < 0;

    public void Reset()
    {
        Clip = null;
        Position = 0;
        StartAt = 0;
        Playing = Paused = Loop = Mute = false;
        Volume = 1f;
        Pan = 0f;
        Rate = 1.0;
        Bus = 0;
        Owner = -1;
        OneShotScale = 1f;
        GainLeft = GainRight = 0f;
        Fresh = true;
        Tail = false;
    }

    /// <summary>Takes over what another voice is sounding right now, with its effective settings.</summary>
    public void BecomeTailOf(VoiceState v, VoiceState settings)
    {
        Reset();
        Clip = v.Clip;
        Position = v.Position;
        Playing = true;
        Loop = v.Loops;
        Rate = settings.Rate;
        Bus = settings.Bus;
        GainLeft = v.GainLeft;
        GainRight = v.GainRight;
        Fresh = false;
        Tail = true;
    }
}
