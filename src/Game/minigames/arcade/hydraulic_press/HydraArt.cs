/*
 * Draws the press game's pictures as vector recipes; its methods return a new SpriteRecipe and
 * share nothing but constants and colours. Shapes are painted in call order, so a later fill
 * covers an earlier one and moving a line can change the picture. Coordinates start at the lower
 * left with y pointing up, and items and ribs use 100 recipe units per world unit. Several pivots
 * sit where parts touch, such as an item's foot, the belt's top and the head's striking face, so
 * those can be placed by their contact point.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.Hydra;

/// <summary>The press pictures: the factory wall, the press frame and head, the belt and its ribs, the items whole and crushed, smoke and the boost badges.</summary>
public static class HydraArt
{
    /// <summary>
    /// This must match the length of Main and the cases in ItemRecipe: kinds run from 0 to 7, and a
    /// kind outside that range throws when Main is indexed.
    /// </summary>
    public const int KindCount = 8;
    public const float ItemWidth = 1.1f;
    public const float ItemHeight = 1.2f;
    /// <summary>
    /// World units between ribs, 60 in the recipe. Conveyor wraps the pattern by its patternLength,
    /// and the jump stays invisible only when that is a whole multiple of this spacing.
    /// </summary>
    public const float RibSpacing = 0.6f;

    private static readonly Color Steel = Color.FromHex("#B8C4D6");
    private static readonly Color SteelDark = Color.FromHex("#5B6B84");
    private static readonly Color Warn = Color.FromHex("#FFC61A");
    private static readonly Color Ink = Color.FromHex("#131A35");

    private static readonly Color[] Main =
    [
        Color.FromHex("#E53935"), Color.FromHex("#7CB342"), Color.FromHex("#FFF3E0"), Color.FromHex("#4FC3F7"),
        Color.FromHex("#43A047"), Color.FromHex("#FFD54F"), Color.FromHex("#F48FB1"), Color.FromHex("#90A4AE"),
    ];

    /// <summary>The factory wall behind the press: dark panels with rivets and a warning band.</summary>
    public static SpriteRecipe WallRecipe()
    {
        var r = new SpriteRecipe(120, 200);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 200), 0), Paint.Vertical(Color.FromHex("#26305A"), Color.FromHex("#131A35"), new Rect(0, 0, 120, 200)));
        // Panels repeat every 30 across and 40 up, inset by 2 to leave a seam. The last row starts
        // at 190, so only its lowest part falls inside the 200 high picture.
        for (var x = 0; x < 120; x += 30)
            for (var y = 70; y < 200; y += 40)
            {
                r.Stroke(new RoundedRectShape(new Rect(x + 2, y + 2, 26, 36), 3), 1, new Color(1f, 1f, 1f, 0.08f));
                r.Fill(new CircleShape(new(x + 5, y + 34), 1.2f), new Color(1f, 1f, 1f, 0.15f));
            }
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 62), 0), Color.FromHex("#1B2244"));
        // The slanted stripes fill the gap between the floor, which ends at 62, and the first
        // panels, which start at 72. They begin at -10 so that the slant also reaches the left
        // edge.
        for (var x = -10; x < 130; x += 16) r.Fill(new PolygonShape([new(x, 62), new(x + 8, 62), new(x + 16, 70), new(x + 8, 70)], 0), Warn);
        return r;
    }

    /// <summary>The press frame: two pillars, the top beam and the cylinder; the pivot is the middle of the pillars' feet.</summary>
    public static SpriteRecipe FrameRecipe()
    {
        var r = new SpriteRecipe(560, 1020) { Pivot = new Vector2(0.5f, 0f) };
        foreach (var x in new[] { 20f, 480f })
        {
            // The pillars rise to 900 while the beam painted later starts at 840, so the beam
            // hides their top ends.
            var pillar = new RoundedRectShape(new Rect(x, 0, 60, 900), 12);
            r.Fill(pillar, Paint.Linear(Steel, SteelDark, new(x, 400), new(x + 60, 400)));
            r.Stroke(pillar, 4, Ink);
            // Bolts sit at y 40, 160 and so on up to 760, seven per pillar, all clear of the beam.
            for (var y = 40; y < 860; y += 120) r.Fill(new CircleShape(new(x + 30, y), 8), Ink);
        }
        var beam = new RoundedRectShape(new Rect(0, 840, 560, 170), 24);
        r.Fill(beam, Paint.Vertical(Color.FromHex("#FF7043"), Color.FromHex("#D84315"), beam.Rect));
        r.Stroke(beam, 5, Ink);
        for (var x = 20; x < 540; x += 60) r.Fill(new PolygonShape([new(x, 860), new(x + 30, 860), new(x + 50, 890), new(x + 20, 890)], 0), new Color(0f, 0f, 0f, 0.18f));
        // The cylinder is centred on the frame's middle, 280, and overlaps the beam's lower edge
        // by 20 so that no gap shows. Its width of 180 leaves room for the head's rod, which is 60
        // wide.
        var cylinder = new RoundedRectShape(new Rect(190, 620, 180, 240), 16);
        r.Fill(cylinder, Paint.Linear(Color.White, SteelDark, new(190, 700), new(370, 700)));
        r.Stroke(cylinder, 5, Ink);
        r.Fill(new RoundedRectShape(new Rect(175, 610, 210, 30), 10), Warn);
        return r;
    }

    /// <summary>The moving head: the polished rod above a heavy block; the pivot is the middle of the striking face.</summary>
    public static SpriteRecipe HeadRecipe()
    {
        var r = new SpriteRecipe(220, 700) { Pivot = new Vector2(0.5f, 0f) };
        // The rod starts at 90, inside the block that ends at 118, so the block painted over it
        // hides the joint.
        r.Fill(new RoundedRectShape(new Rect(80, 90, 60, 610), 10), Paint.Linear(Color.White, Steel, new(80, 400), new(140, 400)));
        var block = new RoundedRectShape(new Rect(10, 18, 200, 100), 14);
        r.Shadow(block, 8, new(0, -6), new Color(0f, 0f, 0f, 0.4f));
        r.Fill(block, Paint.Vertical(Color.FromHex("#FFB300"), Color.FromHex("#F57C00"), block.Rect));
        r.Stroke(block, 5, Ink);
        for (var x = 20; x < 200; x += 36) r.Fill(new PolygonShape([new(x, 70), new(x + 18, 70), new(x + 34, 100), new(x + 16, 100)], 0), Ink);
        // The striking plate is painted last and overlaps the block's bottom edge, 18 against 24.
        // It starts at y 0, level with the pivot, so the head's position is the height at which it
        // touches.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 220, 24), 6), Paint.Vertical(Steel, SteelDark, new Rect(0, 0, 220, 24)));
        return r;
    }

    /// <summary>The belt's body with its rollers, as wide as the screen; the pivot is the middle of its top.</summary>
    public static SpriteRecipe BeltRecipe()
    {
        var r = new SpriteRecipe(1200, 150) { Pivot = new Vector2(0.5f, 1f) };
        r.Fill(new RoundedRectShape(new Rect(0, 20, 1200, 130), 30), Color.FromHex("#2B2F3A"));
        // Eleven rollers stand at x 50 to 1150; with a radius of 30 they stay within the 1200
        // width.
        for (var x = 50; x < 1200; x += 110)
        {
            r.Fill(new CircleShape(new(x, 62), 30), Paint.Radial(Color.White, SteelDark, new(x - 8, 70), 34));
            r.Fill(new CircleShape(new(x, 62), 8), Ink);
        }
        r.Fill(new RoundedRectShape(new Rect(0, 0, 1200, 26), 8), Warn);
        for (var x = -20; x < 1220; x += 50) r.Fill(new PolygonShape([new(x, 0), new(x + 25, 0), new(x + 45, 26), new(x + 20, 26)], 0), Ink);
        return r;
    }

    /// <summary>The belt's ribbed top that scrolls, one rib length longer than the screen so it can wrap.</summary>
    public static SpriteRecipe RibsRecipe()
    {
        // The strip is 120 wider than the belt, so when its left end starts at the belt's left end
        // it can slide left by up to two rib spacings before the right end shows. At 60 apart
        // exactly 22 ribs fit, so the pattern ends where the next rib would begin.
        var r = new SpriteRecipe(1320, 22) { Pivot = new Vector2(0f, 0f) };
        r.Fill(new RoundedRectShape(new Rect(0, 0, 1320, 22), 4), Color.FromHex("#3A3F4D"));
        for (var x = 0f; x < 1320; x += RibSpacing * 100) r.Fill(new RoundedRectShape(new Rect(x, 3, 14, 16), 3), Color.FromHex("#5D6478"));
        return r;
    }

    /// <summary>Item <paramref name="kind"/> whole (or crushed flat): can, apple, egg, bottle, watermelon, duck, cake, robot. The pivot is its foot.</summary>
    public static SpriteRecipe ItemRecipe(int kind, bool crushed)
    {
        var w = ItemWidth * 100;
        var h = ItemHeight * 100;
        // The canvas is 150 wide, 20 more than the item on each side, because some shapes are
        // wider than ItemWidth: the crushed slab spans 136 and the duck's beak reaches 68 right of
        // the centre.
        var r = new SpriteRecipe(w + 40, h) { Pivot = new Vector2(0.5f, 0f) };
        var c = Main[kind];
        var dark = RecipeLibrary.Shade(c, 0.7f);
        var cx = (w + 40) / 2f;
        // Crushed items share one shape and differ only in colour, so this branch returns before
        // the kinds are told apart.
        if (crushed)
        {
            // Six crumbs in two rows of three: i % 3 picks the column, i / 3 the row, and odd ones
            // are larger. For i = 4 that is the middle column, 12 to the right, at height 38 with
            // radius 7. The lower row ends up behind the slab, which is 34 high, and the upper row
            // shows above it.
            for (var i = 0; i < 6; i++) r.Fill(new CircleShape(new(cx + (((i % 3) - 1) * 52) + (i * 3), 12 + ((i / 3) * 26)), 7 + (i % 2 * 4)), c);
            var flat = new RoundedRectShape(new Rect(cx - 68, 0, 136, 34), 14);
            r.Fill(flat, Paint.Vertical(c, dark, flat.Rect));
            r.Stroke(flat, 3, RecipeLibrary.Shade(c, 0.5f));
            r.Fill(new CapsuleShape(new(cx - 40, 20), new(cx + 30, 14), 3), new Color(1f, 1f, 1f, 0.4f));
            return r;
        }
        switch (kind)
        {
            case 0:
                Body(r, new RoundedRectShape(new Rect(cx - 36, 0, 72, 110), 14), c, dark);
                r.Fill(new RoundedRectShape(new Rect(cx - 36, 40, 72, 30), 0), Color.White);
                r.Fill(new RoundedRectShape(new Rect(cx - 30, 104, 60, 12), 5), Steel);
                break;
            case 1:
                Body(r, new CircleShape(new(cx, 48), 46), c, dark);
                r.Fill(new CapsuleShape(new(cx, 90), new(cx + 4, 112), 4), Color.FromHex("#6D4C41"));
                r.Fill(new EllipseShape(new(cx + 20, 106), new(16, 7)), Color.FromHex("#43A047"));
                break;
            case 2:
                Body(r, new EllipseShape(new(cx, 54), new(40, 54)), c, Color.FromHex("#E0C9A6"));
                break;
            case 3:
                Body(r, new RoundedRectShape(new Rect(cx - 30, 0, 60, 78), 16), c, dark);
                r.Fill(new RoundedRectShape(new Rect(cx - 14, 70, 28, 40), 8), c);
                r.Fill(new RoundedRectShape(new Rect(cx - 16, 106, 32, 12), 4), Color.FromHex("#E53935"));
                break;
            case 4:
                Body(r, new EllipseShape(new(cx, 46), new(60, 46)), c, Color.FromHex("#1B5E20"));
                // The stripes stand 20 apart at the foot and 22 at the top, so they fan out a
                // little: the outermost goes from 40 to 44 off the centre.
                for (var i = -2; i <= 2; i++) r.Fill(new CapsuleShape(new(cx + (i * 20), 8), new(cx + (i * 22), 86), 4), Color.FromHex("#1B5E20"));
                break;
            case 5:
                Body(r, new EllipseShape(new(cx, 34), new(54, 34)), c, Color.FromHex("#F9A825"));
                // The head is filled after the body and overlaps it, which hides the body's
                // outline where the two meet.
                r.Fill(new CircleShape(new(cx + 22, 80), 28), c);
                r.Fill(new PolygonShape([new(cx + 46, 84), new(cx + 68, 78), new(cx + 46, 72)], 2), Color.FromHex("#FB8C00"));
                r.Fill(new CircleShape(new(cx + 30, 88), 5), Ink);
                break;
            case 6:
                Body(r, new RoundedRectShape(new Rect(cx - 55, 0, 110, 70), 12), c, dark);
                r.Fill(new RoundedRectShape(new Rect(cx - 55, 56, 110, 20), 10), Color.White);
                r.Fill(new CircleShape(new(cx, 92), 14), Color.FromHex("#E53935"));
                break;
            default:
                Body(r, new RoundedRectShape(new Rect(cx - 40, 0, 80, 70), 10), c, dark);
                // The second part starts at 68, 2 below the top of the first, so the outlines
                // merge and no gap opens between them.
                Body(r, new RoundedRectShape(new Rect(cx - 30, 68, 60, 46), 10), c, dark);
                r.Fill(new CircleShape(new(cx - 12, 92), 7), Color.FromHex("#4FC3F7"));
                r.Fill(new CircleShape(new(cx + 12, 92), 7), Color.FromHex("#4FC3F7"));
                break;
        }
        return r;
    }

    /// <summary>
    /// Fills a shape and outlines it in a darker shade. The gradient runs from x 0 to 110 of the
    /// canvas rather than across the shape, so parts of one item, such as the two boxes of kind 7,
    /// are lit alike from the left.
    /// </summary>
    private static void Body(SpriteRecipe r, RecipeShape shape, Color light, Color dark)
    {
        r.Fill(shape, Paint.Linear(RecipeLibrary.Shade(light, 1.15f), dark, new(0, 0), new(ItemWidth * 100, 0)));
        r.Stroke(shape, 3, RecipeLibrary.Shade(dark, 0.7f));
    }

    public static SpriteRecipe SmokeRecipe()
    {
        var r = new SpriteRecipe(260, 120);
        // Odd puffs sit 18 higher and are smaller, 28 against 34. Neighbours are about 48 apart,
        // less than the 62 of their radii together, so they join into one cloud.
        for (var i = 0; i < 5; i++) r.Fill(new CircleShape(new(40 + (i * 45), 50 + ((i % 2) * 18)), 34 - (i % 2 * 6)), new Color(0.92f, 0.92f, 0.96f, 0.85f));
        return r;
    }

    /// <summary>A boost badge: "x4" over a belt or a press, with a video mark.</summary>
    public static SpriteRecipe BoostRecipe(bool press)
    {
        var r = new SpriteRecipe(200, 200);
        var face = new RoundedRectShape(new Rect(6, 6, 188, 188), 40);
        r.Shadow(face, 8, new(0, -6), new Color(0f, 0f, 0f, 0.35f));
        r.Fill(face, Paint.Vertical(press ? Color.FromHex("#FFB300") : Color.FromHex("#29B6F6"), press ? Color.FromHex("#F57C00") : Color.FromHex("#0277BD"), face.Rect));
        r.Stroke(face, 5, Color.White);
        r.Text("x4", new(100, 120), 70, Color.White);
        // The same badge serves both boosts: a single dark bar stands for the press, four dots at
        // x 40 to 160 for the belt, besides the orange or blue face.
        if (press) r.Fill(new RoundedRectShape(new Rect(60, 30, 80, 30), 8), Ink);
        else for (var x = 40; x < 170; x += 40) r.Fill(new CircleShape(new(x, 46), 14), Ink);
        // The mark's centre lies near the corner and its edge reaches 192, so it overlaps the
        // badge's rim yet stays within the 200 canvas.
        r.Fill(new CircleShape(new(168, 168), 24), Color.FromHex("#E53935"));
        r.Fill(new PolygonShape([new(160, 180), new(160, 156), new(180, 168)], 1), Color.White);
        return r;
    }

    /// <summary>
    /// The two strokes of the tick share the point (26, 19), their lowest, so the round ends join
    /// without a gap.
    /// </summary>
    public static SpriteRecipe TickRecipe() => new SpriteRecipe(60, 60)
        .Fill(new CircleShape(new(30, 30), 28), Color.FromHex("#43A047"))
        .Fill(new CapsuleShape(new(16, 30), new(26, 19), 4), Color.White)
        .Fill(new CapsuleShape(new(26, 19), new(45, 40), 4), Color.White);

    /// <summary>
    /// Positions and sizes scale with the side, but corner radii and the outline's width of 4 are
    /// fixed, so a small icon looks rounder and heavier than a large one.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(side * 0.05f, side * 0.08f, side * 0.9f, side * 0.14f), 10), Color.FromHex("#2B2F3A"));
        r.Fill(new RoundedRectShape(new Rect(side * 0.05f, side * 0.2f, side * 0.9f, side * 0.04f), 4), Warn);
        r.Fill(new RoundedRectShape(new Rect(side * 0.12f, side * 0.24f, side * 0.76f, side * 0.08f), 8), Main[0]);
        r.Fill(new RoundedRectShape(new Rect(side * 0.44f, side * 0.42f, side * 0.12f, side * 0.5f), 6), Steel);
        // The block rests exactly on the red slab, since 0.24 + 0.08 = 0.32 of the side, and
        // covers the rod's lower end at 0.42. For a side of 200 it spans 40 to 160 across and 64
        // to 96 up.
        var block = new RoundedRectShape(new Rect(side * 0.2f, side * 0.32f, side * 0.6f, side * 0.16f), 10);
        r.Fill(block, Color.FromHex("#FFB300"));
        r.Stroke(block, 4, Ink);
        return r;
    }
}
