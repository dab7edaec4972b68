using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Geometry;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Makes the things to cut: a drawn outline with its collider and a body whose mass the pieces share by area.</summary>
public static class Cut50Builder
{
    public const int ItemOrder = 10;
    public const int TuftOrder = 9;

    /// <summary>An item of whole mass 1, so a piece's mass reads as its share.</summary>
    public static GameObject Item(Cut50Item item, Transform parent, Vector2 at, out Transform? tuft)
    {
        var whole = Sliceable(item.Name, item.Outline, 1f, parent, at);
        whole.AddComponent<SpriteRenderer>().Sprite = Cut50Art.ItemWhole(item);
        whole.GetComponent<SpriteRenderer>()!.SortingOrder = ItemOrder;
        tuft = null;
        if (item.Name is "Radish" or "Carrot")
        {
            // The leaves grow from the thick end; they are no part of what is weighed.
            var right = float.MinValue;
            foreach (var p in item.Outline) right = MathF.Max(right, p.X);
            var leaves = new GameObject("Leaves", parent);
            leaves.Transform.Position = new Vector3(at.X + right - 0.15f, at.Y, 0f);
            var r = leaves.AddComponent<SpriteRenderer>();
            r.Sprite = Sprites.FromRecipe(Cut50Art.TuftRecipe(item.Tuft), Cut50Art.PixelsPerUnit / 0.9f);
            r.SortingOrder = TuftOrder;
            tuft = leaves.Transform;
        }
        return whole;
    }

    public static GameObject Meat(Transform parent, Vector2 at, float mass)
    {
        var whole = Sliceable("Meat", Cut50Art.MeatOutline, mass, parent, at);
        var r = whole.AddComponent<SpriteRenderer>();
        r.Sprite = Cut50Art.MeatWhole();
        r.SortingOrder = ItemOrder;
        return whole;
    }

    private static GameObject Sliceable(string name, Vector2[] outline, float mass, Transform parent, Vector2 at)
    {
        var whole = new GameObject(name, parent);
        whole.Transform.Position = new Vector3(at, 0f);
        whole.AddComponent<PolygonCollider2D>().SetPath(0, outline);
        var body = whole.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Mass = mass;
        var sliceable = whole.AddComponent<Sliceable2D>();
        sliceable.RecalculateMass = true;
        // One cut a play: the pieces are never cut again.
        sliceable.PiecesSliceable = false;
        return whole;
    }
}
