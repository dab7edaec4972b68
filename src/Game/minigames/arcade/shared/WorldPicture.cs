using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>A picture placed in a level's world: an object with a sprite renderer at a local position and drawing order.</summary>
public static class WorldPicture
{
    public static Transform Add(string name, Sprite sprite, Vector3 at, int order, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj.Transform;
    }
}
