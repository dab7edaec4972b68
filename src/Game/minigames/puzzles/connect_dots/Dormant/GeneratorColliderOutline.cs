using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Gives the object's polygon collider the outline of its sprite.</summary>
public sealed class GeneratorColliderOutline : Behaviour
{
    protected override void Start()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite == null)
        {
            Log.Warn("GeneratorColliderOutline: no sprite on " + GameObject.Name + ", collider left as it is");
            return;
        }
        var collider = GetComponent<PolygonCollider2D>() ?? GameObject.AddComponent<PolygonCollider2D>();
        collider.PathCount = 1;
        collider.SetPath(0, Outline(sprite));
        Log.Info("GeneratorColliderOutline: collider of " + GameObject.Name + " follows its sprite");
    }

    /// <summary>A sprite here is a picture's rectangle, so its outline is that rectangle around the pivot.</summary>
    public static Vector2[] Outline(Sprite sprite)
    {
        var size = sprite.Size;
        var pivot = sprite.Pivot / sprite.PixelsPerUnit;
        var left = -pivot.X;
        var bottom = -pivot.Y;
        return
        [
            new(left, bottom), new(left + size.X, bottom), new(left + size.X, bottom + size.Y), new(left, bottom + size.Y),
        ];
    }
}
