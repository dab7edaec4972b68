/*
 * Two ways of moving share one framing rule: the physics step closes part of the gap to the framed
 * target while following is on, and MoveTo glides by tween to the framed form of a given point.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The platformer's camera: eases after the chicken each physics step, inside its bounds.</summary>
public sealed class CameraFollow : Behaviour
{
    public bool isBound;
    public bool isFollowY;
    public Transform? target;
    public float smoothFactor = 5f;
    public Vector3 offset;
    public Vector3 minValues;
    public Vector3 maxValues;
    public bool isFollowing;

    protected override void FixedUpdate()
    {
        if (!isFollowing || target == null) return;
        var wanted = Framed(target.Position);
        // The share is clamped to 1 so a large factor lands on the wanted point instead of passing
        // it; factor 5 with a step of 0.02 closes a tenth of the gap.
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(smoothFactor * Time.FixedDeltaTime, 0f, 1f));
    }

    private Vector3 Framed(Vector3 at)
    {
        var current = Transform.Position;
        var x = at.X + offset.X;
        var y = isFollowY ? at.Y + offset.Y : current.Y;
        // Depth stays where it is without bounds; with them it comes from the target and its
        // offset.
        var z = current.Z;
        if (isBound)
        {
            x = Math.Clamp(x, minValues.X, maxValues.X);
            if (isFollowY) y = Math.Clamp(y, minValues.Y, maxValues.Y);
            z = Math.Clamp(at.Z + offset.Z, minValues.Z, maxValues.Z);
        }
        return new Vector3(x, y, z);
    }

    public void MoveTo(Vector3 targetPoint, float duration, Action? onComplete)
    {
        Tweener.Kill(Transform);
        var tween = Transform.TweenMove(Framed(targetPoint), duration).SetEase(Ease.Linear).SetTarget(Transform);
        if (onComplete != null) tween.OnComplete(onComplete);
    }

    public void ToggleEnable(bool isOn) => isFollowing = isOn;
}
