/*
 * Each picture is a recipe of shapes filled in order, so later shapes cover earlier ones and
 * reordering the calls changes the look. Coordinates are picture pixels with y growing upwards.
 * Field converts map units to pixels through W and takes its line heights from RedLightMap, so the
 * painted start and finish follow the map constants. One routine draws the doll for both her own
 * picture and the lobby icon, and RedLightMapBuilder turns the trap recipes into sprites.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.RedLight;

/// <summary>
/// Red light, green light drawn by code: the sandy field inside its painted sky walls with the
/// start and finish lines, the giant doll and her tree, the traffic lamps, the traps (bomb, spring
/// jaws, teleport pad, banana peel, wall, honeycomb candy), the shield bubble and the joystick.
/// </summary>
public static class RedLightArt
{
    /// <summary>
    /// Picture pixels per map unit in Field: its 158 by 280 picture covers 15.8 by 28 units.
    /// </summary>
    public const float BackgroundScale = 10f;
    public static readonly Color Sand = Color.FromHex("#E9C98B");
    public static readonly Color Finish = Color.FromHex("#E53935");
    private static readonly Color Ink = Color.FromHex("#222222");
    private static readonly Color Dress = Color.FromHex("#F57C00");
    private static readonly Color Shirt = Color.FromHex("#FFD54F");
    private static readonly Color Hair = Color.FromHex("#1B1B1B");

    /// <summary>
    /// Turns a map position into a Field pixel: (-7.9, -14) is the bottom left corner and (0, 0)
    /// lands at (79, 140). Callers that need a height pass 0 for x and take Y, so the finish at 4.4
    /// becomes (4.4 + 14) * 10 = 184.
    /// </summary>
    private static Vector2 W(float x, float y) => new((x + 7.9f) * BackgroundScale, (y + 14f) * BackgroundScale);

    public static SpriteRecipe Field()
    {
        var r = new SpriteRecipe(158, 280);
        // The painted sky wall of the arena, then the sand.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 158, 280), 0), Paint.Linear(Color.FromHex("#7EC8F2"), Color.FromHex("#CDEBFA"), new(0, 280), new(0, 170)));
        for (var k = 0; k < 5; k++)
            r.Fill(new EllipseShape(W(-6f + (k * 3.2f), 10.8f - ((k % 2) * 0.8f)), new(14, 5)), Color.White);
        // The sand reaches up to 196 and hides the lower end of the sky gradient, which runs on
        // down to 170.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 158, W(0, 5.6f).Y), 0), Sand);
        // Remainders of multiples of 37 and 53 scatter the grains without a random source, so the
        // field looks the same on each call. For k = 5, x is 185 % 150 + 4 = 39 and y is 265 % 190
        // + 6 = 81.
        for (var k = 0; k < 40; k++)
        {
            var x = ((k * 37) % 150) + 4f;
            var y = ((k * 53) % 190) + 6f;
            r.Fill(new CircleShape(new(x, y), 0.8f + (k % 3 * 0.3f)), RecipeLibrary.Shade(Sand, 0.9f));
        }
        // Side walls of the field.
        r.Fill(new RoundedRectShape(new Rect(0, 0, 6, W(0, 5.6f).Y), 0), Color.FromHex("#C48B4A"));
        // Both walls come after the grains and so cover those lying in the outer 6 pixels.
        r.Fill(new RoundedRectShape(new Rect(152, 0, 6, W(0, 5.6f).Y), 0), Color.FromHex("#C48B4A"));
        r.Fill(new RoundedRectShape(new Rect(6, W(0, RedLightMap.StartY).Y - 0.8f, 146, 1.6f), 0.8f), Color.White);
        // Each turn lays a red and a white block, 4 pixels wide, centred on the finish at 184, so
        // the band runs from 182.4 to 185.6.
        for (var x = 6f; x < 152f; x += 8f)
        {
            r.Fill(new RoundedRectShape(new Rect(x, W(0, RedLightMap.FinishY).Y - 1.6f, 4, 3.2f), 0), Finish);
            r.Fill(new RoundedRectShape(new Rect(x + 4, W(0, RedLightMap.FinishY).Y - 1.6f, 4, 3.2f), 0), Color.White);
        }
        return r;
    }

    public static SpriteRecipe Tree() => new SpriteRecipe(220, 300)
        .Fill(new RoundedRectShape(new Rect(95, 0, 30, 150), 10), Color.FromHex("#6D4C41"))
        .Fill(new CapsuleShape(new(110, 120), new(50, 190), 10), Color.FromHex("#6D4C41"))
        .Fill(new CapsuleShape(new(110, 110), new(175, 175), 9), Color.FromHex("#6D4C41"))
        .Fill(new CircleShape(new(60, 210), 55), Color.FromHex("#8D6E63"))
        .Fill(new CircleShape(new(160, 200), 50), Color.FromHex("#A1887F"))
        .Fill(new CircleShape(new(110, 250), 48), Color.FromHex("#8D6E63"));

    /// <summary>The doll watching the field, or turned to her tree with her pigtails towards the runners.</summary>
    public static SpriteRecipe Doll(bool front, bool redEyes = false) => DrawDoll(new SpriteRecipe(240, 330), Vector2.Zero, 1f, front, redEyes);

    // The doll at any size, so the lobby icon can show her whole.
    private static SpriteRecipe DrawDoll(SpriteRecipe r, Vector2 at, float k, bool front, bool redEyes)
    {
        // Maps a point of the doll's own 240 by 330 layout into the target recipe. It handles
        // positions alone, so radii and corner sizes need their own factor k, or the parts lose
        // their proportions when k is not 1.
        Vector2 P(float x, float y) => at + new Vector2(x * k, y * k);
        r.Fill(new PolygonShape([P(40, 10), P(200, 10), P(170, 170), P(70, 170)], 6 * k), Dress);
        r.Fill(new RoundedRectShape(new Rect(at.X + (70 * k), at.Y + (150 * k), 100 * k, 60 * k), 20 * k), Shirt);
        r.Fill(new CapsuleShape(P(80, 190), P(45, 110), 13 * k), Shirt);
        r.Fill(new CapsuleShape(P(160, 190), P(195, 110), 13 * k), Shirt);
        // One circle serves as the face or as the back of the hair; the pigtails overlap its sides
        // in both views.
        r.Fill(new CircleShape(P(120, 262), 62 * k), front ? Color.FromHex("#FFE0BD") : Hair);
        r.Fill(new CircleShape(P(58, 250), 20 * k), Hair);
        r.Fill(new CircleShape(P(182, 250), 20 * k), Hair);
        if (front)
        {
            r.Fill(new PolygonShape([P(60, 270), P(80, 322), P(160, 322), P(180, 270), P(150, 300), P(90, 300)], 8 * k), Hair);
            var eye = redEyes ? Color.FromHex("#FF1744") : Ink;
            r.Fill(new CircleShape(P(98, 258), 9 * k), eye);
            r.Fill(new CircleShape(P(142, 258), 9 * k), eye);
            if (redEyes)
            {
                r.Fill(new CircleShape(P(98, 258), 16 * k), new Color(1f, 0.1f, 0.2f, 0.35f));
                r.Fill(new CircleShape(P(142, 258), 16 * k), new Color(1f, 0.1f, 0.2f, 0.35f));
            }
            r.Fill(new CircleShape(P(85, 238), 8 * k), new Color(1f, 0.45f, 0.45f, 0.5f));
            r.Fill(new CircleShape(P(155, 238), 8 * k), new Color(1f, 0.45f, 0.45f, 0.5f));
            r.Fill(new CapsuleShape(P(110, 232), P(130, 232), 3 * k), Color.FromHex("#C62828"));
        }
        else
        {
            // The back view has no eyes, so redEyes has no effect on this branch.
            r.Fill(new CapsuleShape(P(120, 320), P(120, 210), 3 * k), Color.FromHex("#333333"));
        }
        return r;
    }

    /// <summary>Lamp i (0 red, 1 amber, 2 green), lit or dark.</summary>
    public static SpriteRecipe Lamp(int lamp, bool on)
    {
        Color[] lit = [Color.FromHex("#FF1744"), Color.FromHex("#FFC400"), Color.FromHex("#00E676")];
        // An index outside 0 to 2 throws here. A dark lamp uses its own colour shaded, so the
        // three can still be told apart.
        var c = on ? lit[lamp] : RecipeLibrary.Shade(lit[lamp], 0.3f);
        var r = new SpriteRecipe(100, 100).Fill(new CircleShape(new(50, 50), 46), Color.FromHex("#263238"));
        // The glow has radius 44 and the disc drawn over it 36, which leaves an 8-pixel ring of
        // light inside the housing of 46.
        if (on) r.Fill(new CircleShape(new(50, 50), 44), new Color(c.R, c.G, c.B, 0.35f));
        r.Fill(new CircleShape(new(50, 50), 36), c);
        if (on) r.Fill(new CircleShape(new(38, 62), 10), new Color(1f, 1f, 1f, 0.6f));
        return r;
    }

    /// <summary>
    /// The neck starts at 88, below the body's top at 94, so no gap shows; the fuse goes on from
    /// the neck's upper edge at 104.
    /// </summary>
    public static SpriteRecipe Bomb() => new SpriteRecipe(110, 120)
        .Fill(new CircleShape(new(55, 50), 44), Ink)
        .Fill(new CircleShape(new(40, 66), 10), new Color(1f, 1f, 1f, 0.35f))
        .Fill(new RoundedRectShape(new Rect(44, 88, 22, 16), 4), Color.FromHex("#555555"))
        .Fill(new CapsuleShape(new(55, 104), new(70, 116), 3), Color.FromHex("#8D6E63"))
        .Fill(new StarShape(new(72, 116), 6, 8, 3), Color.FromHex("#FFC400"));

    /// <summary>
    /// Layers go from large to small, since the outer star would tint the others if drawn last. The
    /// map builder uses this picture for both the deadly blast and the puff.
    /// </summary>
    public static SpriteRecipe Blast() => new SpriteRecipe(300, 300)
        .Fill(new StarShape(new(150, 150), 14, 148, 90), new Color(1f, 0.45f, 0.05f, 0.85f))
        .Fill(new StarShape(new(150, 150), 10, 100, 60), new Color(1f, 0.85f, 0.2f, 0.95f))
        .Fill(new CircleShape(new(150, 150), 40), Color.White);

    public static SpriteRecipe SpringJaw(bool closed)
    {
        var r = new SpriteRecipe(120, 120);
        r.Fill(new CircleShape(new(60, 60), 56), Color.FromHex("#78909C"));
        r.Fill(new CircleShape(new(60, 60), 44), Color.FromHex("#546E7A"));
        if (closed)
        {
            r.Fill(new RoundedRectShape(new Rect(10, 54, 100, 12), 4), Color.FromHex("#B0BEC5"));
            // Seven teeth, 12 wide with gaps of 2, stand on the bar's top edge at 54 + 12 = 66;
            // the last runs from 98 to 110, flush with the bar's end.
            for (var x = 14f; x < 106f; x += 14f) r.Fill(new PolygonShape([new(x, 66), new(x + 12, 66), new(x + 6, 78)]), Color.FromHex("#ECEFF1"));
        }
        else
        {
            for (var k = 0; k < 10; k++)
            {
                // Ten teeth, 36 degrees apart, point inwards from radius 44 to 30; for k = 0 that
                // is (104, 60) to (90, 60).
                var a = k * MathF.PI / 5f;
                var p = new Vector2(60 + (MathF.Cos(a) * 44), 60 + (MathF.Sin(a) * 44));
                var q = new Vector2(60 + (MathF.Cos(a) * 30), 60 + (MathF.Sin(a) * 30));
                r.Fill(new CapsuleShape(p, q, 4), Color.FromHex("#ECEFF1"));
            }
            r.Fill(new CircleShape(new(60, 60), 10), Color.FromHex("#FF7043"));
        }
        return r;
    }

    public static SpriteRecipe Pad() => new SpriteRecipe(140, 100)
        .Fill(new EllipseShape(new(70, 50), new(68, 46)), Color.FromHex("#7C4DFF"))
        .Stroke(new EllipseShape(new(70, 50), new(50, 32)), 6, Color.FromHex("#E1BEE7"))
        .Stroke(new EllipseShape(new(70, 50), new(28, 16)), 5, Color.FromHex("#E1BEE7"))
        .Fill(new EllipseShape(new(70, 50), new(10, 6)), Color.White);

    public static SpriteRecipe Peel() => new SpriteRecipe(110, 90)
        .Fill(new CapsuleShape(new(20, 30), new(90, 30), 16), Color.FromHex("#FDD835"))
        .Fill(new CapsuleShape(new(30, 40), new(10, 80), 10), Color.FromHex("#FBC02D"))
        .Fill(new CapsuleShape(new(80, 40), new(100, 80), 10), Color.FromHex("#FBC02D"))
        .Fill(new CapsuleShape(new(55, 40), new(55, 82), 10), Color.FromHex("#FDD835"))
        .Fill(new CircleShape(new(55, 30), 6), Color.FromHex("#6D4C41"));

    /// <summary>A wall block: a stack of red bricks, scaled to its size in the map.</summary>
    public static SpriteRecipe WallBlock()
    {
        // The builder stretches this 200 by 50 picture to each wall's size, so a change to these
        // dimensions needs a matching change to its divisors.
        var r = new SpriteRecipe(200, 50).Fill(new RoundedRectShape(new Rect(0, 0, 200, 50), 8), Color.FromHex("#8E2E1E"));
        // The upper row starts 20 pixels further left, so its joints fall mid-brick. The clamps
        // keep bricks between 2 and 198: at x = 180 the left edge is 182 and the width 196 - 180 =
        // 16.
        for (var row = 0; row < 2; row++)
            for (var x = row * -20f; x < 200f; x += 40f)
                r.Fill(new RoundedRectShape(new Rect(Math.Max(2, x + 2), 2 + (row * 24), Math.Min(36, 196 - x), 21), 3), Color.FromHex("#C0492F"));
        return r;
    }

    /// <summary>
    /// The badge with a play triangle, in the upper right corner, matches the video that PlayerMove
    /// asks for on contact.
    /// </summary>
    public static SpriteRecipe Candy() => new SpriteRecipe(110, 110)
        .Fill(new CircleShape(new(55, 55), 50), Color.FromHex("#D4932F"))
        .Fill(new CircleShape(new(55, 55), 42), Color.FromHex("#E8B04E"))
        .Stroke(new StarShape(new(55, 55), 5, 28, 12, 90), 4, Color.FromHex("#8A5A12"))
        .Fill(new RoundedRectShape(new Rect(68, 70, 40, 40), 12), Color.FromHex("#FF4081"))
        .Fill(new PolygonShape([new(78, 80), new(78, 100), new(98, 90)]), Color.White);

    public static SpriteRecipe Shield() => new SpriteRecipe(200, 260)
        .Fill(new EllipseShape(new(100, 130), new(96, 126)), new Color(0.3f, 0.75f, 1f, 0.25f))
        .Stroke(new EllipseShape(new(100, 130), new(94, 124)), 6, new Color(0.5f, 0.9f, 1f, 0.9f))
        .Fill(new EllipseShape(new(60, 200), new(20, 30)), new Color(1f, 1f, 1f, 0.45f));

    public static SpriteRecipe Splat() => new SpriteRecipe(200, 200)
        .Fill(new StarShape(new(100, 100), 9, 92, 48, 10, 0.4f), new Color(0.8f, 0.05f, 0.1f, 0.85f))
        .Fill(new CircleShape(new(100, 100), 34), new Color(0.6f, 0.02f, 0.05f, 0.9f));

    public static SpriteRecipe Sparkle() => new SpriteRecipe(200, 200)
        .Stroke(new CircleShape(new(100, 100), 80), 10, new Color(0.8f, 0.6f, 1f, 0.9f))
        .Fill(new StarShape(new(100, 100), 4, 60, 14), Color.White);

    /// <summary>
    /// The points go once round the outline from the tip at the top, symmetric about x = 60, with a
    /// head 120 wide and a shaft of 44.
    /// </summary>
    public static SpriteRecipe Arrow() => new SpriteRecipe(120, 160)
        .Fill(new PolygonShape([new(60, 160), new(120, 90), new(82, 90), new(82, 0), new(38, 0), new(38, 90), new(0, 90)], 6), new Color(1f, 1f, 1f, 0.85f));

    public static SpriteRecipe StickBase() => new SpriteRecipe(300, 300)
        .Fill(new CircleShape(new(150, 150), 146), new Color(0f, 0f, 0f, 0.28f))
        .Stroke(new CircleShape(new(150, 150), 140), 8, new Color(1f, 1f, 1f, 0.7f));

    public static SpriteRecipe StickKnob() => new SpriteRecipe(140, 140)
        .Fill(new CircleShape(new(70, 70), 66), Color.White)
        .Fill(new CircleShape(new(70, 70), 50), Color.FromHex("#E84A7F"));

    /// <summary>The lobby icon: the doll watching over the finish line, her lamp at red.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var tile = new RoundedRectShape(new Rect(0, 0, side, side), side * 0.12f);
        r.Fill(tile, Sand);
        // The sky uses the tile's corner radius so that their top corners coincide; the flat brown
        // strip drawn next hides nearly all of the sky's rounded lower corners.
        r.Fill(new RoundedRectShape(new Rect(0, side * 0.5f, side, side * 0.5f), side * 0.12f), Paint.Linear(Color.FromHex("#7EC8F2"), Color.FromHex("#CDEBFA"), new(0, side), new(0, side * 0.5f)));
        r.Fill(new RoundedRectShape(new Rect(0, side * 0.5f, side, side * 0.1f), 0), Color.FromHex("#C48B4A"));
        // The finish line, red and white, across the field.
        var cell = side / 14f;
        // Fourteen cells of side / 14 span the icon, and the parity of i + row alternates the
        // colours both ways. At side 280 a cell is 20 and the band covers heights 56 to 96.
        for (var i = 0; i < 14; i++)
            for (var row = 0; row < 2; row++)
                r.Fill(new RoundedRectShape(new Rect(i * cell, (side * 0.2f) + (row * cell), cell, cell), 0), (i + row) % 2 == 0 ? Finish : Color.White);
        // Scales the doll's 330-pixel height to 62 percent of the icon: at side 300, k is about
        // 0.564 and her picture reaches from 90 to 276, with her hem over the finish band.
        var k = side * 0.62f / 330f;
        DrawDoll(r, new Vector2(side * 0.08f, side * 0.3f), k, true, true);
        // The lamp post: red lit over a dark green.
        var post = new Rect(side * 0.66f, side * 0.3f, side * 0.28f, side * 0.58f);
        r.Shadow(new RoundedRectShape(post, 14), 8, new Vector2(0, -4), new Color(0f, 0f, 0f, 0.3f));
        r.Fill(new RoundedRectShape(post, 14), Color.FromHex("#37474F"));
        var lamp = side * 0.22f;
        // The lamps sit at 72 and 28 percent of the post's height, equally far from its middle. At
        // side 100 the red glow has radius 11 and its disc 8.8, both within the post's half width
        // of 14.
        r.Fill(new CircleShape(new(post.X + (post.Width / 2), post.Y + (post.Height * 0.72f)), lamp * 0.5f), new Color(1f, 0.09f, 0.27f, 0.35f));
        r.Fill(new CircleShape(new(post.X + (post.Width / 2), post.Y + (post.Height * 0.72f)), lamp * 0.4f), Color.FromHex("#FF1744"));
        r.Fill(new CircleShape(new(post.X + (post.Width / 2) - (lamp * 0.12f), post.Y + (post.Height * 0.72f) + (lamp * 0.12f)), lamp * 0.1f), new Color(1f, 1f, 1f, 0.6f));
        r.Fill(new CircleShape(new(post.X + (post.Width / 2), post.Y + (post.Height * 0.28f)), lamp * 0.4f), RecipeLibrary.Shade(Color.FromHex("#00E676"), 0.3f));
        return r;
    }
}
