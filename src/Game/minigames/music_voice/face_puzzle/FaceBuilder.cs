using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// Builds a face as a template would be laid out: the head, a faint outline of each part where it
/// belongs with a small collider there (none at the bottom of the drop), and the parts themselves
/// with their own colliders.
/// </summary>
public static class FaceBuilder
{
    public const int HeadOrder = 0;
    public const int PlaceOrder = 1;
    public const int PartOrder = 3;

    /// <summary>A part counts as placed when its collider overlaps its place's: within about half a unit up or down.</summary>
    public static readonly Vector2 PartCollider = new(0.8f, 0.45f);
    public static readonly Vector2 PlaceCollider = new(1f, 0.55f);

    public static FaceControl Build(FaceDesign design)
    {
        var head = Sprites.FromRecipe(FaceArt.HeadRecipe(design), FaceArt.PixelsPerUnit);
        var parts = new Sprite[FaceArt.Places.Length];
        var alts = new Sprite?[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = Sprites.FromRecipe(FaceArt.PartRecipe(design, i), FaceArt.PixelsPerUnit);
            if (FaceArt.HasSecondLook(i)) alts[i] = Sprites.FromRecipe(FaceArt.PartRecipe(design, i, 1), FaceArt.PixelsPerUnit);
        }
        var face = Build(design.Name, head, parts, alts, FaceArt.Places);
        face.portrait = Engine.UI.UISprites.FromRecipe(FaceArt.PortraitRecipe(design));
        return face;
    }

    /// <summary>A face from pictures: the head and one picture per part, each part belonging at its place.</summary>
    public static FaceControl Build(string name, Sprite head, Sprite[] parts, Sprite?[] alts, Vector2[] places)
    {
        var root = new GameObject("Face" + name);
        var face = root.AddComponent<FaceControl>();
        WorldPicture.Add("Head", head, new Vector3(0f, 0f, 0.2f), HeadOrder, root.Transform);
        for (var i = 0; i < parts.Length; i++)
        {
            var at = new Vector3(places[i].X, places[i].Y, 0f);
            var place = WorldPicture.Add(FaceArt.PartNames[i] + "Place", parts[i], at + new Vector3(0, 0, 0.1f), PlaceOrder, root.Transform);
            place.GetComponent<SpriteRenderer>()!.Color = new Color(0.25f, 0.15f, 0.35f, 0.22f);
            place.GameObject.AddComponent<BoxCollider2D>().Size = PlaceCollider;

            var part = WorldPicture.Add(FaceArt.PartNames[i], parts[i], at, PartOrder, root.Transform);
            part.GameObject.AddComponent<BoxCollider2D>().Size = PartCollider;
            var element = part.GameObject.AddComponent<FaceElement>();
            element.spriteRender = part.GetComponent<SpriteRenderer>();
            element.altSprite = alts[i];
            face.elements.Add(element);
        }
        return face;
    }
}
