/*
 * Moves its object in a straight line towards a random target and draws a new one on arrival.
 * Start works out the allowed area from the screen size and places the object on its first target.
 */
using System.Numerics;
using Engine;

/// <summary>Wanders between random points of the upper screen at a fixed step per frame.</summary>
public sealed class RandomMovement : Behaviour
{
    public const float StepPerFrame = 0.65f;

    public float minX;
    public float minY;
    public float maxX;
    public float maxY;
    public float targetX;
    public float targetY;
    public Vector2 v2Target;

    protected override void Start()
    {
        // On a 1080 by 1920 screen the area runs from x 216 to 864 and y 1152 to 1728.
        minX = Screen.Width / 5;
        maxX = Screen.Width * 8 / 10;
        minY = Screen.Height * 6 / 10;
        maxY = Screen.Height * 9 / 10;
        NewTarget();
        Transform.Position = new Vector3(v2Target, 0f);
    }

    protected override void Update()
    {
        var at = Transform.Position;
        if (MathF.Abs(at.X - v2Target.X) < 0.5f && MathF.Abs(at.Y - v2Target.Y) < 0.5f)
        {
            NewTarget();
            return;
        }
        var goal = new Vector3(v2Target, 0f);
        var to = goal - at;
        var distance = to.Length();
        // The last step lands exactly on the goal, since a full one could overshoot it.
        Transform.Position = distance <= StepPerFrame ? goal : at + (to / distance * StepPerFrame);
    }

    private void NewTarget()
    {
        targetX = minX + ((float)Random.Shared.NextDouble() * (maxX - minX));
        targetY = minY + ((float)Random.Shared.NextDouble() * (maxY - minY));
        v2Target = new Vector2(targetX, targetY);
    }
}
