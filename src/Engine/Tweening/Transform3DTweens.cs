using System.Numerics;
using Engine.ThreeD;

namespace Engine.Tweening;

/// <summary>Tweens of a 3D pose. Rotation goes through Euler angles, so a turn past 180 degrees turns the long way as asked.</summary>
public static class Transform3DTweens
{
    public static Tween TweenMove(this Transform3D t, Vector3 end, float duration) =>
        Tweener.To(t, static x => x.Position, static (x, v) => x.Position = v, end, duration);

    public static Tween TweenLocalMove(this Transform3D t, Vector3 end, float duration) =>
        Tweener.To(t, static x => x.LocalPosition, static (x, v) => x.LocalPosition = v, end, duration);

    /// <summary>To local Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public static Tween TweenRotate(this Transform3D t, Vector3 eulerDegrees, float duration) =>
        Tweener.To(t, static x => x.LocalEulerAngles, static (x, v) => x.LocalEulerAngles = v, eulerDegrees, duration);

    public static Tween TweenScale(this Transform3D t, Vector3 end, float duration) =>
        Tweener.To(t, static x => x.LocalScale, static (x, v) => x.LocalScale = v, end, duration);

    public static Tween TweenScale(this Transform3D t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>To a world position in <paramref name="jumps"/> hops, each rising <paramref name="power"/> above the straight line (linear ease).</summary>
    public static Tween TweenJump(this Transform3D t, Vector3 end, float power, int jumps, float duration)
    {
        var c = Tweener.Rent(TargetVector3Access<Transform3D>.Instance, PositionGet, PositionSet, Checked(t), t, new Vector4(end, 0f), duration);
        c.Shape = ValueShape.Jump;
        c.ShapeAmount = power;
        c.JumpCount = Math.Max(1, jumps);
        c.Ease = Ease.Linear;
        return new Tween(c);
    }

    /// <summary>
    /// Knocks the local scale by <paramref name="punch"/> and swings back to where it was.
    /// <paramref name="vibrato"/> is swings per second; <paramref name="elasticity"/> 0..1 is how far it swings back past the start.
    /// </summary>
    public static Tween TweenPunchScale(this Transform3D t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var c = Tweener.Rent(TargetVector3Access<Transform3D>.Instance, LocalScaleGet, LocalScaleSet, Checked(t), t, default, duration);
        c.Shape = ValueShape.Punch;
        c.ShapeVector = new Vector4(punch, 0f);
        c.Vibrato = Math.Max(0, vibrato);
        c.ShapeAmount = elasticity;
        c.Ease = Ease.Linear;
        return new Tween(c);
    }

    private static readonly Func<Transform3D, Vector3> PositionGet = static x => x.Position;
    private static readonly Action<Transform3D, Vector3> PositionSet = static (x, v) => x.Position = v;
    private static readonly Func<Transform3D, Vector3> LocalScaleGet = static x => x.LocalScale;
    private static readonly Action<Transform3D, Vector3> LocalScaleSet = static (x, v) => x.LocalScale = v;

    private static Transform3D Checked(Transform3D t) => t ?? throw new ArgumentNullException(nameof(t));
}
