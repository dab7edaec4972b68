/*
 * Describes the pass-the-bomb pictures as recipes: each method makes a new canvas, stacks shapes
 * on it and returns it. Later shapes cover earlier ones, so the order of the calls is part of the
 * drawing. Coordinates are in canvas units with y pointing up, and a pivot is a fraction of the
 * canvas size. A friend is split into body, face and arm pictures, so that the face can be swapped
 * and the arm turned separately. The methods share only the colours below and keep no state
 * between calls.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace LevelBomb;

/// <summary>
/// The pass-the-bomb pictures: the playroom floor with its round rug, the round friends in their
/// calm and scared looks, their burnt look, the arm, the sparking bomb, the blast, the "YOU" badge
/// and the tutorial hand.
/// </summary>
public static class BombArt
{
    /// <summary>
    /// Base colours for the friends. BodyRecipe and ArmRecipe derive their darker outlines from the
    /// colour by the same factor, so giving both the same entry makes arm and body match.
    /// </summary>
    public static readonly Color[] SeatColors =
    [
        Color.FromHex("#FFC94D"),
        Color.FromHex("#6FD3A8"),
        Color.FromHex("#FF8FB1"),
        Color.FromHex("#8FB8FF"),
    ];

    private static readonly Color Ink = Color.FromHex("#2A1F3D");
    /// <summary>
    /// The outer tone of the ball's gradient, shared by the bomb and the icon so they look alike.
    /// </summary>
    private static readonly Color BombBlack = Color.FromHex("#24232B");

    /// <summary>A playroom floor: warm boards under a soft light.</summary>
    public static SpriteRecipe FloorRecipe()
    {
        var r = new SpriteRecipe(160, 280);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 280), 0), Paint.Vertical(Color.FromHex("#F7D9A8"), Color.FromHex("#D99B62"), new Rect(0, 0, 160, 280)));
        // Seams between boards 20 units wide, at x = 0, 20 and so on up to 140.
        for (var x = 0; x < 160; x += 20) r.Fill(new RoundedRectShape(new Rect(x, 0, 1.2f, 280), 0), new Color(0.55f, 0.32f, 0.15f, 0.25f));
        // Darkens one short piece of seam in each of the 14 rows, for a less regular floor. The
        // product modulo 8 picks the seam: rows 0, 1, 2, 3 give seams 0, 5, 2, 7, so x = 0, 100,
        // 40, 140. As 37 and 8 share no factor, eight rows in a row hit eight different seams.
        for (var i = 0; i < 14; i++) r.Fill(new RoundedRectShape(new Rect((i * 37 % 8) * 20, i * 20, 1.2f, 20), 0), new Color(0.55f, 0.32f, 0.15f, 0.2f));
        // Painted after the boards, so this band covers their top 50 units.
        r.Fill(new RoundedRectShape(new Rect(0, 230, 160, 50), 0), Paint.Vertical(Color.FromHex("#8E6BD9"), Color.FromHex("#B08AF0"), new Rect(0, 230, 160, 50)));
        // Straddles the band's lower edge at y = 230 and hides the join.
        r.Fill(new RoundedRectShape(new Rect(0, 228, 160, 4), 0), Color.FromHex("#6A4BB0"));
        return r;
    }

    /// <summary>The round rug the friends sit around, with a warning target in its middle.</summary>
    public static SpriteRecipe RugRecipe()
    {
        var r = new SpriteRecipe(560, 560);
        var c = new Vector2(280, 280);
        // The shadow goes first, so that the rug covers all but its rim.
        r.Shadow(new CircleShape(c, 262), 14, new(0, -10), new Color(0.3f, 0.15f, 0.05f, 0.35f));
        // The discs must be painted from large to small: each one leaves a ring of the one before,
        // 36, 36 and 40 units wide.
        r.Fill(new CircleShape(c, 262), Color.FromHex("#E8553F"));
        r.Fill(new CircleShape(c, 226), Color.FromHex("#FFF1D6"));
        r.Fill(new CircleShape(c, 190), Color.FromHex("#E8553F"));
        r.Fill(new CircleShape(c, 150), Color.FromHex("#FFF1D6"));
        for (var i = 0; i < 16; i++)
        {
            // Sixteen dots, 22.5 degrees apart. Radius 244 is midway between 262 and 226, so they
            // sit in the middle of the outer red ring; for i = 4 the dot is at (280, 524).
            var a = i * MathF.Tau / 16f;
            r.Fill(new CircleShape(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 244f), 9), Color.FromHex("#FFC94D"));
        }
        // The star's tips at 110 stay inside the cream disc of 150, and the red disc of 46 fits
        // within its inner radius of 60.
        r.Fill(new StarShape(c, 8, 110, 60, 0, 6), Color.FromHex("#FFC94D"));
        r.Fill(new CircleShape(c, 46), Color.FromHex("#E8553F"));
        return r;
    }

    /// <summary>A round friend with little ears and feet; the face is a picture of its own.</summary>
    public static SpriteRecipe BodyRecipe(Color color)
    {
        var r = new SpriteRecipe(300, 320);
        // One darker tone for the feet, ears and outline, so a new seat colour needs no second
        // colour.
        var dark = RecipeLibrary.Shade(color, 0.78f);
        r.Shadow(new EllipseShape(new(150, 26), new(110, 20)), 8, Vector2.Zero, new Color(0.2f, 0.1f, 0.05f, 0.35f));
        // Feet and ears are mirrored about x = 150, at 55 and 88 units to each side. They come
        // before the body, which covers their inner parts so they seem to grow from behind it.
        r.Fill(new EllipseShape(new(95, 34), new(40, 24)), dark);
        r.Fill(new EllipseShape(new(205, 34), new(40, 24)), dark);
        r.Fill(new CircleShape(new(62, 262), 40), dark);
        r.Fill(new CircleShape(new(238, 262), 40), dark);
        r.Fill(new CircleShape(new(62, 262), 22), Color.FromHex("#FFD6E0"));
        r.Fill(new CircleShape(new(238, 262), 22), Color.FromHex("#FFD6E0"));
        // Kept in a variable because the fill and the outline must use the same shape.
        var body = new EllipseShape(new(150, 160), new(130, 132));
        // The gradient's centre lies up and to the left of the body's centre, which gives a light
        // from that side.
        r.Fill(body, Paint.Radial(RecipeLibrary.Shade(color, 1.18f), color, new(120, 200), 170));
        r.Fill(new EllipseShape(new(150, 110), new(78, 62)), RecipeLibrary.Shade(color, 1.25f));
        // The outline comes last, so that no fill covers its inner half.
        r.Stroke(body, 6, dark);
        return r;
    }

    /// <summary>The calm face (a smile and rosy cheeks) or the scared one (wide eyes, brows up, an open mouth, a drop of sweat).</summary>
    public static SpriteRecipe FaceRecipe(bool scared)
    {
        // Only the features are drawn and the rest stays clear, so either face can lie over a body
        // of any colour.
        var r = new SpriteRecipe(220, 160);
        if (!scared)
        {
            // The eyes are mirrored about x = 110, but pupils and glints are shifted the same way
            // in both, so the two eyes look in one direction.
            foreach (var x in new[] { 70f, 150f })
            {
                r.Fill(new EllipseShape(new(x, 100), new(24, 28)), Color.White);
                r.Fill(new CircleShape(new(x + 3, 96), 14), Ink);
                r.Fill(new CircleShape(new(x + 8, 104), 5), Color.White);
            }
            r.Fill(new EllipseShape(new(38, 56), new(18, 11)), new Color(1f, 0.45f, 0.5f, 0.5f));
            r.Fill(new EllipseShape(new(182, 56), new(18, 11)), new Color(1f, 0.45f, 0.5f, 0.5f));
            // The arc starts at 200 degrees and sweeps 140 to end at 340. Its middle is at 270,
            // straight down, which makes it a smile.
            r.Fill(new ArcShape(new(110, 62), 30, 7, 200, 140), Ink);
            return r;
        }
        foreach (var x in new[] { 68f, 152f })
        {
            // Larger whites with pupils of half the calm radius, 7 against 14, give the stare.
            r.Fill(new EllipseShape(new(x, 96), new(32, 36)), Color.White);
            r.Stroke(new EllipseShape(new(x, 96), new(32, 36)), 4, Ink);
            r.Fill(new CircleShape(new(x, 92), 7), Ink);
        }
        // The brows mirror each other about x = 110: 40 pairs with 180, and 88 with 132.
        r.Fill(new CapsuleShape(new(40, 146), new(88, 138), 5), Ink);
        r.Fill(new CapsuleShape(new(132, 138), new(180, 146), 5), Ink);
        r.Fill(new EllipseShape(new(110, 34), new(22, 26)), Ink);
        // Painted over the dark mouth, low inside it, as a tongue.
        r.Fill(new EllipseShape(new(110, 26), new(13, 10)), Color.FromHex("#FF6F7D"));
        // A triangle with its tip at the top, closed by the circle below. Its base is 20 wide, the
        // same as the circle's diameter, so the two read as one drop.
        r.Fill(new PolygonShape([new(200, 140), new(190, 112), new(210, 112)], 1), Color.FromHex("#7CC8FF"));
        r.Fill(new CircleShape(new(200, 108), 10), Color.FromHex("#7CC8FF"));
        return r;
    }

    /// <summary>The burnt look: the friend's outline with its fur blown up; the renderer paints it black.</summary>
    public static SpriteRecipe BurntRecipe()
    {
        // The canvas is 40 units taller than the body's, because the star of hair reaches y = 360
        // (270 + 90).
        var r = new SpriteRecipe(300, 360);
        r.Fill(new StarShape(new(150, 270), 14, 90, 56, 0, 3), Color.White);
        // The body and feet repeat BodyRecipe's numbers; change them in both places or the burnt
        // outline will no longer fit the friend.
        r.Fill(new EllipseShape(new(150, 160), new(130, 132)), Color.White);
        r.Fill(new EllipseShape(new(95, 34), new(40, 24)), Color.White);
        r.Fill(new EllipseShape(new(205, 34), new(40, 24)), Color.White);
        return r;
    }

    /// <summary>Dazed eyes that stay white on the blackened face.</summary>
    public static SpriteRecipe BurntEyesRecipe()
    {
        // A picture of its own, because a black tint on the burnt body's renderer would turn white
        // eyes black as well.
        var r = new SpriteRecipe(200, 90);
        foreach (var x in new[] { 60f, 140f })
        {
            r.Fill(new CircleShape(new(x, 45), 30), Color.White);
            // A ring left open by 60 degrees, for the dazed look.
            r.Fill(new ArcShape(new(x, 45), 14, 5, 0, 300), Ink);
        }
        return r;
    }

    /// <summary>A grey cloud of smoke rising from a burnt friend.</summary>
    public static SpriteRecipe SmokeRecipe()
    {
        var r = new SpriteRecipe(260, 180);
        // Partly clear, so the smoke is denser where the puffs overlap: two layers of 0.8 cover
        // 0.96.
        var grey = new Color(0.45f, 0.45f, 0.5f, 0.8f);
        r.Fill(new CircleShape(new(80, 70), 55), grey);
        r.Fill(new CircleShape(new(150, 100), 70), grey);
        r.Fill(new CircleShape(new(205, 65), 45), grey);
        return r;
    }

    /// <summary>An arm hanging from the shoulder (the pivot) down to a round hand.</summary>
    public static SpriteRecipe ArmRecipe(Color color)
    {
        // The pivot's 170 is the height of the capsule's upper end, so turning the picture swings
        // the hand while the shoulder stays put. If the shoulder moves, change the pivot with it.
        var r = new SpriteRecipe(70, 190) { Pivot = new Vector2(0.5f, 170f / 190f) };
        var dark = RecipeLibrary.Shade(color, 0.78f);
        r.Fill(new CapsuleShape(new(35, 170), new(35, 40), 20), color);
        r.Stroke(new CapsuleShape(new(35, 170), new(35, 40), 20), 5, dark);
        // Painted after the arm, so the hand hides the arm's lower end and its outline.
        r.Fill(new CircleShape(new(35, 30), 26), RecipeLibrary.Shade(color, 1.1f));
        r.Stroke(new CircleShape(new(35, 30), 26), 5, dark);
        return r;
    }

    /// <summary>The round black bomb with its metal cap and fuse; the pivot is the ball's middle.</summary>
    public static SpriteRecipe BombRecipe()
    {
        // On this canvas the pivot falls at (90, 83.6), which is the ball's centre c to within
        // half a unit. Resizing the canvas means working out these fractions again.
        var r = new SpriteRecipe(200, 220) { Pivot = new Vector2(0.45f, 0.38f) };
        var c = new Vector2(90, 84);
        r.Shadow(new CircleShape(c, 78), 8, new(0, -6), new Color(0f, 0f, 0f, 0.35f));
        r.Fill(new CircleShape(c, 78), Paint.Radial(Color.FromHex("#5B5A66"), BombBlack, new(66, 112), 110));
        r.Fill(new EllipseShape(new(62, 116), new(20, 13)), new Color(1f, 1f, 1f, 0.55f));
        // The cap starts at y = 150 while the ball reaches 162, so the overlap leaves no gap on
        // the curve.
        r.Fill(new RoundedRectShape(new Rect(64, 150, 52, 30), 8), Paint.Vertical(Color.FromHex("#D8DEE8"), Color.FromHex("#8A93A3"), new Rect(64, 150, 52, 30)));
        // Two capsules share the point (120, 198), and their round ends make a smooth bend. The
        // fuse's free end at (148, 196) is 58 right of and 112 above the ball's centre, which is
        // where a spark has to be placed.
        r.Fill(new CapsuleShape(new(92, 180), new(120, 198), 6), Color.FromHex("#C98B5B"));
        r.Fill(new CapsuleShape(new(120, 198), new(148, 196), 6), Color.FromHex("#C98B5B"));
        return r;
    }

    /// <summary>The fuse's spark.</summary>
    public static SpriteRecipe SparkRecipe() => new SpriteRecipe(110, 110)
        .Fill(new StarShape(new(55, 55), 8, 54, 18, 0, 2), new Color(1f, 0.6f, 0.1f, 0.95f))
        .Fill(new StarShape(new(55, 55), 6, 34, 12, 0.3f, 2), Color.FromHex("#FFE866"))
        .Fill(new CircleShape(new(55, 55), 10), Color.White);

    /// <summary>The blast: a red, orange and yellow burst with a white heart.</summary>
    public static SpriteRecipe BlastRecipe()
    {
        var r = new SpriteRecipe(620, 620);
        var c = new Vector2(310, 310);
        // The bursts go from large to small. Their differing point counts and turns keep the tips
        // from lining up, and the outer radius of 305 just fits the half canvas of 310.
        r.Fill(new StarShape(c, 14, 305, 190, 0, 10), Color.FromHex("#E8553F"));
        r.Fill(new StarShape(c, 12, 240, 150, 0.25f, 10), Color.FromHex("#FF9A3D"));
        r.Fill(new StarShape(c, 10, 170, 110, 0.1f, 8), Color.FromHex("#FFE866"));
        r.Fill(new CircleShape(c, 70), Color.White);
        // The word is written last, so that the white heart does not cover it.
        r.Text("BOOM!", c, 92, Color.FromHex("#B8281E"));
        return r;
    }

    /// <summary>The badge over the player's own seat.</summary>
    public static SpriteRecipe YouRecipe()
    {
        var r = new SpriteRecipe(240, 150);
        // The corner radius is half the height of 90, so both ends are full half circles.
        var pill = new RoundedRectShape(new Rect(10, 50, 220, 90), 45);
        r.Shadow(pill, 6, new(0, -4), new Color(0f, 0f, 0f, 0.3f));
        // The tail points down with its tip at y = 16. Its base reaches 6 units into the pill,
        // which is painted afterwards and hides the join.
        r.Fill(new PolygonShape([new(100, 56), new(140, 56), new(120, 16)], 3), Color.FromHex("#E8553F"));
        r.Fill(pill, Color.FromHex("#E8553F"));
        r.Stroke(pill, 5, Color.White);
        // The text is centred on the pill's middle: 10 + 110 across and 50 + 45 up.
        r.Text("YOU", new(120, 95), 62, Color.White);
        return r;
    }

    /// <summary>The tutorial hand: a white glove pointing down with its finger.</summary>
    public static SpriteRecipe HandTutRecipe()
    {
        // The pivot falls at about (71, 5), right at the fingertip (x = 72, lowest point 6), so
        // the hand's position is the spot it points at.
        var r = new SpriteRecipe(170, 230) { Pivot = new Vector2(0.42f, 0.02f) };
        var glove = Color.White;
        r.Shadow(new RoundedRectShape(new Rect(20, 110, 130, 110), 40), 8, new(0, -5), new Color(0f, 0f, 0f, 0.3f));
        // The finger is finished with its outline before the palm is painted; the palm then covers
        // its upper part, so no line crosses the glove.
        r.Fill(new CapsuleShape(new(72, 28), new(72, 150), 22), glove);
        r.Stroke(new CapsuleShape(new(72, 28), new(72, 150), 22), 5, Ink);
        r.Fill(new RoundedRectShape(new Rect(20, 110, 130, 110), 40), glove);
        r.Stroke(new RoundedRectShape(new Rect(20, 110, 130, 110), 40), 5, Ink);
        r.Fill(new RoundedRectShape(new Rect(52, 196, 70, 30), 10), Color.FromHex("#E8553F"));
        return r;
    }

    /// <summary>
    /// The bomb with its spark on a square canvas of any size. Positions and sizes are fractions of
    /// the side, while the small corner roundings are fixed numbers. The ball sits left of and
    /// below the middle to leave room for the fuse.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var c = new Vector2(side * 0.46f, side * 0.42f);
        // For a side of 100 the ball has its centre at (46, 42) and a radius of 30, so its top is
        // at 72.
        var radius = side * 0.3f;
        r.Fill(new CircleShape(c, radius), Paint.Radial(Color.FromHex("#5B5A66"), BombBlack, c + new Vector2(-radius * 0.3f, radius * 0.35f), radius * 1.4f));
        r.Fill(new EllipseShape(c + new Vector2(-radius * 0.35f, radius * 0.4f), new(radius * 0.26f, radius * 0.16f)), new Color(1f, 1f, 1f, 0.55f));
        // Starts at 0.88 of the radius, inside the ball's edge, so the cap overlaps the ball: 68.4
        // against a top of 72 for a side of 100.
        r.Fill(new RoundedRectShape(new Rect(c.X - (radius * 0.32f), c.Y + (radius * 0.88f), radius * 0.64f, radius * 0.36f), 8), Color.FromHex("#B8C4D6"));
        // The fuse starts just below the cap's top edge (78.6 against 79.2 for a side of 100), so
        // no gap shows between them.
        r.Fill(new CapsuleShape(new(c.X + (radius * 0.05f), c.Y + (radius * 1.22f)), new(side * 0.72f, side * 0.86f), side * 0.025f), Color.FromHex("#C98B5B"));
        // The spark covers the fuse's end. Its tips reach 0.88 + 0.12 of the side, exactly the top
        // of the canvas, so a larger or higher star would be cut off.
        r.Fill(new StarShape(new(side * 0.76f, side * 0.88f), 8, side * 0.12f, side * 0.04f, 0, 2), Color.FromHex("#FFE866"));
        r.Fill(new CircleShape(new(side * 0.76f, side * 0.88f), side * 0.025f), Color.White);
        return r;
    }
}
