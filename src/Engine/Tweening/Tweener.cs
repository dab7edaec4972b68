using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Makes tweens on the current runtime. A tween starts playing on the next tween pass (after the
/// routines of the frame) and is auto-killed when it completes unless told otherwise.
/// <para>
/// For a property of an object, prefer the overloads taking the object: with static lambdas,
/// <c>Tweener.To(image, static i => i.Alpha, static (i, a) => i.Alpha = a, 0f, 0.3f)</c> captures
/// nothing, so making the tween allocates nothing, and the object becomes the tween's target
/// (destroying it kills the tween).
/// </para>
/// </summary>
public static class Tweener
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(FloatAccess.Instance, getter, setter, null, null, new Vector4(end, 0, 0, 0), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(Vector2Access.Instance, getter, setter, null, null, new Vector4(end.X, end.Y, 0, 0), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(Vector3Access.Instance, getter, setter, null, null, new Vector4(end, 0), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(ColorAccess.Instance, getter, setter, null, null, ToVector(end), duration);

    public static Tween To<T>(T target, Func<T, float> getter, Action<T, float> setter, float end, float duration) where T : class =>
        Make(TargetFloatAccess<T>.Instance, getter, setter, NotNull(target), target, new Vector4(end, 0, 0, 0), duration);

    public static Tween To<T>(T target, Func<T, Vector2> getter, Action<T, Vector2> setter, Vector2 end, float duration) where T : class =>
        Make(TargetVector2Access<T>.Instance, getter, setter, NotNull(target), target, new Vector4(end.X, end.Y, 0, 0), duration);

    public static Tween To<T>(T target, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 end, float duration) where T : class =>
        Make(TargetVector3Access<T>.Instance, getter, setter, NotNull(target), target, new Vector4(end, 0), duration);

    public static Tween To<T>(T target, Func<T, Color> getter, Action<T, Color> setter, Color end, float duration) where T : class =>
        Make(TargetColorAccess<T>.Instance, getter, setter, NotNull(target), target, ToVector(end), duration);

    /// <summary>Counts a whole number up (or down) to the end; the setter hears each new number once.</summary>
    public static Tween TweenCount(Func<int> getter, Action<int> setter, int end, float duration) =>
        Make(IntAccess.Instance, getter, setter, null, null, new Vector4(end, 0, 0, 0), duration);

    public static Tween TweenCount<T>(T target, Func<T, int> getter, Action<T, int> setter, int end, float duration) where T : class =>
        Make(TargetIntAccess<T>.Instance, getter, setter, NotNull(target), target, new Vector4(end, 0, 0, 0), duration);

    /// <summary>An empty timeline to fill with <see cref="Sequence.Append"/> and friends.</summary>
    public static Sequence Sequence() => new(TweenSystem.Current.RentSequence());

    /// <summary>Calls back after a delay in game seconds (real seconds when unscaled); kill the tween to cancel.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = TweenSystem.Current.RentProperty();
        t.LoopDuration = Math.Max(0f, delay);
        t.Unscaled = unscaled;
        t.Ease = Ease.Linear;
        t.DelayedAction = callback;
        return new Tween(t);
    }

    /// <summary>Kills every tween with this target or id (completing them first if asked); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return TweenSystem.Current.Kill(targetOrId, complete);
    }

    public static int KillAll(bool complete = false) => TweenSystem.Current.KillAll(complete);

    /// <summary>True while a tween with this target or id is playing.</summary>
    public static bool IsTweening(object targetOrId) => targetOrId != null && TweenSystem.Current.IsTweening(targetOrId);

    internal static PropertyTweenCore Rent(ValueAccess access, object getter, object setter, object? subject, object? target, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = TweenSystem.Current.RentProperty();
        t.Access = access;
        t.Getter = getter;
        t.Setter = setter;
        t.Subject = subject;
        t.Target = target;
        t.EndValue = end;
        t.LoopDuration = Math.Max(0f, duration);
        return t;
    }

    private static Tween Make(ValueAccess access, object getter, object setter, object? subject, object? target, Vector4 end, float duration) =>
        new(Rent(access, getter, setter, subject, target, end, duration));

    private static T NotNull<T>(T target) where T : class =>
        target ?? throw new ArgumentNullException(nameof(target));

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
