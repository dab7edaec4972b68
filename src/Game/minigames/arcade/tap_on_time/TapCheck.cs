using System.Numerics;
using Engine;

namespace Orvalen.TapCorrect;

/// <summary>What every tap-on-time game asks of a tap: a press begun this frame away from the buttons, judged on x and y only.</summary>
public static class TapCheck
{
    public static bool Pressed() => Input.GetMouseButtonDown(0) && !OrvalenExtensions.IsPointerOverUIObject();

    /// <summary>The distance between two world points in the screen's plane (depth ignored).</summary>
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>A tap exactly at the tolerance still counts.</summary>
    public static bool IsGood(Vector3 swing, Vector3 target, float tolerance) => Distance(swing, target) <= tolerance;
}
