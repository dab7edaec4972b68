/*
 * Builds a layered vector recipe for one fruit with one expression. Recipe sets up the canvas and
 * body, then calls Skin, Crown and Face in turn, each adding shapes to the same SpriteRecipe;
 * later shapes cover earlier ones, so the call order is the layer order. Sizes are mostly
 * fractions of the radius, with y pointing up, so a fruit keeps its proportions at different
 * sizes. Nothing is random: the same arguments give the same drawing.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.FruitArt;

/// <summary>
/// The eleven fruits both fruit games share, smallest first: cherry, strawberry, grape, orange,
/// lemon, apple, pear, peach, pineapple, melon and watermelon, each a round body with its own skin
/// and crown, and a face on top. Recipes are drawn around a circle of the given radius.
/// </summary>
public static class FruitPictures
{
    /// <summary>
    /// Must equal the length of Skins and Names. The kind is an index into Skins and also selects
    /// the cases in Skin and Crown, so reordering the fruits means changing all of them together.
    /// </summary>
    public const int Count = 11;
    private static readonly Color Ink = Color.FromHex("#3A1F2B");
    private static readonly Color Leaf = Color.FromHex("#3FAE4A");
    private static readonly Color Stem = Color.FromHex("#7A4A2A");

    public static readonly Color[] Skins =
    [
        Color.FromHex("#E0243C"), Color.FromHex("#FF4057"), Color.FromHex("#8E4FC2"), Color.FromHex("#FF9A1F"),
        Color.FromHex("#FFD93B"), Color.FromHex("#E8403A"), Color.FromHex("#B9DB4A"), Color.FromHex("#FFAE9A"),
        Color.FromHex("#F5BE2E"), Color.FromHex("#8FD65A"), Color.FromHex("#2E9E48"),
    ];

    public static readonly string[] Names = ["Cherry", "Strawberry", "Grape", "Orange", "Lemon", "Apple", "Pear", "Peach", "Pineapple", "Melon", "Watermelon"];

    /// <summary>Fruit <paramref name="kind"/> (0 to 10) with a face, its body a circle of <paramref name="radius"/> in the middle of the canvas.</summary>
    public static SpriteRecipe Recipe(int kind, FruitFace face, float radius)
    {
        // Wraps any number into 0 to 10: 11 becomes 0, and -1 becomes 10. The added Count is
        // needed because % keeps the sign of a negative number.
        kind = ((kind % Count) + Count) % Count;
        // Leaves room for the crown and shadow. Radius 100 gives a margin of 45, a side of 290 and
        // a centre at 145. The tallest crown, the pineapple's, reaches 1.34 radii above the
        // centre, inside the 1.45 available.
        var margin = radius * 0.45f;
        var side = (radius * 2) + (2 * margin);
        var c = new Vector2(side / 2f, side / 2f);
        var r = new SpriteRecipe(side, side);
        var skin = Skins[kind];
        var body = new CircleShape(c, radius);
        r.Shadow(body, radius * 0.08f, new Vector2(0, -radius * 0.05f), new Color(0.15f, 0.05f, 0.1f, 0.3f));
        r.Fill(body, Paint.Radial(RecipeLibrary.Shade(skin, 1.35f), skin, c + new Vector2(-radius * 0.35f, radius * 0.4f), radius * 1.5f));
        // Drawn before the outline, so the outline covers markings that reach the edge.
        Skin(r, kind, c, radius, skin);
        r.Stroke(body, Math.Max(2f, radius * 0.05f), RecipeLibrary.Shade(skin, 0.62f));
        r.Fill(new EllipseShape(c + new Vector2(-radius * 0.42f, radius * 0.45f), new Vector2(radius * 0.18f, radius * 0.11f)), new Color(1f, 1f, 1f, 0.55f));
        Crown(r, kind, c, radius);
        Face(r, face, c + new Vector2(0, -radius * 0.08f), radius);
        return r;
    }

    /// <summary>
    /// Kinds without a case (0, 5 and 6) keep the plain shaded body.
    /// </summary>
    private static void Skin(SpriteRecipe r, int kind, Vector2 c, float radius, Color skin)
    {
        var dark = RecipeLibrary.Shade(skin, 0.75f);
        switch (kind)
        {
            case 1:
                for (var i = 0; i < 10; i++)
                {
                    // Steps of 2.4 radians, close to the golden angle, spread the seeds around
                    // without lining them up in rows.
                    var a = i * 2.4f;
                    // 37 and 10 share no factor, so the ten seeds get ten different distances,
                    // from 0.35 to 0.755 of the radius. For i = 1 the remainder is 7, giving
                    // 0.665.
                    var d = radius * (0.35f + (0.45f * ((i * 37 % 10) / 10f)));
                    r.Fill(new EllipseShape(c + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d * 0.9f), new Vector2(radius * 0.035f, radius * 0.06f)), Color.FromHex("#FFE68A"));
                }
                break;
            case 2:
                // The farthest rings sit about 0.58 radii out and are 0.32 wide, so they end near
                // 0.9 and stay inside the body.
                foreach (var (x, y) in new[] { (-0.45f, 0.3f), (0.45f, 0.3f), (0f, -0.5f), (-0.5f, -0.3f), (0.5f, -0.3f) })
                    r.Stroke(new CircleShape(c + new Vector2(x, y) * radius, radius * 0.32f), radius * 0.03f, dark);
                break;
            case 3:
            case 4:
                for (var i = 0; i < 12; i++)
                {
                    var a = i * 1.9f;
                    // The same scatter for twelve pores: 53 and 12 share no factor, so no distance
                    // repeats. The farthest lies at about 0.76 radii.
                    var d = radius * (0.3f + (0.5f * ((i * 53 % 12) / 12f)));
                    r.Fill(new CircleShape(c + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d), radius * 0.025f), dark);
                }
                break;
            case 7:
                r.Fill(new ArcShape(c + new Vector2(radius * 0.55f, 0), radius * 0.75f, radius * 0.05f, 120f, 110f), dark);
                break;
            case 8:
                for (var x = -2; x <= 2; x++)
                {
                    for (var y = -2; y <= 2; y++)
                    {
                        // Odd rows shift by half a column. Testing against 0 also works for row
                        // -1, where y % 2 is -1.
                        var at = new Vector2((x + (y % 2 == 0 ? 0f : 0.5f)) * 0.32f, y * 0.3f) * radius;
                        // Skips crosses too near the rim. Column 2 of row 0 lies at 0.64 radii and
                        // stays; column 2 of row 1 lies past 0.8 and goes.
                        if (at.Length() > radius * 0.75f) continue;
                        var d = radius * 0.07f;
                        r.Fill(new CapsuleShape(c + at + new Vector2(-d, -d), c + at + new Vector2(d, d), radius * 0.018f), dark);
                        r.Fill(new CapsuleShape(c + at + new Vector2(-d, d), c + at + new Vector2(d, -d), radius * 0.018f), dark);
                    }
                }
                break;
            case 9:
                for (var i = -1; i <= 1; i++)
                {
                    // Two mirrored sets of arcs, centred above and below the body. Each circle
                    // passes the middle line by 0.1 radii (1.3 - 1.2), so the sets cross there.
                    r.Fill(new ArcShape(c + new Vector2(i * radius * 0.9f, radius * 1.2f), radius * 1.3f, radius * 0.035f, 240f, 60f), Color.FromHex("#E9F7C8"));
                    r.Fill(new ArcShape(c + new Vector2(i * radius * 0.9f, -radius * 1.2f), radius * 1.3f, radius * 0.035f, 60f, 60f), Color.FromHex("#E9F7C8"));
                }
                break;
            case 10:
                for (var i = -2; i <= 2; i++)
                    r.Fill(new EllipseShape(c + new Vector2(i * radius * 0.4f, 0), new Vector2(radius * 0.09f, radius * (0.95f - (Math.Abs(i) * 0.18f)))), Color.FromHex("#1B6B2E"));
                break;
        }
    }

    private static void Crown(SpriteRecipe r, int kind, Vector2 c, float radius)
    {
        // Slightly inside the rim, so crowns overlap the body and leave no gap.
        var top = c + new Vector2(0, radius * 0.92f);
        switch (kind)
        {
            case 1:
                for (var i = -2; i <= 2; i++)
                    r.Fill(new EllipseShape(top + new Vector2(i * radius * 0.17f, radius * 0.02f), new Vector2(radius * 0.13f, radius * 0.09f)), Leaf);
                break;
            case 8:
                // Tips spread wider than bases (0.26 against 0.16 per step), which fans the leaves
                // out. The middle leaf is the tallest at 0.42 radii, the outer ones reach 0.26.
                for (var i = -2; i <= 2; i++)
                    r.Fill(new PolygonShape([top + new Vector2((i * 0.16f - 0.1f) * radius, -radius * 0.05f), top + new Vector2(i * 0.26f * radius, radius * (0.42f - (Math.Abs(i) * 0.08f))), top + new Vector2((i * 0.16f + 0.1f) * radius, -radius * 0.05f)], 2), Leaf);
                break;
            // Needs its own empty case, or the default would give this fruit a stem and leaf.
            case 10:
                break;
            default:
                // The floor of 2 keeps the stem visible on small fruits; it applies below radius
                // 40.
                r.Fill(new CapsuleShape(top - new Vector2(0, radius * 0.1f), top + new Vector2(radius * 0.06f, radius * 0.28f), Math.Max(2f, radius * 0.05f)), Stem);
                if (kind != 2) r.Fill(new EllipseShape(top + new Vector2(radius * 0.22f, radius * 0.16f), new Vector2(radius * 0.2f, radius * 0.09f)), Leaf);
                break;
        }
    }

    private static void Face(SpriteRecipe r, FruitFace face, Vector2 c, float radius)
    {
        var eyeL = c + new Vector2(-radius * 0.3f, radius * 0.1f);
        var eyeR = c + new Vector2(radius * 0.3f, radius * 0.1f);
        var mouth = c + new Vector2(0, -radius * 0.22f);
        // Below a radius of about 36 the floor of 2 takes over, so the features stay readable.
        var line = Math.Max(2f, radius * 0.055f);
        var blush = new Color(1f, 0.45f, 0.5f, 0.45f);
        switch (face)
        {
            case FruitFace.Normal:
                foreach (var e in new[] { eyeL, eyeR })
                {
                    r.Fill(new EllipseShape(e, new Vector2(radius * 0.085f, radius * 0.12f)), Ink);
                    r.Fill(new CircleShape(e + new Vector2(-radius * 0.025f, radius * 0.04f), radius * 0.035f), Color.White);
                }
                r.Fill(new ArcShape(mouth + new Vector2(0, radius * 0.08f), radius * 0.14f, line, 200f, 140f), Ink);
                break;
            case FruitFace.Reacting:
                foreach (var e in new[] { eyeL, eyeR })
                {
                    // White, rim, then pupil: another order would hide the pupil under the white.
                    r.Fill(new CircleShape(e, radius * 0.14f), Color.White);
                    r.Stroke(new CircleShape(e, radius * 0.14f), line / 2f, Ink);
                    r.Fill(new CircleShape(e, radius * 0.07f), Ink);
                }
                r.Fill(new EllipseShape(mouth - new Vector2(0, radius * 0.04f), new Vector2(radius * 0.09f, radius * 0.12f)), Ink);
                // The tongue must follow the mouth and fits inside it: its lower edge is 0.14
                // radii below the mouth point, the mouth's 0.16.
                r.Fill(new EllipseShape(mouth - new Vector2(0, radius * 0.1f), new Vector2(radius * 0.06f, radius * 0.04f)), Color.FromHex("#FF6B7A"));
                break;
            // Handles Dead and also any value outside the enum. Two crossed capsules make each eye
            // an X.
            default:
                foreach (var e in new[] { eyeL, eyeR })
                {
                    var d = radius * 0.1f;
                    r.Fill(new CapsuleShape(e + new Vector2(-d, -d), e + new Vector2(d, d), line / 2f), Ink);
                    r.Fill(new CapsuleShape(e + new Vector2(-d, d), e + new Vector2(d, -d), line / 2f), Ink);
                }
                r.Fill(new CapsuleShape(mouth + new Vector2(-radius * 0.13f, 0), mouth + new Vector2(radius * 0.13f, 0), line / 2f), Ink);
                break;
        }
        // Outside the switch, so all the faces get cheeks; the colour is part transparent and lets
        // the skin show through.
        r.Fill(new EllipseShape(c + new Vector2(-radius * 0.52f, -radius * 0.1f), new Vector2(radius * 0.12f, radius * 0.07f)), blush);
        r.Fill(new EllipseShape(c + new Vector2(radius * 0.52f, -radius * 0.1f), new Vector2(radius * 0.12f, radius * 0.07f)), blush);
    }
}
