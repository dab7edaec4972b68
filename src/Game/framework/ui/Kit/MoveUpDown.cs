using System.Numerics;
using Engine;
using Engine.Drawing;

/// <summary>Drags its object up and down with the finger, within its limits.</summary>
public sealed class MoveUpDown : FingerDragMover
{
    public float limitDown;
    public float limitUp;
    public float deltaY;

    protected override Vector2 Clamp(Vector2 wanted, Camera camera)
    {
        deltaY = offset.Y;
        return new Vector2(pointMove!.Position.X, Math.Clamp(wanted.Y, limitDown, limitUp));
    }
}
