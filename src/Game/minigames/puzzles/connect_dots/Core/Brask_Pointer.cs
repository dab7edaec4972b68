using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Physics2D;
using Orvalen;

namespace Skarnel;

/// <summary>
/// The body that draws: a spring joint pulls it toward the finger, and solid things stop it, so a
/// line bends round an obstacle instead of passing through it.
/// </summary>
public sealed class Brask_Pointer : Behaviour, ICollisionEnter2D
{
    public CircleCollider2D? circleCollider;
    public TargetJoint2D? _targetJoint;
    public Rigidbody2D? _rigbody2D;
    public Brask_DrawingManager? _drawingManager;

    public Vector3 Position => Transform.Position;

    protected override void Awake()
    {
        circleCollider = GetComponent<CircleCollider2D>();
        _targetJoint = GetComponent<TargetJoint2D>();
        _rigbody2D = GetComponent<Rigidbody2D>();
        _drawingManager = GetComponentInParent<Brask_DrawingManager>();
        if (LayerMask.LayerToName(GameObject.Layer).Length == 0) GameObject.Layer = DrawingLayers.CurrentDrawing;
    }

    protected override void OnEnable() => _drawingManager?.eventManager.StartListening(BraskEvent.OnUpdate, FollowPointer);

    protected override void OnDisable() => _drawingManager?.eventManager.StopListening(BraskEvent.OnUpdate, FollowPointer);

    /// <summary>Aims the spring at the finger; the body gets there in the physics steps.</summary>
    public void FollowPointer()
    {
        if (_targetJoint != null) _targetJoint.Target = TouchPoint();
    }

    public void BringPointerToTouchPoint()
    {
        var at = TouchPoint();
        if (_targetJoint != null) _targetJoint.Target = at;
        var z = _drawingManager?.Transform.Position.Z ?? 0f;
        Transform.Position = new Vector3(at, z);
        if (_rigbody2D == null) return;
        _rigbody2D.Position = at;
        _rigbody2D.Velocity = Vector2.Zero;
        _rigbody2D.AngularVelocity = 0f;
    }

    /// <summary>Puts the body itself at a point (a line starts from the dot's centre).</summary>
    public void PlaceAt(Vector2 at)
    {
        Transform.Position = new Vector3(at, Transform.Position.Z);
        if (_rigbody2D == null) return;
        _rigbody2D.Position = at;
        _rigbody2D.Velocity = Vector2.Zero;
    }

    public void OnCollisionEnter2D(Collision2D collision) => Log.Debug("pointer contact");

    internal static Vector2 TouchPoint() =>
        MiniGameCamera.Main is { } camera ? camera.ScreenToWorldPoint(Input.MousePosition) : Input.MousePosition;
}
