/*
 * Assembles a candy as a tree of objects under an inactive root. CandyCutter supplies the
 * geometry, CandyArt.Piece the sprites, and the resulting parts are recorded on the CandyPrefab.
 * Positions are local to the root, so the parts stay aligned wherever the candy is placed.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Dravune.Game2;

/// <summary>Builds a candy template from its shape: sugar band with its collider, inner piece, outer pieces and checkpoint triggers.</summary>
public static class CandyBuilder
{
    public const float CheckPointRadius = 0.45f;

    public static CandyPrefab Build(CandyShape shape, Transform parent, int sugarLayer)
    {
        var cut = new CandyCutter(shape);
        var root = new GameObject("Candy" + shape.Name);
        root.Transform.SetParent(parent, false);
        var candy = root.AddComponent<CandyPrefab>();
        candy.centerPoint = Child("Center", root.Transform, Vector2.Zero).Transform;

        var band = Child("Sugar", root.Transform, Vector2.Zero);
        // Only the band gets the sugar layer; the fragments and checkpoints are not put on it.
        band.Layer = sugarLayer;
        var bandPolys = CandyCutter.ToArrays(cut.BandOuter);
        // The picture is cut from BandOuter but the collider from Band. Sorting order 1 keeps the
        // band beneath the fragments, which use 2.
        Picture(band, CandyArt.Piece(bandPolys, Vector2.Zero, CandyArt.Pressed, CandyArt.SugarEdge, CandyArt.Pressed, 0f), 1);
        band.AddComponent<PolygonCollider2D>().SetPaths(CandyCutter.ToArrays(cut.Band));

        var inner = CandyCutter.ToArrays(cut.Inner);
        // The same point is the object's position and the sprite's pivot, so the two shifts cancel
        // and the piece lands where it was cut. It also makes the piece turn about its own middle.
        var innerAt = Centroid(inner);
        var innerPiece = Child("FragmentIn", root.Transform, innerAt);
        candy.listFragmentIn = [Picture(innerPiece, CandyArt.Piece(inner, innerAt, CandyArt.Sugar, CandyArt.SugarLight, CandyArt.SugarEdge), 2)];

        candy.listFragmentOut = new SpriteRenderer[cut.Outer.Length];
        for (var i = 0; i < cut.Outer.Length; i++)
        {
            var polys = CandyCutter.ToArrays(cut.Outer[i]);
            var at = Centroid(polys);
            var piece = Child("FragmentOut" + i, root.Transform, at);
            candy.listFragmentOut[i] = Picture(piece, CandyArt.Piece(polys, at, CandyArt.Sugar, CandyArt.SugarLight, CandyArt.SugarEdge), 2);
        }

        candy.fragmentCheckPoint = new Collider2D[cut.CheckPoints.Length];
        for (var i = 0; i < cut.CheckPoints.Length; i++)
        {
            var point = Child("CheckPoint" + i, root.Transform, cut.CheckPoints[i]);
            var trigger = point.AddComponent<CircleCollider2D>();
            trigger.Radius = CheckPointRadius;
            // As a trigger it reports overlaps without blocking movement.
            trigger.IsTrigger = true;
            candy.fragmentCheckPoint[i] = trigger;
        }
        // Half-way between the first two checkpoints: the needle starts on the outline touching none.
        candy.pointNeedle = Child("PointNeedle", root.Transform, shape.EvenlyAlong(shape.CheckPoints * 2)[1]).Transform;
        // The template is left switched off, so a copy must be activated before it shows.
        root.SetActive(false);
        return candy;
    }

    private static GameObject Child(string name, Transform parent, Vector2 at)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    private static SpriteRenderer Picture(GameObject obj, Sprite sprite, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Averages the vertices, not the area, so closely spaced points pull the result: a square from
    /// (0, 0) to (2, 2) gives (1, 1), but an extra vertex at (0, 1) moves it to (0.8, 1). With no
    /// points it returns zero and avoids dividing by zero.
    /// </summary>
    private static Vector2 Centroid(Vector2[][] polygons)
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var poly in polygons)
            foreach (var p in poly)
            {
                sum += p;
                n++;
            }
        return n == 0 ? Vector2.Zero : sum / n;
    }
}
