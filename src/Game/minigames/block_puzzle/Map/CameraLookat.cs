using System.Numerics;
using Engine;
using Engine.ThreeD;

namespace BlockPuzzle;

/// <summary>Turns its object to face the map's camera every frame (glows and labels on the drum).</summary>
public sealed class CameraLookat : Behaviour
{
    public Camera3D? view;

    private Transform3D? pose;

    protected override void Start()
    {
        pose = GetComponent<Transform3D>();
        view ??= GameObject.FindObjectOfType<Camera3D>();
    }

    protected override void Update()
    {
        if (pose == null || view == null) return;
        var parent = pose.Parent?.Rotation ?? Quaternion.Identity;
        pose.LocalRotation = Quaternion.Inverse(parent) * view.Pose.Rotation;
    }
}
