using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>The ground keeps up with the chicken in steps of one 7-unit piece.</summary>
public sealed class MapLoop : Behaviour
{
    public const float PieceLength = 7f;

    public ChickenFly? chicken;
    private Transform3D? pose;

    private Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();

    protected override void Update()
    {
        if (chicken == null) return;
        var z = chicken.Pose.LocalPosition.Z;
        Pose.LocalPosition = new Vector3(0f, 0f, MathF.Round(z / PieceLength, MidpointRounding.ToEven) * PieceLength);
    }
}
