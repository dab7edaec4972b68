using Engine;

namespace Orvalen.RedLight;

/// <summary>A teleport pad ("Shape"): a runner who steps on it comes out at <see cref="pointTele"/>.</summary>
public sealed class Teleport : Behaviour
{
    public Transform? pointTele;
}
