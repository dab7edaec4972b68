/*
 * Builds a fixed grid of sprites and turns it into plain quads for a loop that bypasses the
 * engine. Build creates the scene in the current runtime and returns its camera; SortedQuads takes
 * that camera and reads the renderers back. Run some frames between the two calls, as the windowed
 * benchmark does, so the order read is the one the engine drew.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Benchmarks;

/// <summary>The draw benchmarks' shared scene: a camera over 2,000 rotated rounded-rectangle sprites.</summary>
internal static class SpriteField
{
    public const int SpriteCount = 2000;

    public static Camera Build()
    {
        var camGo = new GameObject("Camera");
        camGo.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0);
        var camera = camGo.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;

        var colours = new[] { "#FF6B6B", "#FFC94A", "#2ED9A3", "#4DA6FF" };
        var sprites = colours.Select(c => Sprites.FromRecipe(
            new SpriteRecipe(64, 40).Fill(new RoundedRectShape(new Rect(2, 2, 60, 36), 12), Color.FromHex(c)), 100)).ToArray();
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("r" + i);
            // Forty columns by fifty rows: sprite 1999 is column 39, row 49, at x 10.54 and y
            // 18.43.
            go.Transform.LocalPosition = new Vector3(0.4f + ((i % 40) * 0.26f), 0.3f + ((i / 40) * 0.37f), 0);
            go.Transform.LocalRotation = (i % 9) * 5;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = sprites[i % sprites.Length];
            // Order follows colour, so the 500 sprites of one colour sort as a group.
            sr.SortingOrder = i % sprites.Length;
        }
        return camera;
    }

    /// <summary>The sprites' quads in the order the engine sorted them, in screen points, for a bare loop to draw.</summary>
    public static List<(Texture, Quad)> SortedQuads(Camera camera)
    {
        var list = new List<(Texture, Quad)>();
        var scratch = new List<Quad>();
        var toScreen = camera.WorldToScreenMatrix;
        foreach (var r in RenderSystem.Current.Renderers.OfType<SpriteRenderer>())
        {
            // Cleared for each sprite, so that index 0 below is its own quad and not the first
            // sprite's.
            scratch.Clear();
            SpriteGeometry.Build(r.Sprite!, SpriteDrawMode.Simple, Vector2.Zero, false, false, r.Color, scratch);
            list.Add((r.Sprite!.Texture, scratch[0].Transformed(r.Transform.LocalToWorld * toScreen)));
        }
        return list;
    }
}
