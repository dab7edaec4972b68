using System.Numerics;
using Engine;

/// <summary>Turns an object by a fixed step every frame (per frame, not per second). Only the z angle turns a 2D object.</summary>
public sealed class RotateObject : Behaviour
{
    public GameObject? rotateObj;
    public Vector3 mySpeed;

    protected override void Update() => (rotateObj ?? GameObject).Transform.Rotate(mySpeed.Z);
}
