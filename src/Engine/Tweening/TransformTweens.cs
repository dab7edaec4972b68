using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each one targets the transform, so it dies with its object. The
/// accessors are static lambdas: making these tweens allocates nothing once the pool is warm.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Tweener.To(t, PositionGet, PositionSet, end, duration);

    public static Tween TweenMoveX(this Transform t, float end, float duration) =>
        Tweener.To(t, static x => x.Position.X, static (x, v) => x.Position = x.Position with { X = v }, end, duration);

    public static Tween TweenMoveY(this Transform t, float end, float duration) =>
        Tweener.To(t, static x => x.Position.Y, static (x, v) => x.Position = x.Position with { Y = v }, end, duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweener.To(t, LocalPositionGet, LocalPositionSet, end, duration);

    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) =>
        Tweener.To(t, static x => x.LocalPosition.X, static (x, v) => x.LocalPosition = x.LocalPosition with { X = v }, end, duration);

    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) =>
        Tweener.To(t, static x => x.LocalPosition.Y, static (x, v) => x.LocalPosition = x.LocalPosition with { Y = v }, end, duration);

    /// <summary>To a world rotation in degrees, the long way round if that is what the numbers say.</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration) =>
        Tweener.To(t, static x => x.Rotation, static (x, v) => x.Rotation = v, degrees, duration);

    public static Tween TweenLocalRotate(this Transform t, float degrees, float duration) =>
        Tweener.To(t, LocalRotationGet, LocalRotationSet, degrees, duration);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweener.To(t, LocalScaleGet, LocalScaleSet, end, duration);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    public static Tween TweenScaleX(this Transform t, float end, float duration) =>
        Tweener.To(t, static x => x.LocalScale.X, static (x, v) => x.LocalScale = x.LocalScale with { X = v }, end, duration);

    public static Tween TweenScaleY(this Transform t, float end, float duration) =>
        Tweener.To(t, static x => x.LocalScale.Y, static (x, v) => x.LocalScale = x.LocalScale with { Y = v }, end, duration);

    /// <summary>To a world position in <paramref name="jumps"/> hops, each rising <paramref name="power"/> above the straight line (linear ease).</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration)
    {
        var c = Position(t, new Vector4(end, 0f), duration);
        c.Shape = ValueShape.Jump;
        c.ShapeAmount = power;
        c.JumpCount = Math.Max(1, jumps);
        c.Ease = Ease.Linear;
        return new Tween(c);
    }

    /// <summary>
    /// Knocks the local position along <paramref name="punch"/> and swings back to where it was.
    /// <paramref name="vibrato"/> is swings per second; <paramref name="elasticity"/> 0..1 is how far it swings back past the start.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(Tweener.Rent(TargetVector3Access<Transform>.Instance, LocalPositionGet, LocalPositionSet, Checked(t), t, default, duration), new Vector4(punch, 0f), vibrato, elasticity);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(Tweener.Rent(TargetVector3Access<Transform>.Instance, LocalScaleGet, LocalScaleSet, Checked(t), t, default, duration), new Vector4(punch, 0f), vibrato, elasticity);

    /// <summary>Knocks the local rotation by <paramref name="punch"/> degrees and swings back.</summary>
    public static Tween TweenPunchRotation(this Transform t, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(Tweener.Rent(TargetFloatAccess<Transform>.Instance, LocalRotationGet, LocalRotationSet, Checked(t), t, default, duration), new Vector4(punch, 0f, 0f, 0f), vibrato, elasticity);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/>, dying down to where it was.
    /// <paramref name="vibrato"/> is shakes per second; each heads roughly back the way the last came,
    /// off by up to <paramref name="randomness"/> degrees; the same <paramref name="seed"/> shakes the same way.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, int seed = 0) =>
        Shake(Tweener.Rent(TargetVector3Access<Transform>.Instance, LocalPositionGet, LocalPositionSet, Checked(t), t, default, duration), new Vector4(strength, strength, 0f, 0f), vibrato, randomness, seed);

    public static Tween TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, int seed = 0) =>
        Shake(Tweener.Rent(TargetVector3Access<Transform>.Instance, LocalScaleGet, LocalScaleSet, Checked(t), t, default, duration), new Vector4(strength, strength, 0f, 0f), vibrato, randomness, seed);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, int seed = 0) =>
        Shake(Tweener.Rent(TargetFloatAccess<Transform>.Instance, LocalRotationGet, LocalRotationSet, Checked(t), t, default, duration), new Vector4(strength, 0f, 0f, 0f), vibrato, randomness, seed);

    /// <summary>From the current world position through each point in turn, at even speed.</summary>
    public static Tween TweenPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear)
    {
        ArgumentNullException.ThrowIfNull(points);
        var c = Position(t, default, duration);
        c.Shape = ValueShape.Path;
        c.PathPoints = points;
        c.PathType = type;
        return new Tween(c);
    }

    private static readonly Func<Transform, Vector3> PositionGet = static x => x.Position;
    private static readonly Action<Transform, Vector3> PositionSet = static (x, v) => x.Position = v;
    private static readonly Func<Transform, Vector3> LocalPositionGet = static x => x.LocalPosition;
    private static readonly Action<Transform, Vector3> LocalPositionSet = static (x, v) => x.LocalPosition = v;
    private static readonly Func<Transform, Vector3> LocalScaleGet = static x => x.LocalScale;
    private static readonly Action<Transform, Vector3> LocalScaleSet = static (x, v) => x.LocalScale = v;
    private static readonly Func<Transform, float> LocalRotationGet = static x => x.LocalRotation;
    private static readonly Action<Transform, float> LocalRotationSet = static (x, v) => x.LocalRotation = v;

    private static Transform Checked(Transform t) => t ?? throw new ArgumentNullException(nameof(t));

    private static PropertyTweenCore Position(Transform t, Vector4 end, float duration) =>
        Tweener.Rent(TargetVector3Access<Transform>.Instance, PositionGet, PositionSet, Checked(t), t, end, duration);

    private static Tween Punch(PropertyTweenCore c, Vector4 punch, int vibrato, float elasticity)
    {
        c.Shape = ValueShape.Punch;
        c.ShapeVector = punch;
        c.Vibrato = Math.Max(0, vibrato);
        c.ShapeAmount = elasticity;
        c.Ease = Ease.Linear;
        return new Tween(c);
    }

    private static Tween Shake(PropertyTweenCore c, Vector4 strength, int vibrato, float randomness, int seed)
    {
        c.Shape = ValueShape.Shake;
        c.ShapeVector = strength;
        c.Vibrato = Math.Max(0, vibrato);
        c.ShapeAmount = randomness;
        c.Seed = seed;
        c.Ease = Ease.Linear;
        return new Tween(c);
    }
}
