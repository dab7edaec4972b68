using System.Numerics;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Hydra;

/// <summary>
/// The press: it creeps down by itself, a tap while it is high enough sends it down fast, at the
/// bottom it strikes once and rests with its face still active, then rises with its face off; at
/// the top the face comes on again. Positions are compared in the press's local space.
/// </summary>
public sealed class HydralicMove : Behaviour
{
    public Transform? pointMoveOn;
    public Transform? pointBegin;
    public Transform? pointCheckY;
    public float speedMin = 0.45f;
    public float speedBonus = 3f;
    public float speedTap = 25f;
    public float timeDelayUp = 0.3f;
    public HitBox? box;
    public float speedMove;
    public bool isMoveUp;
    public bool isTapDown;
    public bool isDelay;
    public Action? ActionHit;

    /// <summary>Seconds of rest left at the bottom before the press rises.</summary>
    public float delayLeft;

    protected override void Awake() => speedMove = speedMin;

    public void CheckInput()
    {
        if (pointMoveOn == null || pointBegin == null) return;
        RunRest();
        var at = Transform.LocalPosition;
        if (Vector3.DistanceSquared(at, pointMoveOn.LocalPosition) < 1e-10f && !isDelay && !isMoveUp)
        {
            delayLeft = timeDelayUp;
            ActionHit?.Invoke();
            Log.Error("hit invoke");
            Vibration.Vibrate(70);
            isDelay = true;
        }
        else if (Vector3.DistanceSquared(at, pointBegin.LocalPosition) < 1e-10f)
        {
            isMoveUp = false;
            isTapDown = false;
            SetBox(true);
        }
        if (pointCheckY != null && at.Y > pointCheckY.LocalPosition.Y && Input.GetMouseButtonDown(0) && !OrvalenExtensions.IsPointerOverUIObject())
        {
            isMoveUp = false;
            isTapDown = true;
            SetBox(true);
        }
    }

    // The rest at the bottom, counted in game time; then the press rises with its face off.
    private void RunRest()
    {
        if (!isDelay) return;
        delayLeft -= Time.DeltaTime;
        if (delayLeft > 0f) return;
        isDelay = false;
        isMoveUp = true;
        SetBox(false);
    }

    public void Move()
    {
        if (pointMoveOn == null || pointBegin == null) return;
        var step = Time.FixedDeltaTime;
        var at = Transform.LocalPosition;
        Transform.LocalPosition = isMoveUp
            ? Toward(at, pointBegin.LocalPosition, speedMove * step)
            : Toward(at, pointMoveOn.LocalPosition, (isTapDown ? speedTap : speedMove) * step);
    }

    public void SetSpeedX3(bool isOn) => speedMove = isOn ? speedBonus : speedMin;

    private void SetBox(bool on)
    {
        if (box != null) box.enabled = on;
    }

    private static Vector3 Toward(Vector3 from, Vector3 to, float distance)
    {
        var d = to - from;
        var length = d.Length();
        return length <= distance || length == 0f ? to : from + (d * (distance / length));
    }
}
