using Engine;

namespace Orvalen;

/// <summary>One spinner: the part of it that turns.</summary>
public sealed class SpinePart : Behaviour
{
    public Transform? pointRotate;
}
