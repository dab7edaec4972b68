using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// A 2D orthographic camera. <see cref="OrthographicSize"/> is half the visible height in world
/// units; the view is centred on the object's position and turns with its rotation. Screen points
/// are the logical canvas (1080 x 1920, y up), or the target's pixels when it draws into a texture.
/// Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    private float orthographicSize = 5f;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0 && !float.IsNaN(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "Orthographic size must be positive");
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit per object layer; only objects on a set layer are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public float Depth { get; set; }

    /// <summary>The part of the target drawn into, normalised (0..1).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The tagged main camera, else the first enabled one; null when none is on.</summary>
    public static Camera? Main => Runtime.HasCurrent ? Runtime.Current.GetSystem<RenderSystem>()?.MainCamera : null;

    /// <summary>
    /// Screen to world through the main camera; with no camera on, the canvas is taken as a camera of
    /// size 5 at the origin. Hand it to anything that maps pointers into the world.
    /// </summary>
    public static Vector2 MainScreenToWorld(Vector2 screen)
    {
        var main = Main;
        if (main != null) return main.ScreenToWorldPoint(screen);
        var canvas = Runtime.HasCurrent ? Runtime.Current.Draw?.CanvasSize ?? new Vector2(1080, 1920) : new Vector2(1080, 1920);
        var pointsPerUnit = canvas.Y / 10f;
        return (screen - (canvas / 2f)) / pointsPerUnit;
    }

    /// <summary><see cref="MainScreenToWorld"/> as one shared delegate.</summary>
    public static readonly Func<Vector2, Vector2> ScreenToWorldThroughMain = MainScreenToWorld;

    public static IReadOnlyList<Camera> AllCameras => Runtime.HasCurrent ? (IReadOnlyList<Camera>?)Runtime.Current.GetSystem<RenderSystem>()?.Cameras ?? [] : [];

    /// <summary>Size of what it draws into: the canvas, or the target texture.</summary>
    public Vector2 TargetSize
    {
        get
        {
            if (TargetTexture != null) return new Vector2(TargetTexture.Width, TargetTexture.Height);
            var canvas = Runtime.HasCurrent ? Runtime.Current.Draw?.CanvasSize : null;
            return canvas ?? new Vector2(1080, 1920);
        }
    }

    /// <summary>The viewport in screen (target) points.</summary>
    public Rect PixelRect
    {
        get
        {
            var t = TargetSize;
            return new Rect(Viewport.X * t.X, Viewport.Y * t.Y, Viewport.Width * t.X, Viewport.Height * t.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1f : r.Width / r.Height;
        }
    }

    /// <summary>Screen points per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * orthographicSize);

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var p = Transform.Position;
            var r = PixelRect;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) *
                   Matrix3x2.CreateRotation(-Transform.Rotation * Mathf.Deg2Rad) *
                   Matrix3x2.CreateScale(PixelsPerUnit) *
                   Matrix3x2.CreateTranslation(r.Center);
        }
    }

    public Matrix3x2 ScreenToWorldMatrix
    {
        get
        {
            Matrix3x2.Invert(WorldToScreenMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = Vector2.Transform(new Vector2(screen.X, screen.Y), ScreenToWorldMatrix);
        return new Vector3(w.X, w.Y, Transform.Position.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen) => Vector2.Transform(screen, ScreenToWorldMatrix);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);
        return new Vector3(s.X, s.Y, world.Z - Transform.Position.Z);
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    /// <summary>World x of the left edge of the view (at the camera's height).</summary>
    public float LeftEdgeX => Transform.Position.X - (orthographicSize * Aspect);

    /// <summary>World x of the right edge of the view.</summary>
    public float RightEdgeX => Transform.Position.X + (orthographicSize * Aspect);

    /// <summary>An axis-aligned box holding everything the camera can see (exact when not rotated).</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var p = Transform.Position;
            var half = new Vector2(orthographicSize * Aspect, orthographicSize);
            var rot = Transform.Rotation;
            if (rot != 0)
            {
                var a = rot * Mathf.Deg2Rad;
                var c = MathF.Abs(MathF.Cos(a));
                var s = MathF.Abs(MathF.Sin(a));
                half = new Vector2((half.X * c) + (half.Y * s), (half.X * s) + (half.Y * c));
            }
            return Rect.FromCenter(new Vector2(p.X, p.Y), half * 2);
        }
    }

    protected override void OnEnable() => RenderSystem.For(GameObject.Runtime).AddCamera(this);

    protected override void OnDisable() => RenderSystem.For(GameObject.Runtime).RemoveCamera(this);
}
