/*
 * Assembles the bomb, its room and its effects from coloured primitives, nearly all made through
 * Solid, and draws a flat icon of the same bomb. Positions are local to the parent object, and
 * positive z faces the scene's camera. TapBombScene calls Room, Bomb and Blast on its root and
 * hangs gauges on the bomb, adding a Flash to each.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.ThreeD;

namespace Orvalen.TapCorrect;

/// <summary>The bomb tap's 3D models, made of the engine's boxes and spheres, and its lobby icon.</summary>
public static class TapBombArt
{
    /// <summary>
    /// The bench, the cap, the fuse and the scene's gauges are placed from this, so resizing the
    /// ball carries them along.
    /// </summary>
    public const float Radius = 1.7f;
    private static readonly Color Shell = Color.FromHex("#2B2D42");

    /// <summary>
    /// Returns the renderer so that callers can reach the new object or its Transform3D. The
    /// containers in this game are given a Transform3D of their own before parts are added to them.
    /// </summary>
    public static MeshRenderer3D Solid(GameObject parent, string name, Shape3D shape, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<Transform3D>().LocalPosition = at;
        var r = go.AddComponent<MeshRenderer3D>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        return r;
    }

    /// <summary>The workbench and the wall behind it.</summary>
    public static void Room(GameObject root)
    {
        Solid(root, "Wall", Shape3D.Box, new Vector3(0f, 3f, -6f), new Vector3(30f, 20f, 0.5f), Color.FromHex("#F6BD60"));
        // The top lies at -1.7 - 0.35 + 0.25 = -1.8, just 0.1 under the ball's lowest point.
        Solid(root, "Bench", Shape3D.Box, new Vector3(0f, -Radius - 0.35f, 0f), new Vector3(12f, 0.5f, 8f), Color.FromHex("#A0673E"));
        Solid(root, "BenchEdge", Shape3D.Box, new Vector3(0f, -Radius - 0.62f, 4f), new Vector3(12f, 0.1f, 0.1f), Color.FromHex("#7A4A21"));
        // The stripes' front is at z = -5.6 and the wall's at -5.75, so they stand out from the
        // wall instead of vanishing inside it.
        for (var i = 0; i < 3; i++)
            Solid(root, "Stripe" + i, Shape3D.Box, new Vector3(-6f + (i * 6f), 6f, -5.7f), new Vector3(1.2f, 20f, 0.2f), Color.FromHex("#F7C978"));
    }

    /// <summary>The bomb: a black ball with a metal cap, a fuse and its spark.</summary>
    public static GameObject Bomb(GameObject root)
    {
        var bomb = new GameObject("Bomb", root.Transform);
        bomb.AddComponent<Transform3D>();
        // Size is the full extent, hence twice the radius.
        Solid(bomb, "Shell", Shape3D.Sphere, Vector3.Zero, new Vector3(2f * Radius), Shell);
        // Its centre is about 1.6 from the ball's centre, so with a radius of 0.175 only a small
        // cap shows through the shell.
        Solid(bomb, "Shine", Shape3D.Sphere, new Vector3(-0.75f, 0.95f, 1.05f), new Vector3(0.35f), Color.FromHex("#8D99AE"));
        Solid(bomb, "Cap", Shape3D.Cylinder, new Vector3(0f, Radius + 0.05f, 0f), new Vector3(0.8f, 0.4f, 0.8f), Color.FromHex("#8D99AE"));
        Solid(bomb, "Fuse", Shape3D.Cylinder, new Vector3(0.15f, Radius + 0.55f, 0f), new Vector3(0.12f, 0.8f, 0.12f), Color.FromHex("#C9A66B"));
        var spark = Solid(bomb, "Spark", Shape3D.Sphere, new Vector3(0.15f, Radius + 1f, 0f), new Vector3(0.3f), Color.FromHex("#FFB703"));
        // The end point is a local position close to the start, only (0.05, 0.08, 0.04) away, so
        // the quick swing reads as a flicker.
        TapTween.On(spark.GameObject, TapTweenKind.SwingTo3D, new Vector3(0.2f, Radius + 1.08f, 0.04f), 0.08f, autoPlay: true);
        return bomb;
    }

    /// <summary>The blast: a ball of fire and smoke that bursts out when shown.</summary>
    public static GameObject Blast(GameObject root)
    {
        var blast = new GameObject("VfxBomb", root.Transform);
        blast.AddComponent<Transform3D>();
        // Each smaller ball reaches further toward the camera, with fronts at z = 1.7, 1.9 and
        // 2.0; otherwise the smoke would hide the fire and its core.
        Solid(blast, "Smoke", Shape3D.Sphere, new Vector3(0f, 0.2f, -0.6f), new Vector3(4.6f), Color.FromHex("#6C757D"));
        Solid(blast, "Fire", Shape3D.Sphere, Vector3.Zero, new Vector3(3.8f), Color.FromHex("#FB8500"));
        Solid(blast, "Core", Shape3D.Sphere, new Vector3(0f, 0f, 0.8f), new Vector3(2.4f), Color.FromHex("#FFD60A"));
        // The blast is returned switched on, so the caller has to hide it until it is needed.
        blast.AddComponent<TapBurst>();
        return blast;
    }

    /// <summary>The flash of a hit mark.</summary>
    public static GameObject Flash(GameObject gauge, Vector3 at)
    {
        var flash = Solid(gauge, "FxMetal", Shape3D.Sphere, at, new Vector3(0.5f), Color.FromHex("#FFF3B0")).GameObject;
        flash.AddComponent<TapBurst>().seconds = 0.25f;
        // Hidden until TapBomb.TapTrue switches it off and on again, which lets a repeated hit
        // show it afresh.
        flash.SetActive(false);
        return flash;
    }

    public static SpriteRecipe Icon(float side)
    {
        var r = new SpriteRecipe(side, side);
        var c = new Vector2(side * 0.5f, side * 0.42f);
        r.Fill(new CircleShape(c, side * 0.32f), Paint.Radial(Color.FromHex("#5C677D"), Shell, c + new Vector2(-side * 0.1f, side * 0.1f), side * 0.36f));
        r.Fill(new RoundedRectShape(new Rect(side * 0.42f, side * 0.7f, side * 0.16f, side * 0.1f), 6), Color.FromHex("#8D99AE"));
        r.Fill(new CapsuleShape(new(side * 0.5f, side * 0.8f), new(side * 0.62f, side * 0.9f), side * 0.02f), Color.FromHex("#C9A66B"));
        r.Fill(new StarShape(new(side * 0.64f, side * 0.91f), 8, side * 0.08f, side * 0.03f), Color.FromHex("#FFB703"));
        for (var i = 0; i < 3; i++)
        {
            // The three gauges step down by a tenth of the side, while the green zones shift right
            // and the pointers left.
            var y = side * (0.52f - (i * 0.1f));
            r.Fill(new RoundedRectShape(new Rect(side * 0.3f, y, side * 0.4f, side * 0.05f), 4), Color.FromHex("#F4F1DE"));
            r.Fill(new RoundedRectShape(new Rect(side * (0.38f + (i * 0.08f)), y, side * 0.08f, side * 0.05f), 4), Color.FromHex("#3DDC84"));
            // The 5 and 10 are plain pixels, so the pointer sticks out 5 above and below its bar
            // at any icon size.
            r.Fill(new RoundedRectShape(new Rect(side * (0.5f - (i * 0.05f)), y - 5, side * 0.02f, side * 0.05f + 10), 2), Color.FromHex("#E63946"));
        }
        return r;
    }
}
