using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweening;

namespace Orvalen.RedLight;

/// <summary>What a teleport pad, a spring trap and a banana peel do to any runner, the player's or a bot.</summary>
public static class RunnerContacts
{
    public const float TeleWait = 0.3f;
    public const float TeleJumpSeconds = 0.5f;
    public const float TrapPullSeconds = 0.2f;
    public const float PeelSeconds = 0.75f;

    /// <summary>Waits, hops onto the pad and comes out at its exit; <paramref name="landed"/> runs there.</summary>
    public static IEnumerator TeleportRoutine(Transform runner, Rigidbody2D? body, Teleport pad, PuffEffect? fxTele, Action landed)
    {
        if (body != null) body.Velocity = Vector2.Zero;
        yield return Yielders.Get(TeleWait);
        fxTele?.ReplayAt(new Vector2(runner.Position.X, runner.Position.Y));
        var onPad = pad.Transform.Position;
        yield return runner.TweenJump(onPad, 1f, 1, TeleJumpSeconds).WaitForCompletion();
        if (pad.pointTele != null)
        {
            var exit = pad.pointTele.Position;
            runner.Position = exit;
            if (body != null) body.Position = new Vector2(exit.X, exit.Y);
        }
        fxTele?.ReplayAt(new Vector2(runner.Position.X, runner.Position.Y));
        landed();
    }

    /// <summary>Pulls the runner into the trap's jaws and snaps them; the trap catches no one else.</summary>
    public static void SpringTrap(Transform runner, Collider2D trapCollider)
    {
        var trap = trapCollider.GameObject.GetComponent<TrapChong>();
        var at = trapCollider.Transform.Position;
        runner.TweenMove(new Vector3(at.X, at.Y - 0.3f, 0f), TrapPullSeconds);
        trap?.RotateTrap();
        trapCollider.Enabled = false;
    }

    /// <summary>The peel flies off the way the runner was going, spins, and trips no one after.</summary>
    public static void KickPeel(Collider2D peel, TypePlayer type)
    {
        var push = type switch
        {
            TypePlayer.LEFT => new Vector3(3f, 1f, 0f),
            TypePlayer.TOP => new Vector3(0f, -2.5f, 0f),
            _ => new Vector3(-3f, 1f, 0f),
        };
        var t = peel.Transform;
        t.TweenMove(t.Position + push, PeelSeconds);
        t.TweenRotate(t.Rotation + 720f, PeelSeconds);
        peel.Enabled = false;
    }

    /// <summary>
    /// Keeps a runner on the field: at a side or behind the start the way out is closed. Kept here
    /// rather than as solid edges, whose standing contacts would cost every physics step.
    /// </summary>
    public static Vector2 KeepOnField(Vector2 at, Vector2 velocity)
    {
        if ((at.X <= -RedLightMap.FieldHalfWidth && velocity.X < 0f) || (at.X >= RedLightMap.FieldHalfWidth && velocity.X > 0f)) velocity.X = 0f;
        if (at.Y <= BackY && velocity.Y < 0f) velocity.Y = 0f;
        return velocity;
    }

    public const float BackY = -8.9f;

    /// <summary>Mirrors the runner's skeleton for a facing of 180 degrees.</summary>
    public static void Face(Transform? spine, bool turned)
    {
        if (spine == null) return;
        var s = spine.LocalScale;
        var x = turned ? -MathF.Abs(s.X) : MathF.Abs(s.X);
        if (x != s.X) spine.LocalScale = new Vector3(x, s.Y, s.Z);
    }
}
