using Engine.Animation;

namespace Engine.Rigs;

/// <summary>The order slots draw in (slot indices, back first); a null key restores the set-up order.</summary>
public sealed class DrawOrderTimeline(SteppedCurve<int[]?> curve) : RigTimeline
{
    public SteppedCurve<int[]?> Curve { get; } = curve;
    public override float Duration => Curve.Duration;

    public override void Apply(Rig rig, float time, float alpha)
    {
        if (alpha < 0.5f) return;
        rig.SetDrawOrder(Curve.Evaluate(time));
    }
}
