/*
 * Turns a parsed level into game objects under one root, which it returns to the caller. Build
 * places the dots, then the blocks, then adds the LevelLinkDotController, whose Start counts the
 * DotElement children, so the dots must already hang under the root by then. It checks nothing
 * itself and relies on the kinds being in the range LinkDotLevelFile accepts.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Skarnel;

namespace Orvalen;

/// <summary>Makes the level in play from its file: a root that counts the dots, the dots on the dot layer, the blocks on the obstacle layer.</summary>
public static class LinkDotLevelBuilder
{
    public const int DotOrder = 20;
    public const int BlockOrder = 5;

    public static GameObject Build(LinkDotLevel level, Transform parent, DataLinkDot looks)
    {
        var root = new GameObject("Level", parent);
        var dots = new DotElement[level.Dots.Length];
        // Dots met so far per kind, indexed by the kind's number; NONE (-1) would throw here.
        var seen = new int[LinkDotLevelFile.KindCount];
        for (var i = 0; i < level.Dots.Length; i++)
        {
            var d = level.Dots[i];
            var k = (int)d.Kind;
            // The first dot of kind 2 is named Dot2A, its twin Dot2B.
            dots[i] = Dot(d, seen[k]++ == 0 ? "A" : "B", root.Transform, looks);
        }
        var block = Sprites.FromRecipe(ConnectDotsArt.BlockRecipe());
        for (var i = 0; i < level.Obstacles.Length; i++) Block(level.Obstacles[i], i, root.Transform, block);
        var controller = root.AddComponent<LevelLinkDotController>();
        controller._dotElement = dots;
        controller.referencePaths = level.Paths;
        return root;
    }

    private static DotElement Dot(LevelDot d, string twin, Transform parent, DataLinkDot looks)
    {
        var obj = new GameObject($"Dot{(int)d.Kind}{twin}", parent) { Layer = DrawingLayers.Dot };
        obj.Transform.Position = new Vector3(d.At, 0f);
        var icon = new GameObject("Icon", obj.Transform).AddComponent<SpriteRenderer>();
        icon.SortingOrder = DotOrder;
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = ConnectDotsArt.DotRadius;
        collider.IsTrigger = true;
        var dot = obj.AddComponent<DotElement>();
        // These fields must be set before DotElement's Start, which uses them to pick the icon and
        // start its pulse.
        dot._typeDot = d.Kind;
        dot._dataLinkDot = looks;
        dot._iconDot = icon;
        return dot;
    }

    private static void Block(LevelObstacle o, int index, Transform parent, Sprite sprite)
    {
        var obj = new GameObject("Block" + index, parent) { Layer = DrawingLayers.Obstacle };
        obj.Transform.Position = new Vector3(o.At, 0f);
        var picture = new GameObject("Picture", obj.Transform);
        // Only the picture child is scaled. Scaling the block itself would also scale the
        // collider, which already has the full size.
        picture.Transform.LocalScale = new Vector3(o.Size.X, o.Size.Y, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BlockOrder;
        obj.AddComponent<BoxCollider2D>().Size = o.Size;
    }
}
