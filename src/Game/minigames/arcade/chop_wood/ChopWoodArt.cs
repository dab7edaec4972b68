/*
 * Draws the chop-wood pictures as layered recipes: a method fills a fresh SpriteRecipe in pixels,
 * with y counting up from the bottom, and later shapes cover earlier ones, so the order of the
 * calls is part of the picture. ChopWoodScene turns the recipes into sprites, and ChopWoodGame
 * hands the icon to the lobby. The pivots matter beyond looks: ChopWoodManager turns the hammer
 * about its grip and measures the screw's head up from its foot, so moving a pivot changes where
 * the blow or the sparks land.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.ChopWood;

/// <summary>The chop-wood pictures: the workshop wall, the log stump, a plank with its screw, the hammer, sparks and the plank pile.</summary>
public static class ChopWoodArt
{
    public const float PixelsPerUnit = 100f;
    private static readonly Color Wood = Color.FromHex("#D9A066");
    private static readonly Color WoodDark = Color.FromHex("#A86E45");
    private static readonly Color Steel = Color.FromHex("#B8C4D6");
    private static readonly Color SteelDark = Color.FromHex("#6B7A90");

    public const float PlankWidth = 5.2f;
    public const float PlankHeight = 1.1f;

    /// <summary>A plank seen from the front, with grain lines and two knots.</summary>
    public static SpriteRecipe PlankRecipe()
    {
        // World units times 100 give pixels: 5.2 by 1.1 becomes 520 by 110. The canvas is 20
        // larger each way, which leaves a margin of 10 for the outer half of the outline and for
        // the shadow.
        var w = PlankWidth * 100;
        var h = PlankHeight * 100;
        var r = new SpriteRecipe(w + 20, h + 20);
        var body = new RoundedRectShape(new Rect(10, 10, w, h), 14);
        r.Shadow(body, 8, new(0, -5), new Color(0.2f, 0.1f, 0.05f, 0.35f));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(Wood, 1.12f), Wood, body.Rect));
        for (var i = 0; i < 4; i++) r.Fill(new CapsuleShape(new(40 + (i * 37), 34 + (i * 19)), new(w - 60 + (i * 9), 30 + (i * 21)), 2.5f), RecipeLibrary.Shade(WoodDark, 1.1f));
        r.Fill(new EllipseShape(new(120, 62), new(22, 12)), WoodDark);
        r.Fill(new EllipseShape(new(w - 110, 44), new(16, 9)), WoodDark);
        r.Stroke(body, 5, WoodDark);
        return r;
    }

    /// <summary>A screw standing up: a flat cross head on a threaded shaft; the pivot is the shaft's foot.</summary>
    public static SpriteRecipe ScrewRecipe()
    {
        var r = new SpriteRecipe(90, 150) { Pivot = new Vector2(0.5f, 0f) };
        r.Fill(new RoundedRectShape(new Rect(35, 0, 20, 130), 6), Steel);
        // Seven slanted threads, from y 10 to 106, stick out 3 pixels on each side of the shaft.
        // The last one ends at 118, just under the head, which starts at 122.
        for (var y = 10; y < 120; y += 16) r.Fill(new PolygonShape([new(32, y), new(58, y + 8), new(58, y + 12), new(32, y + 4)], 1), SteelDark);
        r.Fill(new RoundedRectShape(new Rect(5, 122, 80, 26), 10), Paint.Vertical(Color.White, Steel, new Rect(5, 122, 80, 26)));
        r.Stroke(new RoundedRectShape(new Rect(5, 122, 80, 26), 10), 3, SteelDark);
        r.Fill(new RoundedRectShape(new Rect(30, 133, 30, 6), 2), SteelDark);
        return r;
    }

    /// <summary>The hammer lying level: the steel head on the left, the wooden handle to the grip on the right (the pivot).</summary>
    public static SpriteRecipe HammerRecipe()
    {
        // The pivot is pixel (300, 75), on the centre line of the handle (y 62 to 88), so a turn
        // swings the head in an arc about the grip. The middle of the head is 250 pixels to its
        // left; after changing that distance, place the hammer anew in ChopWoodScene.
        var r = new SpriteRecipe(330, 150) { Pivot = new Vector2(300f / 330f, 0.5f) };
        r.Shadow(new RoundedRectShape(new Rect(10, 15, 80, 120), 14), 6, new(0, -4), new Color(0.1f, 0.05f, 0.2f, 0.3f));
        r.Fill(new RoundedRectShape(new Rect(70, 62, 255, 26), 13), Paint.Vertical(Color.FromHex("#E8553F"), Color.FromHex("#B83A28"), new Rect(70, 62, 255, 26)));
        r.Fill(new RoundedRectShape(new Rect(230, 58, 95, 34), 15), Color.FromHex("#2A1F5E"));
        r.Fill(new RoundedRectShape(new Rect(10, 15, 80, 120), 14), Paint.Linear(Color.White, Steel, new(10, 75), new(90, 75)));
        r.Fill(new RoundedRectShape(new Rect(10, 15, 80, 22), 8), SteelDark);
        r.Stroke(new RoundedRectShape(new Rect(10, 15, 80, 120), 14), 4, SteelDark);
        return r;
    }

    /// <summary>The log stump the plank lies on: bark sides and a cut face with rings.</summary>
    public static SpriteRecipe StumpRecipe()
    {
        var r = new SpriteRecipe(420, 300);
        var bark = Color.FromHex("#7A4A21");
        r.Fill(new RoundedRectShape(new Rect(30, 0, 360, 250), 30), Paint.Linear(RecipeLibrary.Shade(bark, 1.2f), RecipeLibrary.Shade(bark, 0.8f), new(30, 100), new(390, 100)));
        for (var x = 70; x < 380; x += 55) r.Fill(new CapsuleShape(new(x, 30), new(x + 8, 200), 5), RecipeLibrary.Shade(bark, 0.7f));
        // The cut face spans y 195 to 295 and comes after the bark, so it hides the straight upper
        // edge of the body at 250.
        r.Fill(new EllipseShape(new(210, 245), new(185, 50)), Color.FromHex("#F0C48A"));
        r.Stroke(new EllipseShape(new(210, 245), new(130, 34)), 4, Color.FromHex("#C98B5B"));
        r.Stroke(new EllipseShape(new(210, 245), new(70, 18)), 4, Color.FromHex("#C98B5B"));
        r.Stroke(new EllipseShape(new(210, 245), new(185, 50)), 8, RecipeLibrary.Shade(bark, 1.1f));
        return r;
    }

    /// <summary>A wooden workshop wall with a tool board.</summary>
    public static SpriteRecipe WallRecipe()
    {
        var r = new SpriteRecipe(70, 120);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 70, 120), 0), Color.FromHex("#8C5A3C"));
        // Twelve boards lie 10 apart but are 9 high, so a strip of the base colour shows as a
        // joint between them. At the scene's 10 pixels per unit the wall is 7 by 12 units.
        for (var y = 0; y < 120; y += 10)
            r.Fill(new RoundedRectShape(new Rect(0, y + 0.5f, 70, 9), 1), (y / 10) % 2 == 0 ? Color.FromHex("#A86E45") : Color.FromHex("#B77B4F"));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 70, 26), 0), Color.FromHex("#5A3A22"));
        r.Fill(new RoundedRectShape(new Rect(0, 24, 70, 3), 0), Color.FromHex("#C98B5B"));
        return r;
    }

    /// <summary>The planks already done, stacked at the side.</summary>
    public static SpriteRecipe PileRecipe()
    {
        var r = new SpriteRecipe(240, 160);
        for (var i = 0; i < 4; i++)
        {
            // Odd layers are shifted 14 pixels to the right. Layers are 34 apart and 30 high, a
            // gap that the 3 pixel outlines do not fill, and the top board ends at y 142.
            var box = new RoundedRectShape(new Rect(10 + (i % 2 * 14), 10 + (i * 34), 210, 30), 8);
            r.Fill(box, RecipeLibrary.Shade(Wood, 1f - (i * 0.05f)));
            r.Stroke(box, 3, WoodDark);
        }
        return r;
    }

    public static SpriteRecipe SparkRecipe() => new SpriteRecipe(120, 120)
        .Fill(new StarShape(new(60, 60), 8, 58, 16, 0, 2), new Color(1f, 0.85f, 0.3f, 0.95f))
        .Fill(new CircleShape(new(60, 60), 14), Color.White);

    public static SpriteRecipe IconRecipe(float side)
    {
        // The parts are placed in shares of side, so they keep their arrangement at other sizes;
        // the outline of 4 and some corner radii are fixed pixels and look heavier on a small
        // icon. The hammer head starts at 0.78 and the screw head ends at 0.8, so the two touch.
        var r = new SpriteRecipe(side, side);
        var bark = Color.FromHex("#7A4A21");
        r.Fill(new RoundedRectShape(new Rect(side * 0.22f, side * 0.06f, side * 0.56f, side * 0.42f), side * 0.05f), bark);
        r.Fill(new EllipseShape(new(side * 0.5f, side * 0.48f), new(side * 0.28f, side * 0.07f)), Color.FromHex("#F0C48A"));
        var plankY = side * 0.5f;
        r.Fill(new RoundedRectShape(new Rect(side * 0.08f, plankY, side * 0.84f, side * 0.16f), side * 0.03f), Wood);
        r.Stroke(new RoundedRectShape(new Rect(side * 0.08f, plankY, side * 0.84f, side * 0.16f), side * 0.03f), 4, WoodDark);
        r.Fill(new RoundedRectShape(new Rect(side * 0.47f, plankY + (side * 0.12f), side * 0.06f, side * 0.14f), 3), Steel);
        r.Fill(new RoundedRectShape(new Rect(side * 0.4f, plankY + (side * 0.25f), side * 0.2f, side * 0.05f), 4), Steel);
        r.Fill(new CapsuleShape(new(side * 0.55f, side * 0.86f), new(side * 0.92f, side * 0.6f), side * 0.035f), Color.FromHex("#E8553F"));
        r.Fill(new RoundedRectShape(new Rect(side * 0.42f, side * 0.78f, side * 0.2f, side * 0.16f), 8), Steel);
        return r;
    }
}
