/*
 * Describes each chef-chop picture as a recipe of flat shapes, with y growing upwards from the
 * bottom edge. Shapes are laid down in call order and later ones cover earlier ones, so moving a
 * line can hide a detail or expose a seam. Body and Leaves hold what several vegetables share, and
 * the steel and leaf colours are shared between pictures. Each method returns a new recipe and
 * keeps no state, so they can be called in any order.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.MasterChef;

/// <summary>The chef-chop pictures: the kitchen, the cutting board, the four vegetables, the chef's knife and a slice mark.</summary>
public static class ChefChopArt
{
    /// <summary>
    /// Kinds run from 0 to 3. A fifth kind needs its own case in VegetableRecipe as well, or it
    /// comes out as the eggplant.
    /// </summary>
    public const int VegetableCount = 4;
    /// <summary>
    /// The shapes in VegetableRecipe use fixed coordinates drawn for 1000 by 240, so changing these
    /// sizes alters the canvas without scaling the vegetables. The slice mark does follow the
    /// height: 240 - 40 = 200.
    /// </summary>
    public const float VegetableWidth = 1000f;
    public const float VegetableHeight = 240f;

    private static readonly Color Steel = Color.FromHex("#DDE4EE");
    private static readonly Color SteelDark = Color.FromHex("#7D8AA0");
    private static readonly Color Leaf = Color.FromHex("#4CAF50");
    private static readonly Color LeafDark = Color.FromHex("#2E7D32");

    /// <summary>A kitchen: white-blue tiles above a wooden counter.</summary>
    public static SpriteRecipe KitchenRecipe()
    {
        var r = new SpriteRecipe(160, 290);
        // This base colour stays visible between the tiles as grout.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 290), 0), Color.FromHex("#CFE8F3"));
        // Each 18-unit tile sits in a 20-unit cell, leaving a 2-unit gap. The whole-number
        // division still gives a checkerboard although y starts at 110: (0 + 110) / 20 is 5, odd
        // and darker, while (20 + 110) / 20 is 6, even and lighter.
        for (var x = 0; x < 160; x += 20)
            for (var y = 110; y < 290; y += 20)
                r.Fill(new RoundedRectShape(new Rect(x + 1, y + 1, 18, 18), 2), ((x + y) / 20) % 2 == 0 ? Color.FromHex("#F4FBFF") : Color.FromHex("#E3F2FA"));
        // The counter is drawn after the tiles and reaches 112, so it covers the lower edge of the
        // first tile row, which begins at 111.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 112), 0), Paint.Vertical(Color.FromHex("#C98B5B"), Color.FromHex("#8C5A3C"), new Rect(0, 0, 160, 112)));
        r.Fill(new RoundedRectShape(new Rect(0, 104, 160, 8), 0), Color.FromHex("#F0C48A"));
        r.Fill(new RoundedRectShape(new Rect(12, 230, 30, 40), 4), Color.FromHex("#FFB74D"));
        r.Fill(new RoundedRectShape(new Rect(18, 262, 18, 12), 3), Color.FromHex("#E65100"));
        // A wall clock: both hands start at the face's centre, the long one pointing up and the
        // short one right, so it reads three o'clock.
        r.Fill(new CircleShape(new(130, 250), 14), Color.White);
        r.Stroke(new CircleShape(new(130, 250), 14), 2.5f, Color.FromHex("#90A4AE"));
        r.Fill(new CapsuleShape(new(130, 250), new(130, 260), 1.2f), Color.FromHex("#37474F"));
        r.Fill(new CapsuleShape(new(130, 250), new(136, 250), 1.2f), Color.FromHex("#37474F"));
        return r;
    }

    /// <summary>The cutting board with its handle hole, seen from above at a slant.</summary>
    public static SpriteRecipe BoardRecipe()
    {
        var r = new SpriteRecipe(1400, 620);
        var body = new RoundedRectShape(new Rect(0, 20, 1400, 560), 70);
        r.Shadow(body, 18, new(0, -14), new Color(0.25f, 0.12f, 0.04f, 0.4f));
        // The same outline as the body but 20 units lower and darker. The body covers all but its
        // bottom rim, which reads as the board's thickness.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 1400, 560), 70), Color.FromHex("#A86E45"));
        r.Fill(body, Paint.Vertical(Color.FromHex("#F3CF97"), Color.FromHex("#DDA868"), body.Rect));
        // Grain lines climb slightly to the right, and less so higher up: the first goes from 90
        // to 110, the last from 490 to 500.
        for (var i = 0; i < 6; i++) r.Fill(new CapsuleShape(new(90, 90 + (i * 80)), new(1240, 110 + (i * 78)), 3), new Color(0.6f, 0.38f, 0.2f, 0.25f));
        // The hole takes the colour of the lower slab, so it looks cut through the top.
        r.Fill(new CapsuleShape(new(1250, 300), new(1330, 300), 22), Color.FromHex("#A86E45"));
        return r;
    }

    /// <summary>Vegetable <paramref name="kind"/> lying along the board: 0 radish, 1 carrot, 2 cucumber, 3 eggplant.</summary>
    public static SpriteRecipe VegetableRecipe(int kind)
    {
        var r = new SpriteRecipe(VegetableWidth, VegetableHeight);
        var h = VegetableHeight;
        switch (kind)
        {
            case 0:
                // Leaves go down before the body so that the body covers them where the two
                // overlap.
                Leaves(r, 880, h);
                Body(r, new Rect(40, 30, 860, 180), Color.FromHex("#FFFFFF"), Color.FromHex("#E6E1F0"));
                r.Fill(new PolygonShape([new(60, 80), new(0, 120), new(60, 160)], 4), Color.FromHex("#E6E1F0"));
                break;
            case 1:
                Leaves(r, 880, h);
                // The root is 200 units tall at the leafy right end and narrows to 30 at the left.
                r.Fill(new PolygonShape([new(900, 20), new(900, 220), new(20, 140), new(10, 110)], 60), Paint.Vertical(Color.FromHex("#FFA040"), Color.FromHex("#E8650C"), new Rect(0, 20, 900, 200)));
                // Whole-number division makes the marks alternate between two heights: x = 200
                // gives 1, so y = 130; x = 330 gives 2, so y = 70.
                for (var x = 200; x < 860; x += 130) r.Fill(new CapsuleShape(new(x, 70 + ((x / 130) % 2 * 60)), new(x + 40, 70 + ((x / 130) % 2 * 60)), 4), Color.FromHex("#C85208"));
                break;
            case 2:
                Body(r, new Rect(20, 40, 960, 160), Color.FromHex("#7CC45A"), Color.FromHex("#2F7A28"));
                // The dots cycle through three heights: x = 90, 160 and 230 give y = 110, 140 and
                // 80, all inside the body's 40 to 200.
                for (var x = 90; x < 940; x += 70) r.Fill(new CircleShape(new(x, 80 + ((x / 70) % 3 * 30)), 5), Color.FromHex("#C5E8A8"));
                r.Fill(new CircleShape(new(985, 120), 14), Color.FromHex("#A5D67D"));
                break;
            // Takes kind 3 and also any number outside the range, so a bad kind draws an eggplant
            // instead of failing.
            default:
                Body(r, new Rect(20, 20, 840, 200), Color.FromHex("#8E4FC2"), Color.FromHex("#4A1F73"));
                r.Fill(new EllipseShape(new(300, 160), new(160, 26)), new Color(1f, 1f, 1f, 0.22f));
                // The green cap replaces Leaves here and is drawn last, because it must lie over
                // the body's right end, from 800 to 860.
                r.Fill(new PolygonShape([new(800, 30), new(900, 90), new(990, 120), new(900, 150), new(800, 210), new(840, 120)], 10), Leaf);
                break;
        }
        return r;
    }

    private static void Body(SpriteRecipe r, Rect box, Color top, Color bottom)
    {
        // A radius of half the height turns both ends into half circles.
        var shape = new RoundedRectShape(box, box.Height / 2f);
        r.Fill(shape, Paint.Vertical(top, bottom, box));
        // The gloss sits 40% along and 75% up the box; for the cucumber that is (404, 160).
        r.Fill(new EllipseShape(new(box.X + (box.Width * 0.4f), box.Y + (box.Height * 0.75f)), new(box.Width * 0.3f, box.Height * 0.09f)), new Color(1f, 1f, 1f, 0.35f));
        // The outline is made from the bottom colour, so it follows each vegetable's own colours.
        r.Stroke(shape, 5, RecipeLibrary.Shade(bottom, 0.85f));
    }

    private static void Leaves(SpriteRecipe r, float at, float h)
    {
        for (var i = 0; i < 3; i++)
        {
            // The three leaves spread evenly about the middle: with h = 240 they sit at 74, 120
            // and 166, the lighter one in the centre.
            var y = (h / 2f) + ((i - 1) * 46);
            r.Fill(new EllipseShape(new(at + 60, y), new(70, 22)), i == 1 ? Leaf : LeafDark);
        }
    }

    /// <summary>A chef's knife standing on its edge: the pivot is the middle of the edge.</summary>
    public static SpriteRecipe KnifeRecipe()
    {
        // The blade's bottom runs from 40 to 160, so its middle is x = 100, half of the 200-unit
        // width. Moving the blade sideways would take the pivot off the edge's middle.
        var r = new SpriteRecipe(200, 560) { Pivot = new Vector2(0.5f, 0f) };
        var blade = new PolygonShape([new(40, 0), new(160, 0), new(160, 340), new(40, 340), new(20, 120)], 14);
        r.Shadow(blade, 8, new(6, -6), new Color(0.1f, 0.1f, 0.2f, 0.3f));
        r.Fill(blade, Paint.Linear(Color.White, Steel, new(20, 170), new(160, 170)));
        r.Fill(new PolygonShape([new(40, 0), new(160, 0), new(160, 18), new(36, 18)], 4), SteelDark);
        r.Stroke(blade, 4, SteelDark);
        // The handle starts at 330, 10 units below the blade's top, so no gap shows where they
        // join.
        var handle = new RoundedRectShape(new Rect(55, 330, 90, 225), 30);
        r.Fill(handle, Paint.Linear(Color.FromHex("#3A2A5E"), Color.FromHex("#1C1233"), new(55, 440), new(145, 440)));
        // Three rivets, at 380, 440 and 500, on the handle's centre line.
        for (var y = 380; y < 540; y += 60) r.Fill(new CircleShape(new(100, y), 9), Steel);
        return r;
    }

    /// <summary>The seam a slice leaves in the vegetable.</summary>
    public static SpriteRecipe SliceMarkRecipe() => new SpriteRecipe(10, VegetableHeight - 40)
        .Fill(new RoundedRectShape(new Rect(2, 0, 6, VegetableHeight - 40), 3), new Color(0.25f, 0.15f, 0.1f, 0.45f));

    /// <summary>
    /// Positions scale with side, but corner radii on the cuts, blade and handle, the cut width and
    /// the outline stay fixed, so they look heavier on a small icon.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(side * 0.05f, side * 0.08f, side * 0.9f, side * 0.38f), side * 0.06f), Color.FromHex("#F3CF97"));
        r.Fill(new RoundedRectShape(new Rect(side * 0.1f, side * 0.2f, side * 0.8f, side * 0.16f), side * 0.08f), Paint.Vertical(Color.FromHex("#FFA040"), Color.FromHex("#E8650C"), new Rect(0, side * 0.2f, side, side * 0.16f)));
        // Four cuts cross the carrot at even steps: for a side of 200 they start at x = 48, 76,
        // 104 and 132.
        for (var i = 1; i < 5; i++) r.Fill(new RoundedRectShape(new Rect(side * (0.1f + (i * 0.14f)), side * 0.2f, 4, side * 0.16f), 2), new Color(0.4f, 0.2f, 0.05f, 0.6f));
        r.Fill(new PolygonShape([new(side * 0.62f, side * 0.4f), new(side * 0.8f, side * 0.4f), new(side * 0.8f, side * 0.72f), new(side * 0.62f, side * 0.72f), new(side * 0.58f, side * 0.5f)], 6), Steel);
        // The outline repeats the blade's points, so both lists must change together.
        r.Stroke(new PolygonShape([new(side * 0.62f, side * 0.4f), new(side * 0.8f, side * 0.4f), new(side * 0.8f, side * 0.72f), new(side * 0.62f, side * 0.72f), new(side * 0.58f, side * 0.5f)], 6), 3, SteelDark);
        r.Fill(new RoundedRectShape(new Rect(side * 0.65f, side * 0.7f, side * 0.12f, side * 0.24f), 8), Color.FromHex("#3A2A5E"));
        return r;
    }
}
