/*
 * Drives a leaping fish from a clock that wraps once per cycle. Each frame Leap computes the
 * position and rotation straight from the clock, then CheckSurface compares the new height with
 * the water, so it must run second. The water and the sounds are reached through the trap's level
 * manager; without one the fish still leaps, but silently and without splashes.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// A piranha leaping out of the water and back, forever from the scene start: up head first, a
/// moment at the top, down head first, two seconds under; it splashes at each crossing of the surface.
/// </summary>
public sealed class PiranhaMovement : Behaviour
{
    public const float TopRest = 0.25f;
    public const float BottomRest = 2f;

    public float heightJump = 8.25f;
    public float jumpTime = 2f;
    public float soundDistanceThreshhold = 2f;
    public GameObject? fxSplashSmall;
    public ObjectTrap? objectTrap;
    /// <summary>
    /// True while the fish counts as above the surface; it flips at each crossing.
    /// </summary>
    public bool isSplash;
    public Vector3 defaultPos;
    private float clock;

    /// <summary>
    /// With the defaults this is 2 * 2 + 0.25 + 2 = 6.25 seconds.
    /// </summary>
    public float Cycle => (2f * jumpTime) + TopRest + BottomRest;

    protected override void Start()
    {
        isSplash = false;
        defaultPos = Transform.Position;
        clock = 0f;
        if (objectTrap != null) objectTrap.OnBitePlayer += OnBite;
    }

    protected override void OnDestroy()
    {
        if (objectTrap != null) objectTrap.OnBitePlayer -= OnBite;
    }

    private void OnBite() => objectTrap?.LevelManager?.SoundController?.PlaySound(ScreamChickenSound.PIRANHA_BITE);

    protected override void Update()
    {
        clock = (clock + Time.DeltaTime) % Cycle;
        Leap(clock);
        CheckSurface();
    }

    /// <summary>Where the leap puts the fish at a moment of its cycle (both halves ease in).</summary>
    private void Leap(float t)
    {
        float height;
        float turn;
        if (t < jumpTime)
        {
            // At t = 1 of 2 seconds the ease gives 0.5 * 0.5 = 0.25, so the fish is 8.25 * 0.25,
            // about 2.06 units, above its start.
            height = EaseFunctions.Evaluate(Ease.InQuad, t / jumpTime);
            turn = -90f;
        }
        else if (t < jumpTime + TopRest)
        {
            height = 1f;
            turn = -90f;
        }
        else if (t < (2f * jumpTime) + TopRest)
        {
            // The fall is eased by its own elapsed time: at t = 3.25 that is half of jumpTime,
            // giving 1 - 0.25 = 0.75 of the height.
            height = 1f - EaseFunctions.Evaluate(Ease.InQuad, (t - jumpTime - TopRest) / jumpTime);
            turn = 90f;
        }
        else
        {
            height = 0f;
            turn = 90f;
        }
        Transform.Position = new Vector3(defaultPos.X, defaultPos.Y + (heightJump * height), defaultPos.Z);
        Transform.Rotation = turn;
    }

    private void CheckSurface()
    {
        var manager = objectTrap?.LevelManager;
        var water = manager?.DieCheckBox;
        if (water == null) return;
        var surface = water.GetSurfaceY();
        var y = Transform.Position.Y;
        // Testing the flag along with the height makes a crossing fire once, not on each frame
        // spent above or below the water.
        if (!isSplash && y >= surface) Cross(true, surface, manager!);
        else if (isSplash && y <= surface) Cross(false, surface, manager!);
    }

    private void Cross(bool leaving, float surface, PlatformLevelManager manager)
    {
        isSplash = leaving;
        // The splash is put at the surface height, since the fish may already have moved past it
        // within the frame.
        if (fxSplashSmall != null) SimplePool.Spawn(fxSplashSmall, true, new Vector3(Transform.Position.X, surface, Transform.Position.Z), 0f);
        var chicken = manager.Player?.Transform;
        if (chicken != null && MathF.Abs(chicken.Position.X - Transform.Position.X) <= soundDistanceThreshhold)
            manager.SoundController?.PlaySound(ScreamChickenSound.WATER_DROP_SHORT);
    }
}
