/*
 * Bridges typed tween delegates and the single Vector4 form that tween values are held in. Tweener
 * picks the shared accessor for a value type and stores it on the PropertyTweenCore beside the
 * getter and setter as plain objects; Get and Set cast those back and call them. Accessor and
 * delegates must therefore be of the same kind, or the cast throws. The Target variants also pass
 * the tween's Subject to the delegate. Accessors hold no state of their own, so one instance can
 * serve many tweens at once.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Reads and writes a tween's value as a Vector4, whatever its real type. One shared instance per
/// kind (and per target type), so making a tween allocates no accessor: the delegates live on
/// the tween and are cast back here.
/// </summary>
internal abstract class ValueAccess
{
    public abstract Vector4 Get(PropertyTweenCore t);
    public abstract void Set(PropertyTweenCore t, Vector4 v);

    /// <summary>
    /// Midpoints go to the even neighbour, as MathF.Round does by default: 2.5 gives 2 and 3.5
    /// gives 4.
    /// </summary>
    protected static int Round(float v) => (int)MathF.Round(v);
}

/// <summary>
/// The number travels in X with the rest zero, the same layout Tweener uses for the end value.
/// </summary>
internal sealed class FloatAccess : ValueAccess
{
    public static readonly FloatAccess Instance = new();
    public override Vector4 Get(PropertyTweenCore t) => new(((Func<float>)t.Getter!)(), 0, 0, 0);
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<float>)t.Setter!)(v.X);
}

internal sealed class Vector2Access : ValueAccess
{
    public static readonly Vector2Access Instance = new();
    public override Vector4 Get(PropertyTweenCore t) { var v = ((Func<Vector2>)t.Getter!)(); return new(v.X, v.Y, 0, 0); }
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<Vector2>)t.Setter!)(new Vector2(v.X, v.Y));
}

internal sealed class Vector3Access : ValueAccess
{
    public static readonly Vector3Access Instance = new();
    public override Vector4 Get(PropertyTweenCore t) => new(((Func<Vector3>)t.Getter!)(), 0);
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<Vector3>)t.Setter!)(new Vector3(v.X, v.Y, v.Z));
}

/// <summary>
/// Channels map R, G, B, A to X, Y, Z, W and are not clamped here, so an ease that overshoots
/// passes its out-of-range values on.
/// </summary>
internal sealed class ColorAccess : ValueAccess
{
    public static readonly ColorAccess Instance = new();
    public override Vector4 Get(PropertyTweenCore t) { var c = ((Func<Color>)t.Getter!)(); return new(c.R, c.G, c.B, c.A); }
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<Color>)t.Setter!)(new Color(v.X, v.Y, v.Z, v.W));
}

/// <summary>Whole numbers (scores counting up): the setter only hears about a new number.</summary>
internal sealed class IntAccess : ValueAccess
{
    public static readonly IntAccess Instance = new();
    /// <summary>
    /// Reading also primes LastInt, so a count starting at 0 stays silent at 0.3 and first calls
    /// the setter at 0.6, with 1. The float holds whole numbers exactly only up to 16,777,216.
    /// </summary>
    public override Vector4 Get(PropertyTweenCore t) => new(t.LastInt = ((Func<int>)t.Getter!)(), 0, 0, 0);

    public override void Set(PropertyTweenCore t, Vector4 v)
    {
        var n = Round(v.X);
        if (n == t.LastInt) return;
        // Stored before the call, so a setter that throws is not given the same number again on
        // the next step.
        t.LastInt = n;
        ((Action<int>)t.Setter!)(n);
    }
}

/// <summary>
/// Each T gets its own Instance, and Subject must be a T; Tweener rejects a null target before
/// storing it.
/// </summary>
internal sealed class TargetFloatAccess<T> : ValueAccess where T : class
{
    public static readonly TargetFloatAccess<T> Instance = new();
    public override Vector4 Get(PropertyTweenCore t) => new(((Func<T, float>)t.Getter!)((T)t.Subject!), 0, 0, 0);
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<T, float>)t.Setter!)((T)t.Subject!, v.X);
}

internal sealed class TargetVector2Access<T> : ValueAccess where T : class
{
    public static readonly TargetVector2Access<T> Instance = new();
    public override Vector4 Get(PropertyTweenCore t) { var v = ((Func<T, Vector2>)t.Getter!)((T)t.Subject!); return new(v.X, v.Y, 0, 0); }
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<T, Vector2>)t.Setter!)((T)t.Subject!, new Vector2(v.X, v.Y));
}

internal sealed class TargetVector3Access<T> : ValueAccess where T : class
{
    public static readonly TargetVector3Access<T> Instance = new();
    public override Vector4 Get(PropertyTweenCore t) => new(((Func<T, Vector3>)t.Getter!)((T)t.Subject!), 0);
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<T, Vector3>)t.Setter!)((T)t.Subject!, new Vector3(v.X, v.Y, v.Z));
}

internal sealed class TargetColorAccess<T> : ValueAccess where T : class
{
    public static readonly TargetColorAccess<T> Instance = new();
    public override Vector4 Get(PropertyTweenCore t) { var c = ((Func<T, Color>)t.Getter!)((T)t.Subject!); return new(c.R, c.G, c.B, c.A); }
    public override void Set(PropertyTweenCore t, Vector4 v) => ((Action<T, Color>)t.Setter!)((T)t.Subject!, new Color(v.X, v.Y, v.Z, v.W));
}

internal sealed class TargetIntAccess<T> : ValueAccess where T : class
{
    public static readonly TargetIntAccess<T> Instance = new();
    public override Vector4 Get(PropertyTweenCore t) => new(t.LastInt = ((Func<T, int>)t.Getter!)((T)t.Subject!), 0, 0, 0);

    public override void Set(PropertyTweenCore t, Vector4 v)
    {
        var n = Round(v.X);
        // Counting down from 10, 9.5 still rounds to 10 and is skipped; 9.4 delivers 9.
        if (n == t.LastInt) return;
        t.LastInt = n;
        ((Action<T, int>)t.Setter!)((T)t.Subject!, n);
    }
}
