/*
 * Moves the chicken one step per UpdateInGame, which FlyManager calls each frame from the start
 * until the landing. A held screen leads to Fly, which climbs or, above the ceiling, weaves; a
 * released one leads to Fall, which sinks and reports the landing through FlyManager.EndFly. The
 * camera rig gets the same forward step as the chicken, so the two keep their distance along z.
 */
using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>The flying chicken: climbs and moves on while the screen is held, glides down when let go, weaves when high.</summary>
public sealed class ChickenFly : Behaviour
{
    public const float WeaveHeight = 3.6f;

    public Transform3D? pointCamera;
    public Weave3D? doMoveZicZac;
    public bool isMoveZicZac;
    public bool isFlyMoveUp;
    public float moveSpeed = 5f;
    public float riseSpeedMultiplier = 10f;
    public float fallSpeed = 5f;
    public float volume;

    private Transform3D? pose;

    public Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();

    public void UpdateInGame()
    {
        if (Input.GetMouseButton(0))
        {
            FlyManager.Ins?.StartFly();
            Fly(1f);
        }
        else Fall();
    }

    public void Fly(float flyVolume)
    {
        // The ceiling is tested before the climb, so the chicken can pass it by up to one frame's
        // rise: at 60 frames a second, 22 steps of 0.167 end at 3.67.
        if (Pose.Position.Y > WeaveHeight)
        {
            if (doMoveZicZac != null && !doMoveZicZac.IsPlaying) doMoveZicZac.Play();
            isMoveZicZac = true;
        }
        else
        {
            StopWeave();
            Pose.Translate(new Vector3(0f, riseSpeedMultiplier * flyVolume * Time.DeltaTime, 0f));
        }
        MoveForward();
    }

    public void Fall()
    {
        StopWeave();
        var p = Pose.LocalPosition;
        // Only a release above 0.1 arms the landing, so standing on the ground before the first
        // hold doesn't end the game.
        if (p.Y > 0.1f)
        {
            isFlyMoveUp = true;
            Descend();
        }
        else if (p.Y <= 0f)
        {
            if (isFlyMoveUp) FlyManager.Ins?.EndFly();
            Pose.LocalPosition = new Vector3(0f, 0f, p.Z);
        }
        else Descend();
    }

    private void Descend()
    {
        var dt = Time.DeltaTime;
        if (pointCamera != null) pointCamera.Translate(new Vector3(0f, 0f, moveSpeed * dt));
        Pose.Translate(new Vector3(0f, -fallSpeed * dt, moveSpeed * dt));
    }

    public void MoveForward()
    {
        var step = moveSpeed * Time.DeltaTime;
        if (pointCamera != null) pointCamera.Translate(new Vector3(0f, 0f, step));
        Pose.Translate(new Vector3(0f, 0f, step));
    }

    /// <summary>The weave pauses and the weaving picture drifts back to the middle.</summary>
    private void StopWeave()
    {
        if (doMoveZicZac == null) return;
        if (doMoveZicZac.IsPlaying) doMoveZicZac.Pause();
        isMoveZicZac = false;
        var child = doMoveZicZac.Pose;
        // Covers about 8 percent of the remaining offset per frame at 60 frames a second; the
        // clamp keeps a frame longer than 0.2 seconds from overshooting the middle.
        child.LocalPosition = Vector3.Lerp(child.LocalPosition, Vector3.Zero, Math.Clamp(Time.DeltaTime * 5f, 0f, 1f));
    }
}
