using System.Numerics;

namespace Engine.ThreeD;

/// <summary>
/// A perspective camera for the 3D games. It can follow a target at an offset, easing towards it,
/// and clears to a sky colour; fog fades far objects into that colour.
/// </summary>
public sealed class Camera3D : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public Color SkyColor { get; set; } = Color.FromHex("#9AD8FF");
    public bool Fog { get; set; } = true;
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 120f;

    /// <summary>The part of the screen drawn into, in viewport units (0..1, origin bottom-left).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Drawn lowest first when several cameras are enabled.</summary>
    public int Depth { get; set; }

    public Transform3D? FollowTarget { get; set; }
    public Vector3 FollowOffset { get; set; } = new(0, 4, 8);

    /// <summary>How quickly the camera catches up (per second); 0 snaps.</summary>
    public float FollowSmoothing { get; set; } = 6f;

    /// <summary>Where the camera looks when it follows nothing, or the offset above the target it looks at.</summary>
    public Vector3 LookAt { get; set; } = Vector3.Zero;

    public Transform3D Pose => GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();

    /// <summary>The point the camera looks at this frame.</summary>
    public Vector3 Target => FollowTarget != null ? FollowTarget.Position + LookAt : LookAt;

    protected override void OnEnable() => World3D.For(GameObject.Runtime).Cameras.Add(this);

    protected override void OnDisable() => World3D.For(GameObject.Runtime).Cameras.Remove(this);

    protected override void LateUpdate()
    {
        if (FollowTarget == null || FollowTarget.IsDestroyed) return;
        var want = FollowTarget.Position + FollowOffset;
        var pose = Pose;
        var t = FollowSmoothing <= 0 ? 1f : 1f - MathF.Exp(-FollowSmoothing * Time.DeltaTime);
        pose.Position = Vector3.Lerp(pose.Position, want, t);
    }

    /// <summary>Fog amount 0..1 for a point at this distance from the camera.</summary>
    public float FogFactor(float distance) =>
        !Fog || FogEnd <= FogStart ? 0f : Mathf.Clamp01((distance - FogStart) / (FogEnd - FogStart));

    public Matrix4x4 View => Matrix4x4.CreateLookAt(Pose.Position, Target, Vector3.UnitY);

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * Mathf.Deg2Rad, aspect, Near, Far);

    /// <summary>Where a world point lands on the 1080 x 1920 logical screen (y up); z &lt; 0 is behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float width = 1080, float height = 1920)
    {
        var area = PixelRect(width, height);
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection(area.Width / area.Height));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(float.NaN, float.NaN, -1);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3(area.X + ((ndc.X + 1) * 0.5f * area.Width), area.Y + ((ndc.Y + 1) * 0.5f * area.Height), clip.W);
    }

    /// <summary>The viewport in screen points.</summary>
    public Rect PixelRect(float width = 1080, float height = 1920) =>
        new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);

    /// <summary>The ray from the camera through a logical screen point.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen, float width = 1080, float height = 1920)
    {
        var area = PixelRect(width, height);
        Matrix4x4.Invert(View * Projection(area.Width / area.Height), out var inv);
        var nx = ((screen.X - area.X) / area.Width * 2) - 1;
        var ny = ((screen.Y - area.Y) / area.Height * 2) - 1;
        var near = Vector4.Transform(new Vector4(nx, ny, 0, 1), inv);
        var far = Vector4.Transform(new Vector4(nx, ny, 1, 1), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }
}
