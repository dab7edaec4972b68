/*
 * Poses both wing hinges anew each frame from one flag, which FlyManager sets at the first hold
 * and clears at landing.
 */
using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>The flight chicken's look: its wings beat while "isFly" is on and rest folded otherwise.</summary>
public sealed class ChickenSkin : Behaviour
{
    public static readonly int IsFlyId = StringComparer.Ordinal.GetHashCode("isFly");

    public Transform3D? leftWing;
    public Transform3D? rightWing;
    private bool isFly;
    private float clock;

    public bool IsFly => isFly;

    public void SetIsFly(bool isOn) => isFly = isOn;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        // The sine swings 55 degrees either way at 22 radians a second, about 3.5 beats; the right
        // wing takes the negated angle to mirror the left.
        var angle = isFly ? MathF.Sin(clock * 22f) * 55f : 8f;
        if (leftWing != null) leftWing.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, angle * MathF.PI / 180f);
        if (rightWing != null) rightWing.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, -angle * MathF.PI / 180f);
    }
}
