using Engine;
using Engine.ThreeD;

namespace Orvalen.Utilities;

/// <summary>Keeps a 3D object facing the way the framework camera faces (billboards, name tags).</summary>
public sealed class LookAtCamera : Behaviour
{
    public Transform3D? cameraTransform;

    private Transform3D? pose;

    protected override void Start()
    {
        pose = GetComponent<Transform3D>();
        // The framework camera draws flat; a 3D mini-game brings its own camera, which is then the one to face.
        var camera = GameManager.Instance?.MainCamera?.GetComponent<Camera3D>() ?? GameObject.FindObjectOfType<Camera3D>();
        if (cameraTransform == null && camera != null) cameraTransform = camera.Pose;
    }

    protected override void Update()
    {
        if (pose == null || cameraTransform == null) return;
        var parent = pose.Parent?.Rotation ?? System.Numerics.Quaternion.Identity;
        pose.LocalRotation = System.Numerics.Quaternion.Inverse(parent) * cameraTransform.Rotation;
    }
}
