using System.Numerics;
using Engine;
using Engine.ThreeD;

namespace Orvalen.Utilities;

/// <summary>
/// Spins its object at a steady rate in degrees per second. A 3D object turns about all three axes;
/// a flat object turns about z only.
/// </summary>
public sealed class Spinner : Behaviour
{
    public Vector3 rotationSpeed = new(0f, 120f, 0f);
    public Vector3 lastEulerAngles;

    private Transform3D? pose;

    protected override void OnEnable()
    {
        pose = GetComponent<Transform3D>();
        lastEulerAngles = pose != null ? pose.LocalEulerAngles : new Vector3(0f, 0f, Transform.LocalRotation);
    }

    protected override void Update()
    {
        lastEulerAngles += rotationSpeed * Time.DeltaTime;
        if (pose != null) pose.LocalEulerAngles = lastEulerAngles;
        else Transform.LocalRotation = lastEulerAngles.Z;
    }
}
