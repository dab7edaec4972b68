/*
 * Assembles one cell object in code and stores its parts in the fields of its OneLineBlock, which
 * works with them later. The board's pool instantiates copies of the returned object. Sorting
 * orders run from 0 for the cell and wall to 6 for the markers, so the fill covers the cell, the
 * line covers the fill and the markers stay on top.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace OnelineGame;

/// <summary>The cell the board's pool copies: a 1 x 1 collider with the cell, wall, fill, connector and marker pictures.</summary>
public static class OneLineCellTemplate
{
    public static GameObject Build(Transform parent)
    {
        var root = new GameObject("block", parent.Transform);
        // The board sets its cells one unit apart, so colliders of this size meet without gaps or
        // overlap.
        root.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var cell = root.AddComponent<OneLineBlock>();
        cell.cellDark = Picture(root, "cellDark", OneLineArt.Cell(), 0);
        var wall = Picture(root, "wallRender", OneLineArt.Wall(), 0);
        cell.wallRender = wall.GameObject;
        cell.ani = wall.GameObject.AddComponent<TweenAnimation>();
        // The win sequence starts this animation itself, after giving each wall a delay of 0.01 s
        // times its index, so the walls pop up in a wave.
        cell.ani.autoplay = false;
        cell.ani.fromScale = 0f;
        cell.ani.duration = 0.35f;
        cell.ani.fade = false;
        // One parent for the three fill layers lets a single SetActive or scale act on them
        // together. The lower two are shifted down, so they show as an edge under the surface.
        var fill = new GameObject("fillObj", root.Transform);
        cell.fillObj = fill;
        cell.blockShadow = Picture(fill, "blockShadow", OneLineArt.Fill(), 1, new Vector3(0, -0.07f, 0));
        cell.blockDark = Picture(fill, "blockDark", OneLineArt.Fill(), 2, new Vector3(0, -0.04f, 0));
        cell.blockSurface = Picture(fill, "blockSurface", OneLineArt.Fill(), 3);
        fill.Transform.LocalScale = new Vector3(0.94f);
        var line = new GameObject("whiteLine", root.Transform).AddComponent<LineRenderer>();
        // Two points make one straight segment; their positions are not set here, so the line
        // starts switched off.
        line.PositionCount = 2;
        line.WidthMultiplier = 0.22f;
        line.SortingOrder = 4;
        line.GameObject.SetActive(false);
        cell.whiteLine = line;
        cell.objLineEnd = Picture(root, "objLineEnd", OneLineArt.LineEnd(), 5).GameObject;
        cell.objCircleEnd = Picture(root, "objCircleEnd", OneLineArt.CircleEnd(), 5).GameObject;
        var start = Picture(root, "startBlockDot", OneLineArt.StartDot(), 6);
        cell.startBlockDot = start.GameObject;
        cell.startBlockDotSprite = start;
        var end = Picture(root, "objBlockEnd", OneLineArt.EndDot(), 6);
        cell.objBlockEnd = end.GameObject;
        cell.endBlockDotSprite = end;
        fill.SetActive(false);
        wall.GameObject.SetActive(false);
        // The template stays hidden; the pool switches each copy on when it is spawned.
        root.SetActive(false);
        return root;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, int order, Vector3 at = default)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
