using System.Numerics;
using Engine;

namespace Orvalen.FruitMerge;

/// <summary>The tutorial hand slides left and right under the waiting fruit: drag, then let go.</summary>
public sealed class HandSway : Behaviour
{
    public float width = 2.5f;
    private float age;

    protected override void Update()
    {
        age += Time.DeltaTime;
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(width * MathF.Sin(age * 2.2f), at.Y, at.Z);
    }
}
