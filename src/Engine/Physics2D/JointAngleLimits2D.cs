namespace Engine.Physics2D;

/// <summary>The angles (degrees, relative to where the joint was made) a hinge may turn between.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
