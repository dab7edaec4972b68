using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>Keeps an object where it was put in the world while its parent (a moving mask) goes about.</summary>
public sealed class StayInWorldPlace : Behaviour
{
    public Vector3 place;

    protected override void LateUpdate() => Transform.Position = place;
}
