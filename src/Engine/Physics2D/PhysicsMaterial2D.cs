namespace Engine.Physics2D;

/// <summary>Surface values shared by any number of colliders; a change reaches them on the next step.</summary>
public sealed class PhysicsMaterial2D
{
    private float friction = 0.4f;
    private float bounciness;

    public PhysicsMaterial2D(string name = "Material")
    {
        Name = name;
    }

    public PhysicsMaterial2D(float friction, float bounciness, string name = "Material")
        : this(name)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    // One per runtime: a game that changes the default changes it for its own colliders only.
    private static readonly RuntimeLocal<PhysicsMaterial2D> defaults = new();

    /// <summary>The values a collider gets when neither it nor its body names a material.</summary>
    public static PhysicsMaterial2D Default => DefaultOf(Runtime.Current);

    internal static PhysicsMaterial2D DefaultOf(Runtime runtime)
    {
        if (defaults.Get(runtime) is { } made) return made;
        made = new PhysicsMaterial2D("Default");
        defaults.Set(runtime, made);
        return made;
    }

    public string Name { get; set; }

    public float Friction
    {
        get => friction;
        set { friction = Math.Max(0f, value); Version++; }
    }

    /// <summary>0 keeps no energy in a bounce, 1 keeps all of it.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Math.Max(0f, value); Version++; }
    }

    internal int Version { get; private set; }
}
