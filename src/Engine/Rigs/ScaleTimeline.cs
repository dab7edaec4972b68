/*
 * Moves a bone's scale toward the set-up scale times the curve's X and Y, by alpha; Z is unused.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Rigs;

/// <summary>Bone scale, multiplying the set-up scale.</summary>
public sealed class ScaleTimeline(int boneIndex, Vector3Curve curve) : RigTimeline
{
    public int BoneIndex { get; } = boneIndex;
    public Vector3Curve Curve { get; } = curve;
    public override float Duration => Curve.Duration;

    public override void Apply(Rig rig, float time, float alpha)
    {
        var bone = rig.Bones[BoneIndex];
        var v = Curve.Evaluate(time);
        // With set-up 2, key 1.5 and current 2, the target is 3, so alpha 0.5 gives 2.5.
        bone.ScaleX += ((bone.Data.ScaleX * v.X) - bone.ScaleX) * alpha;
        bone.ScaleY += ((bone.Data.ScaleY * v.Y) - bone.ScaleY) * alpha;
    }
}
