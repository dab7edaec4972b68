namespace Engine.Particles;

/// <summary>A colour that is either constant or blended at random between two for each particle.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public static MinMaxColor Between(Color a, Color b) => new(a, b);

    public static implicit operator MinMaxColor(Color constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    internal Color Draw(ref ParticleRandom random) => IsConstant ? Min : Color.LerpUnclamped(Min, Max, random.NextFloat());
}
