using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>Makes a flower in play: its heart, and its petals turned evenly round it, each a tappable body.</summary>
public static class FlowerBuilder
{
    public const int PetalOrder = 10;
    public const int HeartOrder = 20;

    public static FlowerPart Build(FlowerKind kind, Transform parent, Vector2 at)
    {
        var root = new GameObject("Flower", parent);
        root.Transform.Position = new Vector3(at, 0f);
        var part = root.AddComponent<FlowerPart>();
        var heart = new GameObject("Heart", root.Transform).AddComponent<SpriteRenderer>();
        heart.Sprite = FlowerArt.Heart(kind);
        heart.SortingOrder = HeartOrder;
        var petalSprite = FlowerArt.Petal(kind);
        part.flowerFalls = new FlowerFall[kind.Petals];
        for (var i = 0; i < kind.Petals; i++)
        {
            var petal = new GameObject("Petal" + i, root.Transform);
            petal.Transform.LocalRotation = i * 360f / kind.Petals;
            var renderer = petal.AddComponent<SpriteRenderer>();
            renderer.Sprite = petalSprite;
            renderer.SortingOrder = PetalOrder + (i % 2);
            var body = petal.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            var collider = petal.AddComponent<CircleCollider2D>();
            collider.IsTrigger = true;
            collider.Radius = 0.42f * FlowerArt.FlowerScale;
            // Towards the tip, where petals stand apart, so each tap lands on the petal under the finger.
            collider.Offset = new Vector2(0f, kind.PetalLength * FlowerArt.FlowerScale * 0.62f);
            var fall = petal.AddComponent<FlowerFall>();
            fall.flower = part;
            part.flowerFalls[i] = fall;
        }
        return part;
    }
}
