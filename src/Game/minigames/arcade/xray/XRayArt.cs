/*
 * Draws the x-ray game's pictures as recipes of simple shapes, in pixels with y pointing up, where
 * later shapes cover earlier ones. Kinds pairs an outside picture with an inside one and a hidden
 * spot; XRayBuilder calls the two recipe functions when it makes an object. Both pictures of a
 * kind use the same canvas size and are placed at the same point, which is what makes bones line
 * up with limbs. The private helpers at the end draw the bones, the fish skeleton and the
 * swallowed things that the recipes share or place.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>
/// The x-ray game's pictures: a kid, a cat and a fish from outside, their skeletons (each with
/// something swallowed) as the x-ray film shows them, the scanner and the room.
/// </summary>
public static class XRayArt
{
    /// <summary>
    /// Scale of the objects in the world: the kid's 600 x 1100 canvas becomes 6 x 11 units.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    private static readonly Color BoneWhite = Color.FromHex("#EAF6FF");
    private static readonly Color BoneEdge = Color.FromHex("#9FD8FF");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color Ink = Color.FromHex("#2A1F5E");

    /// <summary>
    /// Each hidden spot is in world units from the picture's centre and must follow the swallowed
    /// thing's pixels. The kid's key is drawn at (320, 590) on a canvas centred at (300, 550),
    /// which gives (20, 40) / 100 = (0.2, 0.4). The cat's fish at (440, 300) and the fish's ring at
    /// (520, 320) give their spots the same way from (500, 320).
    /// </summary>
    public static readonly XRayKind[] Kinds =
    [
        new("Kid", KidOutside, KidInside, new Vector2(0.2f, 0.4f)),
        new("Cat", CatOutside, CatInside, new Vector2(-0.6f, -0.2f)),
        new("Fish", FishOutside, FishInside, new Vector2(0.2f, 0f)),
    ];

    // ---- the kid: 600 x 1100, centre (300, 550) ----

    public static SpriteRecipe KidOutside()
    {
        var r = new SpriteRecipe(600, 1100);
        var skin = Color.FromHex("#FFCFA8");
        var shirt = Color.FromHex("#FF5A7A");
        var jeans = Color.FromHex("#4D6BFF");
        r.Shadow(new RoundedRectShape(new Rect(150, 420, 300, 360), 90), 14, new(0, -8), new Color(0.1f, 0.05f, 0.2f, 0.25f));
        // Legs and arms are painted before the shirt, so that it covers their upper ends and the
        // joins do not show.
        Limb(r, new(215, 470), new(200, 40), 62, jeans);
        Limb(r, new(385, 470), new(400, 40), 62, jeans);
        r.Fill(new EllipseShape(new(190, 40), new(70, 30)), Ink);
        r.Fill(new EllipseShape(new(410, 40), new(70, 30)), Ink);
        Limb(r, new(170, 740), new(70, 480), 48, shirt);
        Limb(r, new(430, 740), new(530, 480), 48, shirt);
        r.Fill(new CircleShape(new(66, 462), 40), skin);
        r.Fill(new CircleShape(new(534, 462), 40), skin);
        r.Fill(new RoundedRectShape(new Rect(150, 430, 300, 360), 90), shirt);
        r.Fill(new StarShape(new(300, 640), 5, 60, 26, 0, 4), Gold);
        r.Fill(new RoundedRectShape(new Rect(260, 780, 80, 50), 20), skin);
        r.Fill(new CircleShape(new(300, 920), 150), skin);
        r.Fill(new EllipseShape(new(300, 1020), new(150, 70)), Color.FromHex("#6B3E26"));
        r.Fill(new CircleShape(new(245, 920), 18), Ink);
        r.Fill(new CircleShape(new(355, 920), 18), Ink);
        r.Fill(new CircleShape(new(205, 870), 22), new Color(1f, 0.5f, 0.55f, 0.45f));
        r.Fill(new CircleShape(new(395, 870), 22), new Color(1f, 0.5f, 0.55f, 0.45f));
        r.Fill(new PolygonShape(Smile(new(300, 860), 46, 22), 4), Ink);
        return r;
    }

    public static SpriteRecipe KidInside()
    {
        // The canvas and the joint positions repeat those of KidOutside; moving a limb there means
        // moving its bones here.
        var r = new SpriteRecipe(600, 1100);
        Bone(r, new(215, 470), new(205, 260), 20);
        Bone(r, new(205, 240), new(200, 60), 18);
        Bone(r, new(385, 470), new(395, 260), 20);
        Bone(r, new(395, 240), new(400, 60), 18);
        Bone(r, new(190, 740), new(130, 600), 16);
        Bone(r, new(125, 585), new(70, 470), 14);
        Bone(r, new(410, 740), new(470, 600), 16);
        Bone(r, new(475, 585), new(530, 470), 14);
        r.Fill(new EllipseShape(new(300, 470), new(110, 50)), BoneWhite);
        r.Stroke(new EllipseShape(new(300, 470), new(110, 50)), 5, BoneEdge);
        // Nine vertebrae, from y = 500 to 772, each 24 high with a gap of 10. The skull is painted
        // later and covers the top of the last one.
        for (var y = 500; y < 800; y += 34) r.Fill(new RoundedRectShape(new Rect(285, y, 30, 24), 8), BoneWhite);
        // Five ribs going down: each is centred 42 lower than the one before and has a radius 6
        // smaller, from 120 to 96.
        for (var i = 0; i < 5; i++)
        {
            var y = 720 - (i * 42);
            r.Stroke(new ArcShape(new(300, y + 40), 120 - (i * 6), 12, 200, 140), 1, BoneWhite);
        }
        r.Fill(new CircleShape(new(300, 930), 140), BoneWhite);
        r.Stroke(new CircleShape(new(300, 930), 140), 6, BoneEdge);
        r.Fill(new EllipseShape(new(245, 930), new(36, 42)), Color.FromHex("#12324F"));
        r.Fill(new EllipseShape(new(355, 930), new(36, 42)), Color.FromHex("#12324F"));
        r.Fill(new PolygonShape([new(300, 890), new(285, 860), new(315, 860)], 3), Color.FromHex("#12324F"));
        for (var x = 250; x <= 350; x += 25) r.Fill(new RoundedRectShape(new Rect(x - 9, 815, 18, 28), 5), BoneWhite);
        // Painted last so that the key lies over the spine and ribs. Its position fixes the kid's
        // HiddenSpot in Kinds.
        Key(r, new(320, 590));
        return r;
    }

    // ---- the cat: 1000 x 640, centre (500, 320) ----

    public static SpriteRecipe CatOutside()
    {
        var r = new SpriteRecipe(1000, 640);
        var fur = Color.FromHex("#FF9F45");
        var dark = RecipeLibrary.Shade(fur, 0.8f);
        r.Shadow(new EllipseShape(new(470, 300), new(300, 150)), 14, new(0, -8), new Color(0.1f, 0.05f, 0.2f, 0.25f));
        // Tail and legs go in before the body, which hides where they join it; the ears go in
        // before the head for the same reason.
        r.Fill(new CapsuleShape(new(760, 320), new(930, 560), 32), fur);
        foreach (var x in new[] { 280f, 360f, 580f, 660f }) Limb(r, new(x, 260), new(x, 40), 40, fur);
        r.Fill(new EllipseShape(new(470, 300), new(300, 150)), fur);
        for (var i = 0; i < 4; i++) r.Fill(new CapsuleShape(new(380 + (i * 80), 440), new(400 + (i * 80), 360), 16), dark);
        r.Fill(new PolygonShape([new(120, 500), new(150, 620), new(220, 530)], 8), fur);
        r.Fill(new PolygonShape([new(260, 530), new(320, 620), new(340, 500)], 8), fur);
        r.Fill(new CircleShape(new(230, 420), 130), fur);
        r.Fill(new EllipseShape(new(190, 440), new(16, 24)), Ink);
        r.Fill(new EllipseShape(new(275, 440), new(16, 24)), Ink);
        r.Fill(new PolygonShape([new(220, 395), new(245, 395), new(232, 380)], 3), Color.FromHex("#FF5A7A"));
        r.Fill(new CapsuleShape(new(120, 380), new(40, 395), 3), Ink);
        r.Fill(new CapsuleShape(new(340, 380), new(420, 395), 3), Ink);
        return r;
    }

    public static SpriteRecipe CatInside()
    {
        var r = new SpriteRecipe(1000, 640);
        for (var i = 0; i < 8; i++)
        {
            // Dividing by 7 makes the eighth bead land exactly on the tail's end. The radius
            // shrinks from 16 to 10.4 along the way.
            var t = i / 7f;
            r.Fill(new CircleShape(Vector2.Lerp(new(770, 330), new(925, 550), t), 16 - (i * 0.8f)), BoneWhite);
        }
        // The last vertebra is at x = 732, because the next step of 36 would pass 760.
        for (var x = 300; x <= 760; x += 36) r.Fill(new RoundedRectShape(new Rect(x - 14, 330, 28, 24), 8), BoneWhite);
        for (var i = 0; i < 6; i++) r.Stroke(new ArcShape(new(360 + (i * 48), 300), 95, 10, 200, 140), 1, BoneWhite);
        // The same four x positions as the legs in CatOutside, so the bones stay within the fur.
        foreach (var x in new[] { 280f, 360f, 580f, 660f })
        {
            Bone(r, new(x, 290), new(x, 150), 14);
            Bone(r, new(x, 140), new(x, 40), 12);
        }
        r.Fill(new CircleShape(new(230, 420), 115), BoneWhite);
        r.Stroke(new CircleShape(new(230, 420), 115), 6, BoneEdge);
        r.Fill(new EllipseShape(new(190, 440), new(30, 34)), Color.FromHex("#12324F"));
        r.Fill(new EllipseShape(new(275, 440), new(30, 34)), Color.FromHex("#12324F"));
        // The swallowed fish is the fish skeleton at 0.6 of its size. Its centre fixes the cat's
        // HiddenSpot.
        FishBone(r, new(440, 300), 0.6f);
        return r;
    }

    // ---- the fish: 1000 x 640 ----

    public static SpriteRecipe FishOutside()
    {
        var r = new SpriteRecipe(1000, 640);
        var scales = Color.FromHex("#36C5F0");
        r.Shadow(new EllipseShape(new(440, 320), new(340, 200)), 14, new(0, -8), new Color(0.1f, 0.05f, 0.2f, 0.25f));
        r.Fill(new PolygonShape([new(720, 320), new(960, 540), new(960, 100)], 30), RecipeLibrary.Shade(scales, 0.85f));
        r.Fill(new PolygonShape([new(380, 480), new(480, 620), new(560, 470)], 20), RecipeLibrary.Shade(scales, 0.85f));
        // The gradient's rectangle is the exact bounds of the ellipse: 440 - 340 = 100, 320 - 200
        // = 120, and 680 x 400 in size. Change them together.
        r.Fill(new EllipseShape(new(440, 320), new(340, 200)), Paint.Vertical(RecipeLibrary.Shade(scales, 1.2f), RecipeLibrary.Shade(scales, 0.85f), new Rect(100, 120, 680, 400)));
        for (var i = 0; i < 4; i++) r.Stroke(new ArcShape(new(420 + (i * 80), 320), 120, 8, 150, 60), 1, new Color(1f, 1f, 1f, 0.4f));
        r.Fill(new CircleShape(new(230, 370), 42), Color.White);
        r.Fill(new CircleShape(new(220, 370), 22), Ink);
        r.Fill(new EllipseShape(new(118, 300), new(26, 16)), Color.FromHex("#FF5A7A"));
        return r;
    }

    public static SpriteRecipe FishInside()
    {
        var r = new SpriteRecipe(1000, 640);
        FishBone(r, new(470, 320), 1f);
        // The ring's centre, not its sparkle, fixes the fish's HiddenSpot.
        Ring(r, new(520, 320));
        return r;
    }

    // ---- the room, the scanner and the film ----

    public static SpriteRecipe RoomRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#DFF6F0"), Color.FromHex("#BFE8F0"), new Rect(0, 0, 180, 320)));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 70), 0), Color.FromHex("#9AD0DC"));
        // Strips start every 30 pixels but are 28 wide, leaving thin joints between them. Those at
        // 0, 60 and 120 are the brighter ones.
        for (var x = 0; x < 180; x += 30) r.Fill(new RoundedRectShape(new Rect(x, 0, 28, 70), 0), new Color(1f, 1f, 1f, x % 60 == 0 ? 0.2f : 0.05f));
        r.Fill(new RoundedRectShape(new Rect(146, 286, 12, 5), 1), Color.FromHex("#FF5A7A"));
        // Crosses the bar above at their common centre (152, 288.5), which is why the coordinates
        // have halves.
        r.Fill(new RoundedRectShape(new Rect(149.5f, 282.5f, 5, 12), 1), Color.FromHex("#FF5A7A"));
        return r;
    }

    /// <summary>
    /// Size of the scanner's window in units; the frame and window recipes both multiply it by 100
    /// to get pixels.
    /// </summary>
    public const float ScannerWidth = 6.4f;
    public const float ScannerHeight = 3.2f;

    public static SpriteRecipe ScannerFrameRecipe()
    {
        var w = ScannerWidth * 100;
        var h = ScannerHeight * 100;
        // The pivot is the centre of the window, not of the canvas, because the handle adds 140
        // pixels below. Here h = 320, so the pivot is (140 + 160) / 480 = 0.625 of the height.
        // Changing the margins means changing this sum.
        var r = new SpriteRecipe(w + 40, h + 160) { Pivot = new Vector2(0.5f, (140 + (h / 2)) / (h + 160)) };
        var window = new RoundedRectShape(new Rect(20, 140, w, h), 40);
        r.Fill(new RoundedRectShape(new Rect((w / 2) - 40, 10, 120, 150), 30), Color.FromHex("#3D2C8D"));
        r.Fill(new RoundedRectShape(new Rect((w / 2) - 10, 30, 60, 20), 10), Color.FromHex("#2ECC8F"));
        // Two strokes on one outline: the narrow light one over the wide dark one leaves a dark
        // rim on both sides.
        r.Stroke(window, 26, Color.FromHex("#5B6B8C"));
        r.Stroke(window, 10, Color.FromHex("#8FA3C7"));
        r.Fill(new CircleShape(new(60, 180), 10), Color.FromHex("#2ECC8F"));
        r.Fill(new CircleShape(new(90, 180), 10), Color.FromHex("#FFC93C"));
        return r;
    }

    /// <summary>
    /// Same size and corner radius of 40 as the window outline in the frame, so that the two
    /// coincide when their centres are put together.
    /// </summary>
    public static SpriteRecipe ScannerWindowRecipe() =>
        new SpriteRecipe(ScannerWidth * 100, ScannerHeight * 100).Fill(new RoundedRectShape(new Rect(0, 0, ScannerWidth * 100, ScannerHeight * 100), 40), Color.White);

    /// <summary>The x-ray film: deep blue with a faint grid, seen through the scanner and everywhere at the win.</summary>
    public static SpriteRecipe FilmRecipe()
    {
        var r = new SpriteRecipe(160, 280);
        // The gradient's radius of 170 passes the corners, about 161 from the centre, so the
        // shading runs all the way out.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 280), 0), Paint.Radial(Color.FromHex("#1D4F7A"), Color.FromHex("#0B1E3A"), new(80, 140), 170));
        for (var y = 10; y < 280; y += 20) r.Fill(new RoundedRectShape(new Rect(0, y, 160, 1), 0), new Color(0.6f, 0.85f, 1f, 0.12f));
        return r;
    }

    /// <summary>
    /// Shapes are placed as fractions of the side, so the picture scales with it. The spine's top
    /// at 0.18 + 0.34 = 0.52 meets the skull's lower edge at 0.68 - 0.16.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(side * 0.12f, side * 0.08f, side * 0.76f, side * 0.84f), side * 0.1f), Color.FromHex("#0B1E3A"));
        r.Fill(new CircleShape(new(side / 2, side * 0.68f), side * 0.16f), BoneWhite);
        r.Fill(new EllipseShape(new(side * 0.44f, side * 0.68f), new(side * 0.04f, side * 0.05f)), Color.FromHex("#12324F"));
        r.Fill(new EllipseShape(new(side * 0.56f, side * 0.68f), new(side * 0.04f, side * 0.05f)), Color.FromHex("#12324F"));
        for (var i = 0; i < 4; i++) r.Stroke(new ArcShape(new(side / 2, side * (0.44f - (i * 0.06f))), side * (0.15f - (i * 0.01f)), side * 0.025f, 200, 140), 1, BoneWhite);
        r.Fill(new RoundedRectShape(new Rect(side * 0.48f, side * 0.18f, side * 0.04f, side * 0.34f), side * 0.02f), BoneWhite);
        return r;
    }

    // ---- helpers ----

    private static void Limb(SpriteRecipe r, Vector2 a, Vector2 b, float radius, Color color) => r.Fill(new CapsuleShape(a, b, radius), color);

    /// <summary>
    /// Draws a shaft with two knobs at each end. The ends must differ, since the sideways direction
    /// comes from normalizing the line between them, and a zero length gives no usable numbers.
    /// </summary>
    private static void Bone(SpriteRecipe r, Vector2 a, Vector2 b, float radius)
    {
        r.Fill(new CapsuleShape(a, b, radius), BoneWhite);
        // The line turned by a right angle, scaled to 0.8 of the radius. A vertical bone of radius
        // 14 gets knobs 11.2 to either side, each with a radius of 11.9.
        var side = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * radius * 0.8f;
        foreach (var end in new[] { a, b })
        {
            r.Fill(new CircleShape(end + side, radius * 0.85f), BoneWhite);
            r.Fill(new CircleShape(end - side, radius * 0.85f), BoneWhite);
        }
    }

    /// <summary>
    /// Draws a skeleton centred on c with the head to the left, as in FishOutside. At size 1 the
    /// spine is 560 long, and head and tail add 120 and 110 beyond it.
    /// </summary>
    private static void FishBone(SpriteRecipe r, Vector2 c, float size)
    {
        var len = 560 * size;
        r.Fill(new CapsuleShape(c + new Vector2(-len / 2, 0), c + new Vector2(len / 2, 0), 10 * size), BoneWhite);
        for (var i = 1; i < 9; i++)
        {
            var x = c.X - (len / 2) + (i * len / 9);
            // Ribs are longest in the middle and even on both sides: at size 1, pairs 1 and 8
            // reach about 58 pixels and pairs 4 and 5 about 128.
            var rib = 140 * size * (1f - (MathF.Abs(i - 4.5f) / 6f));
            r.Fill(new CapsuleShape(new(x, c.Y), new(x + (30 * size), c.Y + rib), 6 * size), BoneWhite);
            r.Fill(new CapsuleShape(new(x, c.Y), new(x + (30 * size), c.Y - rib), 6 * size), BoneWhite);
        }
        r.Fill(new PolygonShape([c + new Vector2(-len / 2, 0), c + new Vector2((-len / 2) - (120 * size), 90 * size), c + new Vector2((-len / 2) - (120 * size), -90 * size)], 10 * size), BoneWhite);
        r.Fill(new PolygonShape([c + new Vector2(len / 2, 0), c + new Vector2((len / 2) + (110 * size), 100 * size), c + new Vector2((len / 2) + (110 * size), -100 * size)], 10 * size), BoneWhite);
    }

    private static void Key(SpriteRecipe r, Vector2 c)
    {
        r.Fill(new CircleShape(c + new Vector2(-40, 0), 30), Gold);
        // The hole is a disc in a dark film colour painted over the gold, not a real opening.
        r.Fill(new CircleShape(c + new Vector2(-40, 0), 13), Color.FromHex("#0B1E3A"));
        r.Fill(new RoundedRectShape(new Rect(c.X - 14, c.Y - 9, 90, 18), 6), Gold);
        r.Fill(new RoundedRectShape(new Rect(c.X + 44, c.Y - 34, 14, 30), 4), Gold);
        r.Fill(new RoundedRectShape(new Rect(c.X + 64, c.Y - 26, 12, 22), 4), Gold);
    }

    /// <summary>
    /// The sparkle sits 44 above the centre, on the band's upper edge, and is painted after the
    /// band so that it lies on top.
    /// </summary>
    private static void Ring(SpriteRecipe r, Vector2 c)
    {
        r.Stroke(new CircleShape(c, 36), 14, Gold);
        r.Fill(new StarShape(c + new Vector2(0, 44), 4, 22, 10, 0, 2), Color.FromHex("#8EF3FF"));
    }

    private static Vector2[] Smile(Vector2 c, float w, float h)
    {
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            // Angles run from pi to two pi, where the sine is negative, so the points trace the
            // lower half of an ellipse from left to right. For the kid they go from (254, 860)
            // through (300, 838) to (346, 860), and the polygon closes straight across the top.
            var a = MathF.PI + (MathF.PI * i / (points.Length - 1));
            points[i] = new Vector2(c.X + (MathF.Cos(a) * w), c.Y + (MathF.Sin(a) * h));
        }
        return points;
    }
}
