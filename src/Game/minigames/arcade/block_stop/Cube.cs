using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.Minecraft;

/// <summary>
/// One column of blocks: once started it slides straight up and down between its bounds until the
/// player stops it. Its position is its top face, the one the sheep rolls over.
/// </summary>
public sealed class Cube : Behaviour
{
    public float speed = 10f;
    public SpriteRenderer? sprRenderer;
    public float minY = -5f;
    public float maxY = 5f;
    public bool isMoveDown = true;

    /// <summary>Stopped by the player.</summary>
    public bool IsMoveCompleted { get; set; }

    /// <summary>Has started moving.</summary>
    public bool IsStartMove { get; set; }

    /// <summary>Shows the column and sets it moving.</summary>
    public void StartMove()
    {
        GameObject.SetActive(true);
        IsStartMove = true;
    }

    /// <summary>Stops it where it is.</summary>
    public void StopMove() => IsMoveCompleted = true;

    protected override void Update()
    {
        if (!IsStartMove || IsMoveCompleted) return;
        var p = Transform.Position;
        var y = p.Y + ((isMoveDown ? -speed : speed) * Time.DeltaTime);
        if (y < minY) isMoveDown = false;
        else if (y > maxY) isMoveDown = true;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
