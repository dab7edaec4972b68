namespace Engine.Particles;

/// <summary>A small seeded generator (xorshift32): same seed, same particles, on every machine.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed)
    {
        // Scrambled first, so neighbouring seeds (1, 2, 3) do not start out alike.
        var h = seed + 0x9E3779B9u;
        h = (h ^ (h >> 16)) * 0x85EBCA6Bu;
        h = (h ^ (h >> 13)) * 0xC2B2AE35u;
        h ^= h >> 16;
        state = h == 0 ? 0x9E3779B9u : h;
    }

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>Uniform in [min, max] for integers.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min + 1));
}
