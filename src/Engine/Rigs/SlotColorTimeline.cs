/*
 * Blends a slot's live colour toward the curve's colour, which replaces the set-up colour instead
 * of building on it.
 */
using Engine.Animation;

namespace Engine.Rigs;

public sealed class SlotColorTimeline(int slotIndex, ColorCurve curve) : RigTimeline
{
    public int SlotIndex { get; } = slotIndex;
    public ColorCurve Curve { get; } = curve;
    public override float Duration => Curve.Duration;

    public override void Apply(Rig rig, float time, float alpha)
    {
        var slot = rig.Slots[SlotIndex];
        // Clamped here because the lerp does not limit its factor.
        slot.Color = Color.LerpUnclamped(slot.Color, Curve.Evaluate(time), Mathf.Clamp01(alpha));
    }
}
