namespace Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>A continuous force, applied over the next step (newtons).</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}
