using Engine;

namespace Orvalen.Minecraft;

/// <summary>The character's animator: a bool "isRoll" squeezes it into a ball for the ride.</summary>
public sealed class BlockStopPose : Behaviour
{
    public const string RollParameter = "isRoll";

    public bool isRoll;

    public void SetBool(string name, bool value)
    {
        if (name == RollParameter) isRoll = value;
    }

    protected override void Update()
    {
        var target = isRoll ? 0.88f : 1f;
        var s = Transform.LocalScale;
        var next = s.X + ((target - s.X) * Math.Min(1f, Time.DeltaTime * 10f));
        Transform.LocalScale = new System.Numerics.Vector3(next, next, 1f);
    }
}
