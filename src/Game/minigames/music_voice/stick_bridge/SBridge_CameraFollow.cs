/*
 * Moves this object by one tween per request to the target's position plus an offset, so the view
 * stays still until MoveToPlayer is called again.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Pexund.Minigame.StickBridge;

/// <summary>Glides the game camera to the current platform, kept inside its bounds.</summary>
public sealed class SBridge_CameraFollow : Behaviour
{
    public bool isBound;
    public bool isFollowY;
    public Transform? target;
    public Vector3 offset;
    public Vector3 minValues;
    public Vector3 maxValues;

    public void MoveToPlayer(Action? onComplete, float time)
    {
        // With no target the callback is dropped as well, so a caller must not depend on it.
        if (target == null) return;
        var t = target.Position;
        var here = Transform.Position;
        Vector3 point;
        if (isBound)
        {
            // Math.Clamp throws when a minimum exceeds its maximum, so the bounds must stay
            // ordered on each clamped axis.
            var x = Math.Clamp(t.X + offset.X, minValues.X, maxValues.X);
            var y = isFollowY ? Math.Clamp(t.Y + offset.Y, minValues.Y, maxValues.Y) : here.Y + offset.Y;
            var z = Math.Clamp(t.Z + offset.Z, minValues.Z, maxValues.Z);
            point = new Vector3(x, y, z);
        }
        else
        {
            point = new Vector3(t.X + offset.X, isFollowY ? t.Y + offset.Y : here.Y, here.Z);
        }
        // Ends a glide still running, so that two tweens do not both write the position.
        Tweener.Kill(Transform);
        var move = Transform.TweenMove(point, time).SetEase(Ease.InQuad).SetTarget(Transform);
        if (onComplete != null) move.OnComplete(onComplete);
    }
}
