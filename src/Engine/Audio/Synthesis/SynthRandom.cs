namespace Engine.Audio.Synthesis;

/// <summary>A small seeded generator (xorshift64*): the same seed gives the same sound on every machine.</summary>
public struct SynthRandom
{
    private ulong state;

    public SynthRandom(ulong seed)
    {
        state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (state == 0) state = 0x9E3779B97F4A7C15UL;
    }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
