using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>
/// Eases the 3D camera's depth towards its target while keeping its height and side, so the track
/// slides under a steady view; the games call <see cref="UpdateInGame"/> themselves, only while they run.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform3D? target;
    public float distance = 10f;
    public bool isFollow = true;

    /// <summary>Where the camera looks, from its own position: ahead along the track and a little down.</summary>
    public Vector3 lookAhead = new(0f, -3f, 10f);

    private Camera3D? camera3D;
    private Transform3D? pose;

    public Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();

    protected override void Start() => Aim();

    public void UpdateInGame()
    {
        if (isFollow && target != null)
        {
            var p = Pose.Position;
            var want = new Vector3(p.X, p.Y, target.Position.Z - distance);
            Pose.Position = Vector3.Lerp(p, want, Mathf.Clamp01(Time.DeltaTime * 3f));
        }
        Aim();
    }

    /// <summary>Points the camera along the track from where it stands now (also while a bounce moves it).</summary>
    public void Aim()
    {
        camera3D ??= GetComponent<Camera3D>();
        if (camera3D != null) camera3D.LookAt = Pose.Position + lookAhead;
    }

    protected override void LateUpdate() => Aim();
}
