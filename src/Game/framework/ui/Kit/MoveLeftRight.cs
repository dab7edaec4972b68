using System.Numerics;
using Engine;
using Engine.Drawing;

/// <summary>Drags its object sideways with the finger, between x -5 and 5.</summary>
public sealed class MoveLeftRight : FingerDragMover
{
    public float deltaX;

    protected override Vector2 Clamp(Vector2 wanted, Camera camera)
    {
        deltaX = offset.X;
        return new Vector2(Math.Clamp(wanted.X, -5f, 5f), pointMove!.Position.Y);
    }
}
