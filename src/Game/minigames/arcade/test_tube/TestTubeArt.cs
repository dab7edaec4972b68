/*
 * Draws the test-tube game's pictures as vector recipes, with y growing upwards from the bottom
 * edge. Shapes are painted in call order, so each method works from back to front: fills, then
 * shine, then outlines, then whatever must hide a joint. The public methods return a new recipe,
 * while the private helpers draw into the recipe they are given and rely on the caller for order
 * and room. Scales differ between pictures: the tube and rack use 100 recipe units per unit of
 * size, the sleeve 20.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TestTube;

/// <summary>
/// The test-tube pictures: glass tubes of coloured liquid, the wooden rack they hang in, the
/// hand open and closed on its lab-coat sleeve, and the laboratory behind.
/// </summary>
public static class TestTubeArt
{
    /// <summary>
    /// TubeRecipe multiplies width and height by 100, giving a 90 by 360 canvas. Several of its
    /// insets are fixed numbers, so a much smaller tube would lose its liquid and lip proportions.
    /// </summary>
    public const float TubeWidth = 0.9f;
    public const float TubeHeight = 3.6f;
    /// <summary>
    /// Must match the length of Liquids: TubeRecipe wraps by this number, so a larger value would
    /// index past the array and a smaller one would leave colours out of the tubes.
    /// </summary>
    public const int LiquidCount = 6;

    private static readonly Color Ink = Color.FromHex("#22304A");
    /// <summary>
    /// Partly transparent, so what stands behind the tube shows through above the liquid.
    /// </summary>
    private static readonly Color Glass = new(0.85f, 0.95f, 1f, 0.55f);
    private static readonly Color Skin = Color.FromHex("#FFCFA6");
    private static readonly Color SkinShade = Color.FromHex("#E9A97F");
    /// <summary>
    /// The order matters beyond the tubes, as the icons pick entries 0 to 3 by index.
    /// </summary>
    private static readonly Color[] Liquids =
    [
        Color.FromHex("#FF4D6D"), Color.FromHex("#3DDC84"), Color.FromHex("#3FA9F5"),
        Color.FromHex("#FFC94D"), Color.FromHex("#B36BFF"), Color.FromHex("#FF8A3D"),
    ];

    /// <summary>Tube n: a round-bottomed glass tube with a lip, two thirds full of liquid n.</summary>
    public static SpriteRecipe TubeRecipe(int n)
    {
        var w = TubeWidth * 100;
        var h = TubeHeight * 100;
        var r = new SpriteRecipe(w, h);
        // Numbers past the last colour wrap round, so tube 7 gets colour 1. A negative n gives a
        // negative remainder and throws.
        var liquid = Liquids[n % LiquidCount];
        var body = new CapsuleShape(new(w / 2, w / 2), new(w / 2, h - 20), (w / 2) - 8);
        r.Fill(body, Glass);
        // The radius is 6 less than the glass body's (31 against 37), which leaves a rim of glass
        // round the liquid. Both capsules share the lower centre, so the rim is even round the
        // bottom.
        var fill = new CapsuleShape(new(w / 2, w / 2), new(w / 2, h * 0.52f), (w / 2) - 14);
        r.Fill(fill, Paint.Vertical(RecipeLibrary.Shade(liquid, 1.2f), RecipeLibrary.Shade(liquid, 0.8f), new Rect(0, 0, w, h * 0.6f)));
        // The flattened ellipse is the liquid's surface. It sits 28 above the capsule's upper
        // centre, just under the top of its 31 radius, and is lighter so the rounded end reads as
        // a level seen from above.
        r.Fill(new EllipseShape(new(w / 2, h * 0.52f + 28), new((w / 2) - 14, 7)), RecipeLibrary.Shade(liquid, 1.35f));
        r.Fill(new CircleShape(new(w * 0.4f, h * 0.22f), 6), new Color(1f, 1f, 1f, 0.6f));
        r.Fill(new CircleShape(new(w * 0.6f, h * 0.34f), 4), new Color(1f, 1f, 1f, 0.55f));
        r.Fill(new CircleShape(new(w * 0.45f, h * 0.42f), 3), new Color(1f, 1f, 1f, 0.5f));
        r.Fill(new CapsuleShape(new(w * 0.3f, h * 0.12f), new(w * 0.3f, h * 0.85f), 4), new Color(1f, 1f, 1f, 0.6f));
        // Outlined after liquid and shine, so neither covers the ink; the lip follows and hides
        // the outline's top.
        r.Stroke(body, 4, Ink);
        var lip = new RoundedRectShape(new Rect(0, h - 24, w, 22), 10);
        r.Fill(lip, new Color(0.9f, 0.97f, 1f, 0.9f));
        r.Stroke(lip, 4, Ink);
        return r;
    }

    /// <summary>The wooden rack the tubes hang through; drawn in front of their tops.</summary>
    public static SpriteRecipe RackRecipe(float width)
    {
        // The width is the caller's, but the height stays 110. The board starts 10 above the
        // bottom edge, leaving room for the shadow cast 8 downwards.
        var w = width * 100;
        var r = new SpriteRecipe(w, 110);
        var board = new RoundedRectShape(new Rect(0, 10, w, 90), 24);
        r.Shadow(board, 12, new(0, -8), new Color(0.15f, 0.1f, 0.05f, 0.35f));
        r.Fill(board, Paint.Vertical(Color.FromHex("#D9955B"), Color.FromHex("#A9622E"), board.Rect));
        // Grain streaks 70 long, one every 140: a width of 4 makes 400 units and puts streaks at
        // 30, 170 and 310.
        for (var x = 30f; x < w - 30; x += 140) r.Fill(new CapsuleShape(new(x, 48), new(x + 70, 52), 3), new Color(0.45f, 0.22f, 0.08f, 0.35f));
        r.Fill(new RoundedRectShape(new Rect(10, 78, w - 20, 12), 6), new Color(1f, 1f, 1f, 0.25f));
        r.Stroke(board, 5, Color.FromHex("#5C3214"));
        return r;
    }

    /// <summary>The open hand, palm out, fingers spread to catch; the wrist at the bottom (the pivot).</summary>
    public static SpriteRecipe HandOpenRecipe()
    {
        // The closed hand uses the same canvas and pivot, so swapping the two pictures does not
        // make the hand jump. The pivot falls at (130, 30), on the palm's lower edge.
        var r = new SpriteRecipe(260, 300) { Pivot = new Vector2(0.5f, 0.1f) };
        // Fingers go first because the palm drawn next covers their round root ends; the fifth
        // call, rooted lower at the side, is the thumb.
        Finger(r, new(78, 150), new(48, 262), 22);
        Finger(r, new(110, 170), new(104, 290), 23);
        Finger(r, new(146, 170), new(158, 284), 23);
        Finger(r, new(178, 150), new(208, 252), 21);
        Finger(r, new(80, 90), new(14, 160), 24);
        var palm = new RoundedRectShape(new Rect(56, 30, 148, 150), 56);
        r.Fill(palm, Paint.Radial(Skin, SkinShade, new(130, 110), 120));
        r.Stroke(palm, 5, Color.FromHex("#8A4B2A"));
        r.Fill(new CapsuleShape(new(96, 100), new(160, 118), 3), new Color(0.6f, 0.3f, 0.15f, 0.35f));
        // Drawn last to cover the palm's lower edge and outline at the wrist.
        Cuff(r);
        return r;
    }

    /// <summary>The closed hand: a fist with its knuckles up.</summary>
    public static SpriteRecipe HandClosedRecipe()
    {
        var r = new SpriteRecipe(260, 300) { Pivot = new Vector2(0.5f, 0.1f) };
        var fist = new RoundedRectShape(new Rect(52, 30, 156, 170), 60);
        r.Fill(fist, Paint.Radial(Skin, SkinShade, new(130, 120), 130));
        r.Stroke(fist, 5, Color.FromHex("#8A4B2A"));
        for (var i = 0; i < 4; i++)
        {
            // Knuckles stand 36 apart with a radius of 22, so neighbours overlap by 8 and form a
            // continuous row from x 76 to 184.
            var knuckle = new CircleShape(new(76 + (i * 36), 186), 22);
            r.Fill(knuckle, Skin);
            // Only an arc is inked, since a full circle would draw the knuckle's lower edge across
            // the fist.
            r.Stroke(new ArcShape(new(76 + (i * 36), 186), 22, 4, 20, 140), 1, Color.FromHex("#8A4B2A"));
        }
        // The folded thumb lies across the fist, so it is painted after it, in the shade colour to
        // stand out.
        r.Fill(new CapsuleShape(new(70, 110), new(168, 140), 22), SkinShade);
        r.Stroke(new CapsuleShape(new(70, 110), new(168, 140), 22), 4, Color.FromHex("#8A4B2A"));
        Cuff(r);
        return r;
    }

    /// <summary>
    /// Root and tip are the centres of the capsule's round ends, so the finger reaches one radius
    /// beyond each. They must differ, because normalising a zero vector gives NaN and would spoil
    /// the nail's position.
    /// </summary>
    private static void Finger(SpriteRecipe r, Vector2 root, Vector2 tip, float radius)
    {
        var finger = new CapsuleShape(root, tip, radius);
        r.Fill(finger, Skin);
        r.Stroke(finger, 5, Color.FromHex("#8A4B2A"));
        // The nail is moved back from the tip towards the root by 0.6 of the radius. For root (78,
        // 150), tip (48, 262) and radius 22 that is 13.2 units, to about (51.4, 249.2).
        r.Fill(new EllipseShape(tip + Vector2.Normalize(root - tip) * (radius * 0.6f), new(radius * 0.5f, radius * 0.35f)), new Color(1f, 1f, 1f, 0.55f));
    }

    /// <summary>
    /// Reaches up to y 46 while palm and fist begin at y 30, so it hides 16 units of them; call it
    /// after the hand is drawn.
    /// </summary>
    private static void Cuff(SpriteRecipe r)
    {
        var cuff = new RoundedRectShape(new Rect(44, 0, 172, 46), 14);
        r.Fill(cuff, Paint.Vertical(Color.White, Color.FromHex("#D6E2EE"), cuff.Rect));
        r.Stroke(cuff, 5, Ink);
    }

    /// <summary>The lab coat's sleeve, hanging down from the wrist (the pivot at its top).</summary>
    public static SpriteRecipe SleeveRecipe(float length)
    {
        var h = length * 20;
        // The pivot is at the top, so a longer sleeve grows downwards and its upper end stays at
        // the wrist.
        var r = new SpriteRecipe(46, h) { Pivot = new Vector2(0.5f, 1f) };
        var sleeve = new RoundedRectShape(new Rect(2, 0, 42, h), 8);
        r.Fill(sleeve, Paint.Linear(Color.White, Color.FromHex("#BFD0E2"), new(2, 0), new(44, 0)));
        // Creases run from the top down every 70 units: length 10 gives h 200 and creases at 170,
        // 100 and 30. A length of 2.5 or less gets none.
        for (var y = h - 30; y > 20; y -= 70) r.Fill(new CapsuleShape(new(12, y), new(30, y - 10), 1.2f), new Color(0.55f, 0.65f, 0.8f, 0.5f));
        r.Stroke(sleeve, 1.2f, Ink);
        return r;
    }

    /// <summary>The laboratory: a tiled wall, shelves of flasks, a chart, and the bench along the bottom.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        const float w = 220, h = 380;
        var r = new SpriteRecipe(w, h);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), Paint.Vertical(Color.FromHex("#DDF3FF"), Color.FromHex("#A9D8F2"), new Rect(0, 0, w, h)));
        // Tile lines begin at y 40 because the bench, painted later, covers everything up to 42.
        for (var y = 40f; y < h; y += 16) r.Fill(new RoundedRectShape(new Rect(0, y, w, 0.8f), 0), new Color(1f, 1f, 1f, 0.5f));
        for (var y = 40f; y < h; y += 16)
            for (var x = ((int)(y / 16) % 2) * 8f; x < w; x += 16) r.Fill(new RoundedRectShape(new Rect(x, y, 0.8f, 16), 0), new Color(1f, 1f, 1f, 0.5f));
        Shelf(r, 196, 18, 90);
        Shelf(r, 196, 132, 200);
        Chart(r, new Rect(146, 120, 58, 56));
        var bench = new RoundedRectShape(new Rect(0, 0, w, 42), 0);
        r.Fill(bench, Paint.Vertical(Color.FromHex("#6C7A93"), Color.FromHex("#3F4A5E"), bench.Rect));
        r.Fill(new RoundedRectShape(new Rect(0, 38, w, 6), 2), Color.FromHex("#9AA8BF"));
        // Both stand at y 44, the top of the bench's light edge strip (38 plus 6), and are drawn
        // after it.
        Beaker(r, new(30, 44), Color.FromHex("#3DDC84"));
        Flask(r, new(190, 44), Color.FromHex("#FF4D6D"), 1.2f);
        return r;
    }

    /// <summary>
    /// y is the board's top, where the glassware stands. Three pieces sit at fixed offsets from x0,
    /// the last reaching x0 + 72.6, so x1 must be at least about 67 beyond x0 for the board to
    /// carry them; the board overhangs by 6 at both ends.
    /// </summary>
    private static void Shelf(SpriteRecipe r, float y, float x0, float x1)
    {
        Flask(r, new(x0 + 12, y), Color.FromHex("#B36BFF"), 0.8f);
        Beaker(r, new(x0 + 36, y), Color.FromHex("#FFC94D"));
        Flask(r, new(x0 + 60, y), Color.FromHex("#3FA9F5"), 0.9f);
        r.Fill(new RoundedRectShape(new Rect(x0 - 6, y - 4, x1 - x0 + 12, 4), 1), Color.FromHex("#A9622E"));
    }

    /// <summary>
    /// The foot is the middle of the base, and the outline scales with size: 1.2 gives a half base
    /// of 16.8 and a height of about 37. The liquid stops at 0.9 s, below the neck at 1.5 s, and is
    /// narrower than the glass there.
    /// </summary>
    private static void Flask(SpriteRecipe r, Vector2 foot, Color liquid, float size)
    {
        var s = 14 * size;
        var glass = new PolygonShape([foot + new Vector2(-s, 0), foot + new Vector2(s, 0), foot + new Vector2(s * 0.25f, s * 1.5f), foot + new Vector2(s * 0.25f, s * 2.2f), foot + new Vector2(-s * 0.25f, s * 2.2f), foot + new Vector2(-s * 0.25f, s * 1.5f)], 1.5f);
        r.Fill(glass, new Color(1f, 1f, 1f, 0.6f));
        r.Fill(new PolygonShape([foot + new Vector2(-s * 0.9f, 1), foot + new Vector2(s * 0.9f, 1), foot + new Vector2(s * 0.45f, s * 0.9f), foot + new Vector2(-s * 0.45f, s * 0.9f)], 1), liquid);
        r.Stroke(glass, 1.2f, Ink);
    }

    /// <summary>
    /// Centred on foot.X with a fixed size of 18 by 22; the liquid is inset by 1 and fills half the
    /// height.
    /// </summary>
    private static void Beaker(SpriteRecipe r, Vector2 foot, Color liquid)
    {
        var glass = new RoundedRectShape(new Rect(foot.X - 9, foot.Y, 18, 22), 3);
        r.Fill(glass, new Color(1f, 1f, 1f, 0.6f));
        r.Fill(new RoundedRectShape(new Rect(foot.X - 8, foot.Y + 1, 16, 11), 2), liquid);
        r.Stroke(glass, 1.2f, Ink);
    }

    /// <summary>
    /// Cells have fixed sizes and steps, so only the position follows the rectangle; they need
    /// about 55 by 50 units, which the caller's 58 by 56 holds.
    /// </summary>
    private static void Chart(SpriteRecipe r, Rect at)
    {
        r.Fill(new RoundedRectShape(at, 3), Color.White);
        Color[] cells = [Color.FromHex("#FF8FA3"), Color.FromHex("#8FE3B0"), Color.FromHex("#8FCBF5"), Color.FromHex("#FFE08F")];
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                if (row > 0 || col is 0 or 4)
                    r.Fill(new RoundedRectShape(new Rect(at.X + 4 + (col * 10.4f), at.Y + 4 + (row * 12), 9, 10), 1.5f), cells[(row + col) % cells.Length]);
        r.Stroke(new RoundedRectShape(at, 3), 1.2f, Ink);
    }

    /// <summary>The lobby icon: three tubes falling towards an open hand.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        // Only the positions follow side; tubes and hand keep their size. At side 400 the middle
        // tube runs from y 248 to 380.
        var r = new SpriteRecipe(side, side);
        IconTube(r, new(side * 0.2f, side * 0.5f), Liquids[0]);
        IconTube(r, new(side * 0.5f, side * 0.62f), Liquids[2]);
        IconTube(r, new(side * 0.8f, side * 0.46f), Liquids[1]);
        // Half of the hand's 260 width is taken off to centre it, and it is drawn last so it
        // stands in front of the tubes.
        r.Figure(HandOpenRecipe(), new((side / 2) - 130, -16));
        return r;
    }

    /// <summary>A small tube for the caught-count panel.</summary>
    public static SpriteRecipe IconTubeRecipe()
    {
        var r = new SpriteRecipe(60, 150);
        // Starting 4 above the edge leaves room for the outline; the tube is 132 tall and ends at
        // 136 of 150.
        IconTube(r, new(30, 4), Liquids[3]);
        return r;
    }

    /// <summary>
    /// bottom is the lowest point of the glass, not a capsule centre, hence the 20 added for the
    /// radius. The glass reaches 130 above it, the liquid runs from 5 to 75, and the lip at 120 to
    /// 132 covers the rounded top.
    /// </summary>
    private static void IconTube(SpriteRecipe r, Vector2 bottom, Color liquid)
    {
        var body = new CapsuleShape(bottom + new Vector2(0, 20), bottom + new Vector2(0, 110), 20);
        r.Fill(body, new Color(0.9f, 0.97f, 1f, 0.8f));
        r.Fill(new CapsuleShape(bottom + new Vector2(0, 20), bottom + new Vector2(0, 60), 15), liquid);
        r.Stroke(body, 4, Ink);
        r.Fill(new RoundedRectShape(new Rect(bottom.X - 24, bottom.Y + 120, 48, 12), 6), Color.White);
        r.Stroke(new RoundedRectShape(new Rect(bottom.X - 24, bottom.Y + 120, 48, 12), 6), 3, Ink);
    }
}
