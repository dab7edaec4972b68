namespace Engine.Physics2D;

public enum CollisionDetectionMode2D
{
    /// <summary>Overlaps are found at the end of each step: cheap, and right for anything not very fast or thin.</summary>
    Discrete,

    /// <summary>Sweeps the body through the step so it cannot pass through thin colliders.</summary>
    Continuous,
}
