/*
 * Runs a drag in Update: a press on the object's own collider starts it, holding the button moves
 * the object, and release ends it. Start must have cached the transform and collider first.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Lets the player drag the object by its collider, keeping where it was grabbed under the pointer.</summary>
public sealed class MoveObject : Behaviour
{
    private Transform? own;
    private Collider2D? ownCollider;
    private bool isStopMove;
    private bool dragging;
    private Vector2 offset;

    public bool IsDragging => dragging;

    protected override void Start()
    {
        own = Transform;
        ownCollider = GetComponent<Collider2D>();
    }

    public void SetStopMove(bool isStopMove)
    {
        this.isStopMove = isStopMove;
        Log.Info("StopMove");
    }

    protected override void Update()
    {
        if (isStopMove || own == null) return;
        var pointer = Camera.ScreenToWorldThroughMain(Input.MousePosition);
        // Compares the collider found under the pointer with this one, so a press that hits a
        // different collider starts no drag.
        if (Input.GetMouseButtonDown(0) && ownCollider != null && Physics2D.OverlapPoint(pointer) == ownCollider)
        {
            dragging = true;
            // Grabbed at (5, 3) with the object at (4, 1), the offset is (1, 2); a pointer at (7,
            // 3) then puts the object at (6, 1), without a jump to the pointer.
            offset = new Vector2(pointer.X - own.Position.X, pointer.Y - own.Position.Y);
        }
        if (dragging && Input.GetMouseButton(0))
        {
            Log.Debug(offset.X.ToString(CultureInfo.InvariantCulture) + " " + offset.Y.ToString(CultureInfo.InvariantCulture));
            own.Position = new Vector3(pointer.X - offset.X, pointer.Y - offset.Y, 0);
        }
        if (Input.GetMouseButtonUp(0)) dragging = false;
    }
}
