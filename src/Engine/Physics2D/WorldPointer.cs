using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// How pointer positions (canvas points, origin bottom-left) map into the world. Until a camera
/// takes over, the 1080 x 1920 canvas shows a camera of orthographic size 5 at the origin:
/// 1920 points are 10 world units and the canvas centre is (0, 0).
/// </summary>
public static class WorldPointer
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;
    public const float DefaultOrthographicSize = 5f;

    public static readonly Func<Vector2, Vector2> DefaultScreenToWorld = static screen =>
    {
        const float pointsPerUnit = CanvasHeight / (2 * DefaultOrthographicSize);
        return new Vector2((screen.X - (CanvasWidth / 2)) / pointsPerUnit, (screen.Y - (CanvasHeight / 2)) / pointsPerUnit);
    };

    private static readonly RuntimeLocal<Func<Vector2, Vector2>> screenToWorld = new();

    /// <summary>Screen to world in the current runtime; the drawing kit's camera replaces it.</summary>
    public static Func<Vector2, Vector2> ScreenToWorld
    {
        get => screenToWorld.Value ?? DefaultScreenToWorld;
        set => screenToWorld.Value = value;
    }

    internal static void Use(Runtime runtime, Func<Vector2, Vector2> mapping) => screenToWorld.Set(runtime, mapping);
}
