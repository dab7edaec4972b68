/*
 * Draws the block-stop pictures: every public recipe method starts a new SpriteRecipe and stacks
 * filled and stroked shapes on it. Later shapes cover earlier ones, so the order of the calls is
 * part of the drawing. Coordinates are pixels, with y growing upwards from the bottom left corner.
 * The background and animal methods take an index into the private Skies and Looks tables, whose
 * lengths callers get from Backgrounds and Skins. IconRecipe nests an animal picture at its own
 * scale.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.Minecraft;

/// <summary>
/// The block-stop pictures, all in chunky pixel blocks: grass-topped dirt columns, a stone finish
/// platform with a chequered flag, blocky clouds, three skies, and eight blocky animals.
/// </summary>
public static class BlockStopArt
{
    public const float Ppu = 100f;
    public const float ColumnHeight = 12f;
    /// <summary>
    /// Times Ppu this is 96 pixels, the default size of AnimalRecipe; change one and the other has
    /// to follow.
    /// </summary>
    public const float AnimalSize = 0.96f;
    public const float BackgroundPpu = 25f;

    /// <summary>
    /// The position is the skin number: it has to match Looks and the case numbers in AnimalRecipe,
    /// and IconRecipe asks for the sheep as 7.
    /// </summary>
    public static readonly string[] SkinNames = ["pig", "cow", "chicken", "frog", "fox", "panda", "bee", "sheep"];

    /// <summary>The cloud tint of each sky: warm at sunset, white by day, dusky at night.</summary>
    public static readonly Color[] CloudColors = [Color.FromHex("#FFD2B8"), Color.White, Color.FromHex("#8C86B8")];

    private static readonly Color Ink = Color.FromHex("#1E1A2E");

    /// <summary>
    /// The index is the sky number, shared with CloudColors, so a new row needs a cloud tint too.
    /// BackgroundRecipe singles out 2 for stars and a moon; another index gets a sun.
    /// </summary>
    private static readonly (string Top, string Bottom, string Hill, string HillFar)[] Skies =
    [
        ("#FF9A6B", "#FFE0A8", "#6FA24A", "#8FB85E"),
        ("#5EC4FF", "#CFF0FF", "#5DBB4A", "#7FD06A"),
        ("#241F4F", "#5A4C8F", "#2F6B3E", "#3D7F4C"),
    ];

    public static int Backgrounds => Skies.Length;

    public static SpriteRecipe BackgroundRecipe(int sky)
    {
        var (top, bottom, hill, far) = Skies[sky];
        const float w = 200, h = 360;
        var r = new SpriteRecipe(w, h);
        var all = new Rect(0, 0, w, h);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(Color.FromHex(top), Color.FromHex(bottom), all));
        if (sky == 2)
        {
            for (var i = 0; i < 24; i++)
            {
                // Multiplying and wrapping scatters the stars the same way on each call, without a
                // random source. x stays within 5 to 194 and y within 200 to 349, so a 3 pixel
                // star fits the picture; star 1 lands at (42, 253).
                var x = (i * 37 % 190) + 5;
                var y = 200 + (i * 53 % 150);
                r.Fill(new RoundedRectShape(new Rect(x, y, 3, 3), 0), new Color(1f, 1f, 0.85f, 0.9f));
            }
            r.Fill(new RoundedRectShape(new Rect(150, 300, 26, 26), 0), Color.FromHex("#F4F1D0"));
        }
        else r.Fill(new RoundedRectShape(new Rect(148, 296, 30, 30), 0), sky == 0 ? Color.FromHex("#FFF0A0") : Color.FromHex("#FFF6B0"));
        // Stepped pixel hills, far then near.
        for (var i = 0; i < 10; i++)
        {
            // With the extra 40 the far steps reach 100 to 139 pixels, while the near ones end at
            // 69 or lower, so a far strip shows above each near step. Step 1 gives 60 + 29 = 89,
            // drawn 129 high.
            var hgt = 60 + (i * 29 % 40);
            r.Fill(new RoundedRectShape(new Rect(i * 20, 0, 20, hgt + 40), 0), Color.FromHex(far));
        }
        for (var i = 0; i < 10; i++)
        {
            var hgt = 40 + (i * 17 % 30);
            r.Fill(new RoundedRectShape(new Rect(i * 20, 0, 20, hgt), 0), Color.FromHex(hill));
        }
        return r;
    }

    public static SpriteRecipe CloudRecipe()
    {
        var r = new SpriteRecipe(160, 64);
        var white = new Color(1f, 1f, 1f, 0.95f);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 32), 0), white);
        r.Fill(new RoundedRectShape(new Rect(24, 32, 64, 32), 0), white);
        r.Fill(new RoundedRectShape(new Rect(72, 32, 48, 20), 0), white);
        return r;
    }

    /// <summary>A column of blocks: a grass cap on dirt, with pixel speckles and block seams.</summary>
    public static SpriteRecipe ColumnRecipe(float width, bool stone = false)
    {
        var w = width * Ppu;
        var h = ColumnHeight * Ppu;
        var r = new SpriteRecipe(w, h);
        var body = stone ? Color.FromHex("#9A9AA6") : Color.FromHex("#8B5A2B");
        var dark = RecipeLibrary.Shade(body, 0.72f);
        var light = RecipeLibrary.Shade(body, 1.2f);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), body);
        var cell = 14f;
        // The last row runs from 1162 to 1176; the cap starts at 1174 and is drawn later, so it
        // hides the overlap.
        for (var y = 0; y < h - 30; y += (int)cell)
            for (var x = 0; x < w; x += (int)cell)
            {
                // With 14 pixel cells this comes to (7 * column + 3 * row) % 5: 0 is dark, 3 is
                // light, the rest keep the body colour. Cell (0, 0) gives 0, (1, 0) gives 2, (0,
                // 1) gives 3 and (1, 1) gives 10 % 5 = 0, so the dark cells run in diagonals.
                var k = ((int)(x * 7) + (int)(y * 3)) / 14 % 5;
                if (k == 0) r.Fill(new RoundedRectShape(new Rect(x, y, cell, cell), 0), dark);
                else if (k == 3) r.Fill(new RoundedRectShape(new Rect(x, y, cell, cell), 0), light);
            }
        // Block seams every metre.
        for (var y = h - 100; y > 0; y -= 100) r.Fill(new RoundedRectShape(new Rect(0, y, w, 4), 0), RecipeLibrary.Shade(body, 0.55f));
        var capTop = stone ? Color.FromHex("#C8C8D2") : Color.FromHex("#5FC23B");
        var capLow = stone ? Color.FromHex("#A8A8B4") : Color.FromHex("#3F9A2A");
        r.Fill(new RoundedRectShape(new Rect(0, h - 26, w, 26), 0), capTop);
        // Every other 14 pixel slot gets a tooth hanging 10 pixels below the cap; its upper 2
        // pixels lie over the cap, so no gap shows between them.
        for (var x = 0; x < w; x += 14)
            if ((x / 14) % 2 == 0) r.Fill(new RoundedRectShape(new Rect(x, h - 36, 14, 12), 0), capLow);
        r.Stroke(new RoundedRectShape(new Rect(1.5f, 1.5f, w - 3, h - 3), 0), 3, RecipeLibrary.Shade(body, 0.5f));
        return r;
    }

    /// <summary>The finish flag: a pole with a chequered banner, drawn to stand on the platform.</summary>
    public static SpriteRecipe FlagRecipe()
    {
        var r = new SpriteRecipe(90, 150);
        r.Fill(new RoundedRectShape(new Rect(8, 0, 8, 150), 2), Color.FromHex("#5B4636"));
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
            {
                var black = (row + col) % 2 == 0;
                r.Fill(new RoundedRectShape(new Rect(16 + (col * 14), 92 + (row * 14), 14, 14), 0), black ? Ink : Color.White);
            }
        return r;
    }

    /// <summary>A pointer over the goal: a bouncing arrow with "GOAL".</summary>
    public static SpriteRecipe GoalRecipe()
    {
        var r = new SpriteRecipe(130, 110);
        r.Fill(new RoundedRectShape(new Rect(0, 46, 130, 64), 16), Color.FromHex("#FFD23F"));
        r.Stroke(new RoundedRectShape(new Rect(2, 48, 126, 60), 14), 4, Ink);
        r.Text("GOAL", new Vector2(65, 78), 34, Ink);
        r.Fill(new PolygonShape([new(45, 48), new(85, 48), new(65, 8)]), Color.FromHex("#FFD23F"));
        return r;
    }

    /// <summary>
    /// Hex colours of one skin. Accent has no fixed part to paint: it is the pig's snout, the cow's
    /// patches and the bee's stripes.
    /// </summary>
    private sealed record Look(string Body, string Face, string Accent);

    private static readonly Look[] Looks =
    [
        new("#F5A9B8", "#F5A9B8", "#E07890"), // pig
        new("#F4F4F4", "#F4F4F4", "#2A2A2A"), // cow
        new("#FAFAFA", "#FAFAFA", "#E23B3B"), // chicken
        new("#6CCB5F", "#6CCB5F", "#3E8E3A"), // frog
        new("#F08A2C", "#FFF1DE", "#3A2A20"), // fox
        new("#F7F7F7", "#F7F7F7", "#1E1E1E"), // panda
        new("#FFD23F", "#FFD23F", "#2A2A2A"), // bee
        new("#F2F0EA", "#E9C9A8", "#C9B6A0"), // sheep
    ];

    public static int Skins => Looks.Length;

    /// <summary>A blocky animal facing right, its square body as big as the picture.</summary>
    public static SpriteRecipe AnimalRecipe(int skin, float size = 96f)
    {
        var look = Looks[skin];
        var body = Color.FromHex(look.Body);
        var face = Color.FromHex(look.Face);
        var accent = Color.FromHex(look.Accent);
        const float s = 96;
        // The shapes are laid out on a 96 by 96 grid and k scales them, radii and outline
        // included: size 96 gives 1, size 48 gives 0.5.
        var k = size / s;
        var r = new SpriteRecipe(size, size);
        r.Fill(Box(k, 0, 0, s, s, 10), body);
        r.Stroke(Box(k, 1.5f, 1.5f, s - 3, s - 3, 9), 3 * k, RecipeLibrary.Shade(body, 0.6f));
        // Pixel texture of the coat.
        for (var i = 0; i < 9; i++)
            r.Fill(Box(k, 6 + (i * 23 % 50), 8 + (i * 31 % 70), 10, 10, 0), RecipeLibrary.Shade(body, 0.9f));
        // Coat marks come before the face so that it covers what reaches under it: the bee's
        // second stripe runs to x 52 and the face starts at 50. A skin without a case gets no
        // marks here.
        switch (skin)
        {
            case 1:
                r.Fill(Box(k, 8, 50, 22, 18, 0), accent);
                r.Fill(Box(k, 24, 14, 18, 16, 0), accent);
                break;
            case 5:
                r.Fill(Box(k, 0, 0, 40, 30, 6), accent);
                break;
            case 6:
                r.Fill(Box(k, 14, 0, 14, s, 0), accent);
                r.Fill(Box(k, 40, 0, 12, s, 0), accent);
                break;
            case 7:
                for (var i = 0; i < 6; i++) r.Fill(Dot(k, 10 + (i * 13), 86 - (i % 2 * 4), 9), Color.FromHex("#FFFFFF"));
                break;
        }
        // The face on the right half.
        r.Fill(Box(k, 50, 18, 42, 56, 6), face);
        r.Fill(Box(k, 56, 50, 12, 12, 0), Color.White);
        // The pupil fills the right half of the eye, which makes the animal look to the right.
        r.Fill(Box(k, 62, 50, 6, 12, 0), Ink);
        r.Fill(Box(k, 78, 50, 12, 12, 0), Color.White);
        r.Fill(Box(k, 84, 50, 6, 12, 0), Ink);
        // The panda's patches cover both eyes drawn above completely, so it gets new, smaller
        // white squares on top.
        if (skin == 5)
        {
            r.Fill(Box(k, 54, 46, 16, 20, 4), accent);
            r.Fill(Box(k, 76, 46, 16, 20, 4), accent);
            r.Fill(Box(k, 60, 52, 6, 6, 0), Color.White);
            r.Fill(Box(k, 82, 52, 6, 6, 0), Color.White);
        }
        // These features have to lie over the face or the coat marks. The panda has no case
        // because its patches are already done.
        switch (skin)
        {
            case 0:
                r.Fill(Box(k, 66, 26, 24, 16, 3), accent);
                r.Fill(Box(k, 70, 31, 5, 6, 0), Ink);
                r.Fill(Box(k, 81, 31, 5, 6, 0), Ink);
                break;
            case 1:
                r.Fill(Box(k, 64, 22, 28, 16, 3), Color.FromHex("#F3B6B0"));
                r.Fill(Box(k, 54, 74, 8, 14, 0), Color.FromHex("#BDBDBD"));
                r.Fill(Box(k, 82, 74, 8, 14, 0), Color.FromHex("#BDBDBD"));
                break;
            case 2:
                r.Fill(Box(k, 72, 74, 14, 16, 0), accent);
                r.Fill(Box(k, 80, 30, 16, 12, 0), Color.FromHex("#FFB020"));
                r.Fill(Box(k, 74, 18, 12, 12, 0), accent);
                break;
            case 3:
                r.Fill(Box(k, 56, 28, 34, 6, 0), accent);
                break;
            case 4:
                r.Fill(Box(k, 78, 28, 14, 12, 0), accent);
                r.Fill(Tri(k, 52, 74, 64, 74, 56, 92), Color.FromHex(look.Body));
                r.Fill(Tri(k, 80, 74, 92, 74, 88, 92), Color.FromHex(look.Body));
                break;
            case 6:
                r.Fill(Box(k, 66, 26, 14, 6, 0), accent);
                // The wing is partly see-through and lies over both stripes, so it has to follow
                // them.
                r.Fill(Box(k, 20, 76, 26, 18, 8), new Color(0.85f, 0.95f, 1f, 0.85f));
                break;
            case 7:
                r.Fill(Box(k, 66, 28, 14, 8, 0), Color.FromHex("#C98E7A"));
                r.Fill(Box(k, 46, 60, 8, 14, 0), RecipeLibrary.Shade(face, 0.8f));
                break;
        }
        return r;
    }

    private static RoundedRectShape Box(float k, float x, float y, float w, float h, float radius) => new(new Rect(x * k, y * k, w * k, h * k), radius * k);

    private static CircleShape Dot(float k, float x, float y, float radius) => new(new Vector2(x * k, y * k), radius * k);

    private static PolygonShape Tri(float k, float ax, float ay, float bx, float by, float cx, float cy) =>
        new([new(ax * k, ay * k), new(bx * k, by * k), new(cx * k, cy * k)]);

    /// <summary>The lobby picture: the sheep standing on a block step before the flag.</summary>
    public static SpriteRecipe IconRecipe(float size)
    {
        var r = new SpriteRecipe(size, size);
        var u = size / 10f;
        var dirt = Color.FromHex("#8B5A2B");
        var grass = Color.FromHex("#5FC23B");
        float[] tops = [5.2f, 4.2f, 3.2f, 2.2f];
        for (var i = 0; i < tops.Length; i++)
        {
            var x = (0.4f + (i * 2.3f)) * u;
            r.Fill(new RoundedRectShape(new Rect(x, 0.4f * u, 2.2f * u, tops[i] * u), 0), dirt);
            r.Fill(new RoundedRectShape(new Rect(x, (0.4f + tops[i] - 0.6f) * u, 2.2f * u, 0.6f * u), 0), grass);
        }
        // 5.6 is the top of the first step, 0.4 + 5.2, so the sheep stands on it; 7 is its skin
        // number.
        r.Figure(AnimalRecipe(7, 3.2f * u), new Vector2(0.9f * u, 5.6f * u));
        // The pole starts at 2.6, the top of the last step (0.4 + 2.2), and the banner's right
        // edge at 8.59 meets it.
        r.Fill(new RoundedRectShape(new Rect(8.6f * u, 2.6f * u, 0.25f * u, 4.6f * u), 1), Color.FromHex("#5B4636"));
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                r.Fill(new RoundedRectShape(new Rect((7.15f + (col * 0.48f)) * u, (5.7f + (row * 0.48f)) * u, 0.48f * u, 0.48f * u), 0), (row + col) % 2 == 0 ? Ink : Color.White);
        return r;
    }
}
