using System.Numerics;
using Engine;

namespace Orvalen.Utilities;

/// <summary>
/// Spins its object at a steady rate. The 2D transform turns about z only, so the z component of
/// the rate is what turns it; the other axes are kept for the 3D layer.
/// </summary>
public sealed class Spinner : Behaviour
{
    public Vector3 rotationSpeed = new(0f, 120f, 0f);
    public Vector3 lastEulerAngles;

    protected override void OnEnable() => lastEulerAngles = new Vector3(0f, 0f, Transform.LocalRotation);

    protected override void Update()
    {
        lastEulerAngles += rotationSpeed * Time.DeltaTime;
        Transform.LocalRotation = lastEulerAngles.Z;
    }
}
