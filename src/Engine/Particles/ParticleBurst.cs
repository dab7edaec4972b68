namespace Engine.Particles;

/// <summary>
/// A number of particles at once at a time into each cycle of the system, repeated a number of
/// times (0 = for the whole cycle) an interval apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}
