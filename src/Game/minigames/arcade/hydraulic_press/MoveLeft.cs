using System.Numerics;
using Engine;

namespace Orvalen.Hydra;

/// <summary>
/// A looping mover: it slides toward <see cref="pointMoveOn"/> and jumps back to
/// <see cref="pointBegin"/> once there. Holding the space bar speeds it up, in development builds only.
/// </summary>
public sealed class MoveLeft : Behaviour
{
    public const float Speed = 1f;
    public const float FastSpeed = 5f;

    public Transform? pointMoveOn;
    public Transform? pointBegin;
    public float speed = Speed;

    /// <summary>Lets the space bar speed the mover up; off in the shipped game.</summary>
    public bool isDevelopment;

    protected override void FixedUpdate()
    {
        if (pointMoveOn == null || pointBegin == null) return;
        var now = isDevelopment && Input.GetKey(Key.Space) ? FastSpeed : speed;
        var at = Transform.LocalPosition;
        var to = pointMoveOn.LocalPosition;
        if (Vector3.DistanceSquared(at, to) < 1e-10f)
        {
            Transform.LocalPosition = pointBegin.LocalPosition;
            return;
        }
        var d = to - at;
        var step = now * Time.FixedDeltaTime;
        Transform.LocalPosition = d.Length() <= step ? to : at + (Vector3.Normalize(d) * step);
    }

    public void SetSpeedX3(bool isOn) => speed = isOn ? FastSpeed : Speed;
}
