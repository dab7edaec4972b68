using System.Numerics;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.UI;

namespace Engine;

/// <summary>
/// Where on the screen a player would put a finger to touch something: the middle of a UI element,
/// a point inside a 2D collider as the world pointer sees it, or an object's position through the
/// camera that draws it. Auto-players, the random-input soak and tests aim with these.
/// </summary>
public static class ScreenPoints
{
    /// <summary>A UI element, a collider on the object, or else its position, in that order.</summary>
    public static Vector2 Of(GameObject obj)
    {
        if (obj.Transform is RectTransform rect) return Of(rect);
        var collider = obj.GetComponent<Collider2D>();
        return collider != null ? Of(collider) : FromWorld(new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y), CameraDrawing(obj));
    }

    /// <summary>The middle of the element (a screen-space canvas lays its elements out in screen points).</summary>
    public static Vector2 Of(RectTransform rect) => rect.WorldRect.Center;

    /// <summary>
    /// A point inside the collider, mapped back through the main camera that world taps go through:
    /// the middle of its bounds, or for a shape that misses its middle (a ring, an L) the first point
    /// of a grid over the bounds that lies inside.
    /// </summary>
    public static Vector2 Of(Collider2D collider)
    {
        var bounds = collider.Bounds;
        var inside = bounds.Center;
        if (!collider.OverlapPoint(inside))
        {
            const int n = 7;
            for (var i = 1; i < n && !collider.OverlapPoint(inside); i++)
                for (var j = 1; j < n; j++)
                {
                    var p = bounds.Min + (bounds.Size * new Vector2(i / (float)n, j / (float)n));
                    if (collider.OverlapPoint(p)) { inside = p; break; }
                }
        }
        return FromWorld(inside, Camera.Main);
    }

    /// <summary>A world point through a camera; without one, through the view the world pointer assumes.</summary>
    public static Vector2 FromWorld(Vector2 world, Camera? camera)
    {
        if (camera != null) return camera.WorldToScreenPoint(world);
        const float pointsPerUnit = WorldPointer.CanvasHeight / (2 * WorldPointer.DefaultOrthographicSize);
        return (world * pointsPerUnit) + new Vector2(WorldPointer.CanvasWidth / 2, WorldPointer.CanvasHeight / 2);
    }

    /// <summary>The topmost screen camera whose culling mask shows the object's layer, else the main camera.</summary>
    public static Camera? CameraDrawing(GameObject obj)
    {
        Camera? best = null;
        foreach (var camera in Camera.AllCameras)
        {
            if (!camera.IsActiveAndEnabled || camera.TargetTexture != null || (camera.CullingMask & (1 << obj.Layer)) == 0) continue;
            if (best == null || camera.Depth >= best.Depth) best = camera;
        }
        return best ?? Camera.Main;
    }

    /// <summary>True when the point is on the logical screen.</summary>
    public static bool IsOnScreen(Vector2 screen) => screen.X >= 0 && screen.Y >= 0 && screen.X <= Screen.Width && screen.Y <= Screen.Height;
}
