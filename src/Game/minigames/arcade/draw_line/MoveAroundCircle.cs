/*
 * Carries an object along two circles in three phases: the angle falls round circle 1, rises round
 * circle 2, then falls round circle 1 with no further switch. Start measures the opening angle and
 * both radii, and each OnUpdate call takes one step of the current phase. The phases share angle,
 * currentSpeed and MovePhase, so a switch has to refresh all three together.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.DrawLine;

/// <summary>
/// Moves an object along a two-circle layout: three quarters round circle 1, round circle 2, then
/// on round circle 1. It measures itself when it starts; its step is for a layout that drives it.
/// </summary>
public sealed class MoveAroundCircle : Behaviour
{
    /// <summary>
    /// In radians, about 86 degrees. Phase 1 counts down to it: from angle 3 at speed 2 that takes
    /// about 0.75 seconds.
    /// </summary>
    private const float ToCircle2Below = 1.5f;
    /// <summary>
    /// In radians, about 258 degrees. Atan2 starts phase 2 no higher than pi, so this is reached
    /// only by counting up past pi.
    /// </summary>
    private const float BackToCircle1Above = 4.5f;

    public RectTransform? circleImage1;
    public RectTransform? circleImage2;
    public Transform? movingObject;
    public float radius1;
    public float radius2;
    public float speed1 = 2f;
    public float speed2 = 2f;
    public float speed3 = 2f;
    public float currentSpeed;
    public float angle;
    public MovePhase MovePhase;

    protected override void Start()
    {
        if (circleImage1 == null || circleImage2 == null || movingObject == null) return;
        angle = AngleAround(circleImage1);
        radius1 = CalculateRadius(circleImage1);
        radius2 = CalculateRadius(circleImage2);
        MovePhase = MovePhase.Phase_1;
        currentSpeed = speed1;
    }

    public void Setup(float value)
    {
    }

    /// <summary>
    /// Takes the width alone, so an image of 200 by 100 still gives 100.
    /// </summary>
    public float CalculateRadius(RectTransform image) => image.SizeDelta.X * 0.5f;

    public void SetMoveCircle1()
    {
        if (circleImage1 != null) angle = AngleAround(circleImage1);
    }

    public void SetMoveCircle2()
    {
        if (circleImage2 != null) angle = AngleAround(circleImage2);
    }

    public void OnUpdate()
    {
        switch (MovePhase)
        {
            case MovePhase.Phase_1: MovePhase1(); break;
            case MovePhase.Phase_2: MovePhase2(); break;
            default: MovePhase3(); break;
        }
    }

    public void MovePhase1()
    {
        Step(circleImage1, radius1, -1f);
        if (angle >= ToCircle2Below) return;
        currentSpeed = speed2;
        // Measured after the step, from where the object now stands; keeping circle 1's angle
        // would make it jump on the next step.
        SetMoveCircle2();
        MovePhase = MovePhase.Phase_2;
    }

    public void MovePhase2()
    {
        Step(circleImage2, radius2, 1f);
        if (angle <= BackToCircle1Above) return;
        currentSpeed = speed3;
        SetMoveCircle1();
        MovePhase = MovePhase.Phase_3;
    }

    public void MovePhase3() => Step(circleImage1, radius1, -1f);

    private void Step(RectTransform? circle, float radius, float direction)
    {
        if (circle == null || movingObject == null) return;
        // Taken modulo 360 as the layout's designer had it, keeping the sign.
        angle = (angle + (direction * currentSpeed * Time.DeltaTime)) % 360f;
        var centre = circle.Position;
        movingObject.Position = new Vector3(centre.X + (radius * MathF.Cos(angle)), centre.Y + (radius * MathF.Sin(angle)), movingObject.Position.Z);
    }

    private float AngleAround(RectTransform circle)
    {
        if (movingObject == null) return 0f;
        var d = movingObject.Position - circle.Position;
        return MathF.Atan2(d.Y, d.X);
    }
}
