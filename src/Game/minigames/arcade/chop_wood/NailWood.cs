using Engine;

namespace Orvalen.ChopWood;

/// <summary>A plank with its screw.</summary>
public sealed class NailWood : Behaviour
{
    public Transform? pointNail;
}
