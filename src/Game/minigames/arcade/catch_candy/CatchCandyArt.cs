/*
 * Paints the catch-candy pictures as vector recipes, with y pointing up. Shapes are stacked in
 * call order, a later one covering what lies beneath, so moving a line changes the picture.
 * CandyRecipe turns a kind number into one of the private painters, and IconRecipe reuses two of
 * those candies. The box comes as separate back and front recipes so that a candy can be shown
 * between them. Calls share no changing state: each builds a new recipe.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The catch-candy pictures: five candy kinds, the gift box in two layers, the sweet-shop wall and a sparkle.</summary>
public static class CatchCandyArt
{
    /// <summary>
    /// Goes with the switch in CandyRecipe: kinds run from 0 to 4, and a new one needs both a
    /// higher count and its own case.
    /// </summary>
    public const int KindCount = 5;
    /// <summary>
    /// The candy painters use fixed coordinates around a centre of 75, so a different side would
    /// change the canvas without scaling the drawings.
    /// </summary>
    public const float CandySide = 150f;
    public const float BoxWidth = 380f;
    public const float BoxHeight = 250f;
    private static readonly Color Outline = Color.FromHex("#5A2A4A");

    /// <summary>
    /// Kind 4 has no case of its own; it falls to the default, as does any number outside 0 to 3,
    /// so a bad kind gives a mint and no exception.
    /// </summary>
    public static SpriteRecipe CandyRecipe(int kind) => kind switch
    {
        0 => Wrapped(),
        1 => Lollipop(),
        2 => StarCandy(),
        3 => Gumdrop(),
        _ => Mint(),
    };

    // A red sweet in a twisted wrapper.
    private static SpriteRecipe Wrapped()
    {
        var r = new SpriteRecipe(CandySide, CandySide);
        var wrap = Color.FromHex("#FF4D6D");
        // The twisted ends reach in to x 48 and 102, past the body's edges at 33 and 117, so the
        // body drawn over them hides the joins.
        r.Fill(new PolygonShape([new(6, 40), new(48, 75), new(6, 110)], 6), RecipeLibrary.Shade(wrap, 0.85f));
        r.Fill(new PolygonShape([new(144, 40), new(102, 75), new(144, 110)], 6), RecipeLibrary.Shade(wrap, 0.85f));
        var body = new EllipseShape(new(75, 75), new(42, 34));
        r.Fill(body, Paint.Radial(RecipeLibrary.Shade(wrap, 1.25f), wrap, new(62, 88), 50));
        // Three slanted stripes 20 units apart, each leaning 12 to the right: the first runs from
        // x 50 to 62, the last from 90 to 102. The outline is stroked afterwards, over their ends.
        for (var i = 0; i < 3; i++) r.Fill(new CapsuleShape(new(50 + (i * 20), 48), new(62 + (i * 20), 102), 4), new Color(1f, 1f, 1f, 0.8f));
        r.Stroke(body, 4, Outline);
        return r;
    }

    // A swirled pink lollipop on a stick.
    private static SpriteRecipe Lollipop()
    {
        var r = new SpriteRecipe(CandySide, CandySide);
        // The stick goes in first and runs up to y 74, while the disc begins at y 40, so the disc
        // covers its upper part.
        r.Fill(new RoundedRectShape(new Rect(69, 4, 12, 70), 6), Color.FromHex("#F4ECE0"));
        var disc = new CircleShape(new(75, 92), 52);
        r.Fill(disc, Color.FromHex("#FF8FD0"));
        r.Stroke(new ArcShape(new(75, 92), 38, 10, 0, 300), 1, Color.White);
        r.Fill(new ArcShape(new(75, 92), 38, 10, 0, 300), Color.White);
        r.Fill(new ArcShape(new(75, 92), 20, 9, 90, 270), Color.FromHex("#C23BD4"));
        r.Stroke(disc, 4, Outline);
        return r;
    }

    // A shiny yellow star.
    private static SpriteRecipe StarCandy()
    {
        var r = new SpriteRecipe(CandySide, CandySide);
        var star = new StarShape(new(75, 75), 5, 70, 32, 0, 8);
        r.Fill(star, Paint.Radial(Color.FromHex("#FFF3A0"), Color.FromHex("#FFC21A"), new(70, 85), 70));
        r.Stroke(star, 4, Color.FromHex("#B07A00"));
        r.Fill(new EllipseShape(new(62, 92), new(10, 6)), new Color(1f, 1f, 1f, 0.8f));
        return r;
    }

    // A sugared green gumdrop.
    private static SpriteRecipe Gumdrop()
    {
        var r = new SpriteRecipe(CandySide, CandySide);
        var drop = new PolygonShape([new(16, 22), new(134, 22), new(122, 88), new(100, 124), new(75, 132), new(50, 124), new(28, 88)], 18);
        r.Fill(drop, Paint.Vertical(Color.FromHex("#9BF07A"), Color.FromHex("#2DB84C"), new Rect(16, 22, 118, 110)));
        // The remainder scatters the sugar without randomness, so the gumdrop looks the same on
        // every build: for i from 0 to 6 the heights are 42, 79, 56, 93, 70, 47 and 84.
        for (var i = 0; i < 7; i++) r.Fill(new CircleShape(new(36 + (i * 13), 42 + ((i * 37) % 60)), 3.5f), new Color(1f, 1f, 1f, 0.85f));
        r.Stroke(drop, 4, Color.FromHex("#1D6B33"));
        return r;
    }

    // A blue mint with a white pinwheel.
    private static SpriteRecipe Mint()
    {
        var r = new SpriteRecipe(CandySide, CandySide);
        var disc = new CircleShape(new(75, 75), 60);
        r.Fill(disc, Color.FromHex("#3FA9F5"));
        for (var i = 0; i < 6; i++)
        {
            // Blades start every 60 degrees and are 0.45 radians wide, about 26 degrees, leaving
            // some 34 degrees of blue between them. The first has its corners near (131, 75) and
            // (125, 99), inside the disc's radius of 60.
            var a = i * MathF.PI / 3f;
            var tip = new Vector2(75 + (MathF.Cos(a) * 56), 75 + (MathF.Sin(a) * 56));
            var side = new Vector2(75 + (MathF.Cos(a + 0.45f) * 56), 75 + (MathF.Sin(a + 0.45f) * 56));
            r.Fill(new PolygonShape([new(75, 75), tip, side], 2), Color.White);
        }
        // Covers the point where the six blades meet.
        r.Fill(new CircleShape(new(75, 75), 12), Color.FromHex("#1F6FB8"));
        r.Stroke(disc, 4, Color.FromHex("#164F85"));
        return r;
    }

    /// <summary>The box's back wall, seen through its open top.</summary>
    public static SpriteRecipe BoxBackRecipe()
    {
        var r = new SpriteRecipe(BoxWidth, BoxHeight);
        // The wall reaches y 240 and the front's rim stops at 186, so when the two are laid over
        // each other a strip 54 high shows as the open mouth.
        r.Fill(new RoundedRectShape(new Rect(20, 40, BoxWidth - 40, BoxHeight - 50), 18), Color.FromHex("#B83A6E"));
        return r;
    }

    /// <summary>The box's front: a striped gift box with a bow and a rim; candies drop in behind it.</summary>
    public static SpriteRecipe BoxFrontRecipe()
    {
        var r = new SpriteRecipe(BoxWidth, BoxHeight);
        var front = new RoundedRectShape(new Rect(10, 0, BoxWidth - 20, 170), 22);
        r.Shadow(front, 10, new(0, -6), new Color(0.3f, 0.05f, 0.2f, 0.35f));
        r.Fill(front, Paint.Vertical(Color.FromHex("#FF6FA8"), Color.FromHex("#E0407F"), new Rect(10, 0, BoxWidth - 20, 170)));
        // Gives six stripes, at x 40 to 340; the last ends at 362, inside the panel's right edge
        // at 370. Their tops, at y 162, disappear under the rim painted next.
        for (var x = 40; x < BoxWidth - 30; x += 60) r.Fill(new RoundedRectShape(new Rect(x, 8, 22, 154), 8), new Color(1f, 1f, 1f, 0.35f));
        r.Fill(new RoundedRectShape(new Rect(0, 150, BoxWidth, 36), 14), Color.FromHex("#FFD23F"));
        r.Stroke(new RoundedRectShape(new Rect(0, 150, BoxWidth, 36), 14), 4, Outline);
        r.Stroke(front, 4, Outline);
        // The bow's loops overlap by 4 units at the middle of the box, and the knot is drawn over
        // that seam.
        r.Fill(new EllipseShape(new(BoxWidth / 2 - 28, 90), new(30, 20)), Color.FromHex("#FFD23F"));
        r.Fill(new EllipseShape(new(BoxWidth / 2 + 28, 90), new(30, 20)), Color.FromHex("#FFD23F"));
        r.Fill(new CircleShape(new(BoxWidth / 2, 90), 14), Color.FromHex("#FFB000"));
        return r;
    }

    /// <summary>The sweet-shop wall: a pink room with dots, shelves of jars and a striped awning at the top.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        const float w = 170, h = 290;
        var r = new SpriteRecipe(w, h);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), Paint.Vertical(Color.FromHex("#FFE3F1"), Color.FromHex("#FFB8D9"), new Rect(0, 0, w, h)));
        for (var y = 12; y < h - 30; y += 18)
            for (var x = (y / 18) % 2 * 9 + 6; x < w; x += 18) r.Fill(new CircleShape(new(x, y), 1.6f), new Color(1f, 1f, 1f, 0.55f));
        // An odd number of stripes makes the awning pink at both ends. A circle as wide as its
        // stripe, centred on the lower edge, gives it a scalloped hem.
        for (var i = 0; i < 9; i++)
        {
            var stripe = new Rect(i * (w / 9f), h - 26, w / 9f, 26);
            r.Fill(new RoundedRectShape(stripe, 0), i % 2 == 0 ? Color.FromHex("#FF4D8D") : Color.White);
            r.Fill(new CircleShape(new(stripe.X + (stripe.Width / 2), h - 26), stripe.Width / 2), i % 2 == 0 ? Color.FromHex("#FF4D8D") : Color.White);
        }
        Shelf(r, 62, w);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, 32), 0), Color.FromHex("#C9739B"));
        r.Fill(new RoundedRectShape(new Rect(0, 30, w, 3), 0), Color.FromHex("#A8507A"));
        return r;
    }

    private static void Shelf(SpriteRecipe r, float y, float w)
    {
        // One colour per jar: the loop below indexes this array, so its count of 4 must not exceed
        // the colours. Jars stand at x 14, 52, 90 and 128, fixed for a wall 170 wide; the board
        // alone follows w.
        Color[] jars = [Color.FromHex("#FF6B8B"), Color.FromHex("#7ED957"), Color.FromHex("#FFD23F"), Color.FromHex("#5BC0F8")];
        for (var i = 0; i < 4; i++)
        {
            var x = 14 + (i * 38);
            r.Fill(new RoundedRectShape(new Rect(x, y, 26, 30), 6), new Color(1f, 1f, 1f, 0.6f));
            r.Fill(new RoundedRectShape(new Rect(x + 3, y + 3, 20, 18), 4), jars[i]);
            r.Fill(new RoundedRectShape(new Rect(x + 2, y + 28, 22, 6), 2), Color.FromHex("#A8507A"));
        }
        r.Fill(new RoundedRectShape(new Rect(4, y - 5, w - 8, 5), 2), Color.FromHex("#A8507A"));
    }

    public static SpriteRecipe SparkleRecipe() => new SpriteRecipe(140, 140)
        .Fill(new StarShape(new(70, 70), 6, 66, 20, 0, 3), new Color(1f, 0.95f, 0.5f, 0.95f))
        .Fill(new CircleShape(new(70, 70), 16), Color.White);

    /// <summary>The lobby icon: two candies dropping into the gift box.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var front = new RoundedRectShape(new Rect(side * 0.12f, side * 0.04f, side * 0.76f, side * 0.36f), side * 0.06f);
        r.Fill(new RoundedRectShape(new Rect(side * 0.14f, side * 0.2f, side * 0.72f, side * 0.3f), side * 0.05f), Color.FromHex("#B83A6E"));
        // The candies are added after the back wall and before the front panel, which makes them
        // appear to drop into the box.
        r.Figure(CandyRecipe(0), new(side * 0.02f, side * 0.46f));
        r.Figure(CandyRecipe(2), new(side * 0.44f, side * 0.36f));
        r.Fill(front, Paint.Vertical(Color.FromHex("#FF6FA8"), Color.FromHex("#E0407F"), front.Rect));
        r.Fill(new RoundedRectShape(new Rect(side * 0.08f, side * 0.36f, side * 0.84f, side * 0.08f), side * 0.03f), Color.FromHex("#FFD23F"));
        r.Stroke(front, 4, Outline);
        return r;
    }
}
