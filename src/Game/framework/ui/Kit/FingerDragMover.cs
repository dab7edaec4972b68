using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Diagnostics;

/// <summary>
/// What the drag movers share: a press not over the UI grabs the object with the finger's offset,
/// the object follows while the finger is held, and a freeze stops it at once.
/// </summary>
public abstract class FingerDragMover : Behaviour
{
    public Transform? pointMove;
    public bool isCanMove;
    public bool isStopMove;
    protected Vector2 offset;

    protected override void Awake() => pointMove ??= Transform;

    public void SetStopMove(bool isStop)
    {
        Log.Info("StopMove");
        isStopMove = isStop;
        if (isStop) isCanMove = false;
    }

    protected override void Update()
    {
        if (isStopMove || pointMove == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var finger = camera.ScreenToWorldPoint(Input.MousePosition);
        var at = new Vector2(pointMove.Position.X, pointMove.Position.Y);
        if (Input.GetMouseButtonDown(0) && !Input.IsPointerOverUI())
        {
            isCanMove = true;
            offset = finger - at;
        }
        if (isCanMove && Input.GetMouseButton(0))
        {
            var goal = Clamp(finger - offset, camera);
            pointMove.Position = new Vector3(goal, 0f);
        }
        if (Input.GetMouseButtonUp(0)) isCanMove = false;
    }

    /// <summary>Where the object may stand for a wanted position; each mover keeps its own axes and limits.</summary>
    protected abstract Vector2 Clamp(Vector2 wanted, Camera camera);
}
