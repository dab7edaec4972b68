namespace Engine.Particles;

/// <summary>A value that is either constant or drawn uniformly between two bounds for each particle.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public static MinMaxFloat Between(float min, float max) => new(min, max);

    public static implicit operator MinMaxFloat(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    internal float Draw(ref ParticleRandom random) => IsConstant ? Min : random.Range(Min, Max);
}
