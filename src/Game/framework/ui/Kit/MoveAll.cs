/*
 * Limits a finger drag to a box whose sides come from the camera's view and whose top and bottom
 * come from fields.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

/// <summary>Drags its object freely: x kept <see cref="limitLeftRight"/> inside the screen's edges, y within its limits.</summary>
public sealed class MoveAll : FingerDragMover
{
    public float limitDown;
    public float limitUp;
    public float limitLeftRight = 2f;
    public float deltaX;
    public float deltaY;

    protected override Vector2 Clamp(Vector2 wanted, Camera camera)
    {
        deltaX = offset.X;
        deltaY = offset.Y;
        var screenY = camera.WorldToScreenPoint(pointMove!.Position).Y;
        var left = camera.ScreenToWorldPoint(new Vector2(0, screenY)).X + limitLeftRight;
        var right = camera.ScreenToWorldPoint(new Vector2(Screen.Width, screenY)).X - limitLeftRight;
        // Math.Clamp throws if its minimum exceeds its maximum. In a view 3 wide from x = 0, left
        // is 2 and right 1, so Math.Max pins x at 2.
        return new Vector2(Math.Clamp(wanted.X, left, Math.Max(left, right)), Math.Clamp(wanted.Y, limitDown, limitUp));
    }
}
