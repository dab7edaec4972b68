using Engine.Animation;

namespace Engine.Rigs;

/// <summary>Which attachment a slot shows (null hides it). Pictures cannot blend: the swap happens past the middle of a mix.</summary>
public sealed class AttachmentTimeline(int slotIndex, SteppedCurve<string?> curve) : RigTimeline
{
    public int SlotIndex { get; } = slotIndex;
    public SteppedCurve<string?> Curve { get; } = curve;
    public override float Duration => Curve.Duration;

    public override void Apply(Rig rig, float time, float alpha)
    {
        if (alpha < 0.5f) return;
        rig.SetAttachment(SlotIndex, Curve.Evaluate(time));
    }
}
