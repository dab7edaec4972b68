namespace Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, evaluated at a time for a note held a given length. Attack and
/// release never go below a millisecond, so a note can never start or stop with a click; decay and
/// release fall exponentially, as real instruments do.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float MinimumEdge = 0.001f;
    private static readonly float FallFloor = MathF.Exp(-5f);

    /// <summary>Percussive: quick attack, falls to nothing over the decay.</summary>
    public static Envelope Percussive(float decay, float attack = 0.002f) => new(attack, decay, 0f, decay * 0.5f);

    /// <summary>Seconds until the note has fully died away after being held this long.</summary>
    public float TotalLength(float held) => held + Math.Max(Release, MinimumEdge);

    public float ValueAt(float t, float held)
    {
        if (t < 0f) return 0f;
        var level = HeldLevel(Math.Min(t, held));
        if (t <= held) return level;
        var r = Math.Max(Release, MinimumEdge);
        var since = t - held;
        if (since >= r) return 0f;
        return level * Fall(since / r);
    }

    private float HeldLevel(float t)
    {
        var a = Math.Max(Attack, MinimumEdge);
        if (t < a) return t / a;
        t -= a;
        if (Decay <= 0f) return Sustain;
        var x = t / Decay;
        if (Sustain <= 0f && x >= 1f) return 0f;
        return Sustain + (1f - Sustain) * Fall(Math.Min(x, 1f));
    }

    // Exponential fall from 1 at x = 0 that still reaches exactly zero at x = 1.
    private static float Fall(float x) => (MathF.Exp(-5f * x) - FallFloor) / (1f - FallFloor);
}
