/*
 * Builds the plank, screw, drill, dust and icon of the drill tap as layered drawing recipes. Apart
 * from the dust, which uses fixed sizes, the drawings are laid out in units of u = 100 * s, so one
 * scale resizes everything. Layers go from back to front, and neighbouring shapes overlap slightly
 * so that no gap shows between them. Screw and Drill put their pivot at the tip, so placing either
 * one places its point.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The drill tap: a plank with a screw standing up, and the cordless drill that drives it in.</summary>
public static class TapDrillArt
{
    private static readonly Color Wood = Color.FromHex("#E0A96D");
    private static readonly Color WoodDark = Color.FromHex("#A86E45");
    private static readonly Color Steel = Color.FromHex("#C4CEDC");
    private static readonly Color Body = Color.FromHex("#FF7A1A");

    /// <summary>The plank's top face, from its centre.</summary>
    public const float TopY = 0.45f;

    public static SpriteRecipe Plank(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(5.6f * u, 1.2f * u);
        // The top edge is at 0.1 + 0.95 = 1.05 units, 0.45 above the canvas middle of 0.6. That is
        // TopY, so change the two together.
        var body = new RoundedRectShape(new Rect(0.1f * u, 0.1f * u, 5.4f * u, 0.95f * u), 0.12f * u);
        r.Shadow(body, 0.1f * u, new(0, -0.05f * u), new Color(0.2f, 0.1f, 0.05f, 0.35f));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(Wood, 1.1f), RecipeLibrary.Shade(Wood, 0.9f), body.Rect));
        // Three grain lines, each starting further right and higher: the first runs from (0.4,
        // 0.35) to (4.6, 0.3), the last from (1.4, 0.75) to (5.2, 0.74).
        for (var i = 0; i < 3; i++) r.Fill(new CapsuleShape(new((0.4f + (i * 0.5f)) * u, (0.35f + (i * 0.2f)) * u), new((4.6f + (i * 0.3f)) * u, (0.3f + (i * 0.22f)) * u), 0.025f * u), WoodDark);
        r.Fill(new EllipseShape(new(1.2f * u, 0.6f * u), new(0.22f * u, 0.1f * u)), WoodDark);
        // The outline comes last so that the grain cannot cover it.
        r.Stroke(body, 0.05f * u, WoodDark);
        return r;
    }

    /// <summary>A screw standing on the plank, its tip at the pivot; one unit of it shows above the wood.</summary>
    public static SpriteRecipe Screw(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(0.6f * u, 1.3f * u) { Pivot = new Vector2(0.5f, 0f) };
        r.Fill(new PolygonShape([new(0.3f * u, 0), new(0.4f * u, 0.25f * u), new(0.4f * u, 1.1f * u), new(0.2f * u, 1.1f * u), new(0.2f * u, 0.25f * u)]), Steel);
        // Six slanted threads, from y = 0.25 to 0.95; the next step, 1.09, is past the limit and
        // would run into the head. Each is 0.03 units wider than the shaft on both sides, which
        // gives the toothed edge.
        for (var y = 0.25f; y < 1.05f; y += 0.14f) r.Fill(new PolygonShape([new(0.17f * u, y * u), new(0.43f * u, (y + 0.06f) * u), new(0.43f * u, (y + 0.09f) * u), new(0.17f * u, (y + 0.03f) * u)]), Color.FromHex("#7A8699"));
        // The head starts at 1.08, just under the shaft's top at 1.1, to hide the joint.
        var head = new RoundedRectShape(new Rect(0.02f * u, 1.08f * u, 0.56f * u, 0.2f * u), 0.08f * u);
        r.Fill(head, Paint.Vertical(Color.White, Steel, head.Rect));
        r.Stroke(head, 0.03f * u, Color.FromHex("#6B7A90"));
        return r;
    }

    /// <summary>The drill standing over its work: the bit points down to the pivot, the grip and battery above.</summary>
    public static SpriteRecipe Drill(float s = 1f)
    {
        var u = 100f * s;
        // The pivot's x is 0.3 * 2.4 = 0.72 units, the same x as the bit's point below; a new
        // canvas width needs a new pivot.
        var r = new SpriteRecipe(2.4f * u, 3.6f * u) { Pivot = new Vector2(0.3f, 0f) };
        r.Fill(new PolygonShape([new(0.72f * u, 0), new(0.8f * u, 0.15f * u), new(0.8f * u, 1f * u), new(0.64f * u, 1f * u), new(0.64f * u, 0.15f * u)]), Steel);
        // Each groove climbs 0.08 units from left to right, so the bit looks twisted.
        for (var y = 0.2f; y < 0.95f; y += 0.15f) r.Fill(new CapsuleShape(new(0.62f * u, y * u), new(0.82f * u, (y + 0.08f) * u), 0.02f * u), Color.FromHex("#6B7A90"));
        // The chuck covers the bit's top end, and the body drawn next covers the chuck's upper
        // edge (1.4 against 1.35).
        r.Fill(new RoundedRectShape(new Rect(0.5f * u, 0.95f * u, 0.44f * u, 0.45f * u), 0.08f * u), Color.FromHex("#3A3F4B"));
        var head = new RoundedRectShape(new Rect(0.3f * u, 1.35f * u, 1.9f * u, 0.95f * u), 0.4f * u);
        r.Fill(head, Paint.Vertical(RecipeLibrary.Shade(Body, 1.2f), RecipeLibrary.Shade(Body, 0.85f), head.Rect));
        r.Fill(new RoundedRectShape(new Rect(1.35f * u, 2.2f * u, 0.55f * u, 0.95f * u), 0.18f * u), Color.FromHex("#2E3440"));
        // The battery begins at 3.05, inside the grip that ends at 3.15.
        r.Fill(new RoundedRectShape(new Rect(1.1f * u, 3.05f * u, 1.1f * u, 0.5f * u), 0.15f * u), Color.FromHex("#2E3440"));
        r.Fill(new RoundedRectShape(new Rect(1.2f * u, 3.15f * u, 0.9f * u, 0.12f * u), 0.05f * u), Color.FromHex("#7CFC8A"));
        r.Fill(new RoundedRectShape(new Rect(1.2f * u, 2.05f * u, 0.22f * u, 0.35f * u), 0.08f * u), Color.FromHex("#FFD23F"));
        for (var i = 0; i < 3; i++) r.Fill(new RoundedRectShape(new Rect((0.55f + (i * 0.22f)) * u, 1.95f * u, 0.1f * u, 0.3f * u), 0.04f * u), RecipeLibrary.Shade(Body, 0.7f));
        // Stroked after the grip, so the body's outline stays visible where the grip overlaps it.
        r.Stroke(head, 0.05f * u, RecipeLibrary.Shade(Body, 0.6f));
        return r;
    }

    /// <summary>The wood dust flying off while it drills.</summary>
    public static SpriteRecipe Dust() => new SpriteRecipe(160, 80)
        .Fill(new CircleShape(new(30, 30), 18), new Color(0.85f, 0.62f, 0.38f, 0.9f))
        .Fill(new CircleShape(new(130, 34), 14), new Color(0.85f, 0.62f, 0.38f, 0.9f))
        .Fill(new CircleShape(new(60, 60), 10), new Color(0.95f, 0.78f, 0.5f, 0.9f))
        .Fill(new CircleShape(new(105, 62), 12), new Color(0.95f, 0.78f, 0.5f, 0.9f));

    public static SpriteRecipe Icon(float side)
    {
        var r = TapShapes.Icon(side, Plank(0.48f), Drill(0.6f), 0f);
        // The 18 is half the screw's width at scale 0.6 (0.6 * 60 / 2). For a side of 256 the
        // position is x = 128 - 18 = 110 and y = 10.24 + 50 = 60.24. The screw is added after the
        // plank and drill.
        r.Figure(Screw(0.6f), new Vector2((side * 0.5f) - 18f, side * 0.04f + 50f));
        return r;
    }
}
