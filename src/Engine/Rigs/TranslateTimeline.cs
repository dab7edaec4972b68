/*
 * Moves a bone toward its set-up position plus the curve's X and Y, by alpha; Z is unused.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Rigs;

/// <summary>Bone offset, added to the set-up position.</summary>
public sealed class TranslateTimeline(int boneIndex, Vector3Curve curve) : RigTimeline
{
    public int BoneIndex { get; } = boneIndex;
    public Vector3Curve Curve { get; } = curve;
    public override float Duration => Curve.Duration;

    public override void Apply(Rig rig, float time, float alpha)
    {
        var bone = rig.Bones[BoneIndex];
        var v = Curve.Evaluate(time);
        // With set-up 10, key 5 and current 10, the target is 15, so alpha 0.5 gives 12.5.
        bone.X += (bone.Data.X + v.X - bone.X) * alpha;
        bone.Y += (bone.Data.Y + v.Y - bone.Y) * alpha;
    }
}
