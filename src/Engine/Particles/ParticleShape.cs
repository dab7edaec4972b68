namespace Engine.Particles;

/// <summary>Where particles start and which way they fly (the emitter's up is "forward").</summary>
public enum ParticleShape
{
    /// <summary>From a point inside the radius, outwards from the centre.</summary>
    Circle,
    /// <summary>From the base line (twice the radius wide), up within the cone's half-angle.</summary>
    Cone,
    /// <summary>From a point inside the box, straight up.</summary>
    Box,
}
