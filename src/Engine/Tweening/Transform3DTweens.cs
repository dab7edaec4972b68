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
}
