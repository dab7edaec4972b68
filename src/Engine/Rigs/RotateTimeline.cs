using Engine.Animation;

namespace Engine.Rigs;

/// <summary>Bone rotation in degrees, added to the set-up rotation.</summary>
public sealed class RotateTimeline(int boneIndex, FloatCurve curve) : RigTimeline
{
    public int BoneIndex { get; } = boneIndex;
    public FloatCurve Curve { get; } = curve;
    public override float Duration => Curve.Duration;

    public override void Apply(Rig rig, float time, float alpha)
    {
        var bone = rig.Bones[BoneIndex];
        var target = bone.Data.Rotation + Curve.Evaluate(time);
        // The short way round, so a mix from 350 to 10 turns 20 degrees, not 340.
        bone.Rotation += Mathf.DeltaAngle(bone.Rotation, target) * alpha;
        if (alpha >= 1f) bone.Rotation = target;
    }
}
