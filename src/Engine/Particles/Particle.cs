using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle, kept by value in the system's pool. Positions are in its simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation;
    public float AngularVelocity;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float Age;
    public float Lifetime;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
