using System.Numerics;
using Engine;
using Engine.ThreeD;

namespace BlockPuzzle;

public sealed partial class MapBoard
{
    /// <summary>Spin below this (squared, radians per second) counts as standing still.</summary>
    public const float StillSpin = 1e-10f;

    /// <summary>Screen points of finger travel per unit of the vertical pointer axis.</summary>
    public const float PointsPerAxisUnit = 10f;

    // A press that starts on a window belongs to the window, not to the drum.
    private bool dragging;

    public bool IsMoving => Body.AngularVelocity.LengthSquared() >= StillSpin;

    protected override void Update()
    {
        var moving = IsMoving;
        if (blockScroll)
        {
            if (moving) UpdateLevel();
            return;
        }
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && !Input.IsPointerOverUI(pointer))
        {
            dragging = true;
            Body.AngularVelocity = Vector3.Zero;
            moving = false;
            startMousePosition = pointer;
            rotY = 0f;
            pressedButton = ButtonUnder(pointer);
        }
        else if (dragging && Input.GetMouseButton(0))
        {
            var rise = pointer.Y - startMousePosition.Y;
            // The front of the drum follows the finger: a drag up turns the near face up.
            var pose = DrumPose;
            var turn = -rise * speed * Time.DeltaTime * Mathf.Deg2Rad;
            pose.LocalRotation = Quaternion.CreateFromAxisAngle(pose.Right, turn) * pose.LocalRotation;
            startMousePosition = pointer;
            rotY = rise / PointsPerAxisUnit;
            moving = true;
        }
        if (dragging && Input.GetMouseButtonUp(0))
        {
            dragging = false;
            Body.AddTorque(new Vector3(-strength * rotY, 0f, 0f));
            var released = ButtonUnder(pointer);
            if (released != null && released == pressedButton) released.OnPressButton();
            pressedButton = null;
        }
        // The count is logged once a spin ends, not on every frame of it.
        if (scrollMap && !moving) LogCount();
        scrollMap = moving;
        if (moving) UpdateLevel();
    }

    /// <summary>The button a ray from the camera through a screen point meets first, if any.</summary>
    public LevelButton? ButtonUnder(Vector2 screen)
    {
        if (camera == null) return null;
        var (origin, direction) = camera.ScreenPointToRay(screen);
        return World3D.For(Runtime.Current).Raycast(origin, direction, out var hit, PressRayLength)
            ? hit.Collider.GetComponent<LevelButton>()
            : null;
    }
}
