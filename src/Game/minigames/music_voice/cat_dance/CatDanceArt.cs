/*
 * Draws the cat dance's pictures in code: each recipe method starts a blank SpriteRecipe of fixed
 * pixel size and lays shapes on it, later ones covering earlier ones, with y growing upwards.
 * CatDanceScene turns most of the recipes into world sprites at a chosen pixels per unit,
 * CatDancePanel makes UI sprites of the hearts and the hand, and CatDanceGame frames the icon. The
 * methods keep no state between calls and share only the constant colours, so they can be called
 * in any order.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.CatRotate;

/// <summary>The cat dance's pictures: the club, the DJ desk, the lane with its hit ring, the notes, hearts and faces.</summary>
public static class CatDanceArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// The length of this array also sets how many note sprites the scene prepares, so a new colour
    /// here becomes a new note look without other changes. The lobby icon uses index 2.
    /// </summary>
    public static readonly Color[] NoteColors = [Color.FromHex("#FF4FA3"), Color.FromHex("#FFD23F"), Color.FromHex("#3FE0FF"), Color.FromHex("#8CFF5C")];
    public static readonly Color Ink = Color.FromHex("#2B1B3A");

    public static SpriteRecipe ClubRecipe()
    {
        // The scene draws this at 10 pixels per unit, so 180 by 320 pixels cover 18 by 32 world
        // units.
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#2A0F4F"), Color.FromHex("#4A1D7A"), new Rect(0, 0, 180, 320)));
        // The floor: a checkerboard running back towards the DJ.
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                // Skipping the odd cells leaves the checker pattern: row 0 fills columns 0, 2 and
                // 4, row 1 fills 1, 3 and 5.
                if ((row + col) % 2 == 1) continue;
                var y = 40 + row * 20;
                // Tiles brighten towards the back, from alpha 0.06 in row 0 to 0.11 in row 5. The
                // rows span y 40 to 160.
                r.Fill(new RoundedRectShape(new Rect(col * 30, y, 30, 20), 0), new Color(1f, 1f, 1f, 0.06f + row * 0.01f));
            }
        }
        // This glowing strip starts at y 160, exactly where the last checker row ends, and so
        // marks the back edge of the floor.
        r.Fill(new RoundedRectShape(new Rect(0, 160, 180, 4), 2), new Color(1f, 0.5f, 0.9f, 0.5f));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 40), 0), Paint.Vertical(Color.FromHex("#1A0833"), Color.FromHex("#12052A"), new Rect(0, 0, 180, 40)));
        return r;
    }

    public static SpriteRecipe DjDeskRecipe()
    {
        var r = new SpriteRecipe(520, 220);
        var desk = new RoundedRectShape(new Rect(10, 10, 500, 150), 30);
        // The shadow comes first so that the desk covers all of it but the rim that spreads
        // outside.
        r.Shadow(desk, 14, new(0, -8), new Color(0, 0, 0, 0.5f));
        r.Fill(desk, Paint.Vertical(Color.FromHex("#3A3A5A"), Color.FromHex("#1E1E33"), desk.Rect));
        r.Fill(new RoundedRectShape(new Rect(30, 120, 460, 90), 24), Color.FromHex("#55557A"));
        // The two turntables sit at 130 and 390, both 130 pixels from the desk's middle at 260.
        foreach (var x in (ReadOnlySpan<float>)[130f, 390f])
        {
            r.Fill(new CircleShape(new(x, 165), 38), Color.FromHex("#111122"));
            r.Fill(new CircleShape(new(x, 165), 12), Color.FromHex("#FF4FA3"));
        }
        r.Fill(new RoundedRectShape(new Rect(220, 140, 80, 50), 10), Color.FromHex("#3FE0FF"));
        r.Text("DJ", new(260, 75), 70, Color.FromHex("#FFD23F"));
        return r;
    }

    /// <summary>The lane along the bottom: a dark glowing track for the notes to slide on.</summary>
    public static SpriteRecipe LaneRecipe()
    {
        var r = new SpriteRecipe(1600, 220);
        // The radius of 90 is half the track's height of 180, which makes both ends full half
        // circles.
        var track = new RoundedRectShape(new Rect(10, 20, 1580, 180), 90);
        r.Shadow(track, 20, Vector2.Zero, new Color(1f, 0.3f, 0.8f, 0.6f));
        r.Fill(track, Paint.Vertical(Color.FromHex("#35105E"), Color.FromHex("#1A0633"), track.Rect));
        r.Stroke(track, 6, Color.FromHex("#FF7AD0"));
        // Guide dots run from x 400 to 1480. With the track centred on x 0, the hit ring at ZoneX
        // lies around pixel 280 and reaches about 380, so the dots begin just past it.
        for (var x = 400; x < 1560; x += 90) r.Fill(new CircleShape(new(x, 110), 6), new Color(1f, 1f, 1f, 0.2f));
        return r;
    }

    /// <summary>The hit ring: the inner circle is the perfect spot.</summary>
    public static SpriteRecipe HitZoneRecipe()
    {
        var r = new SpriteRecipe(260, 260);
        var c = new Vector2(130, 130);
        r.Shadow(new CircleShape(c, 100), 18, Vector2.Zero, new Color(1f, 1f, 1f, 0.6f));
        r.Fill(new ArcShape(c, 100, 16, 0, 360), Color.White);
        // At the scene's 100 pixels per unit this radius is 0.4 world units, or 0.1 in the lane's
        // local units at LaneScale 4. CatDanceAutoPlayer's aim of 0.06 falls inside it.
        r.Fill(new CircleShape(c, 40), new Color(1f, 1f, 1f, 0.35f));
        r.Fill(new ArcShape(c, 40, 6, 0, 360), Color.FromHex("#FFD23F"));
        return r;
    }

    public static SpriteRecipe NoteRecipe(int look)
    {
        // Looks past the end wrap round, so 5 gives the same colour as 1. A negative look would
        // keep its sign through the remainder and throw on the index.
        var color = NoteColors[look % NoteColors.Length];
        var r = new SpriteRecipe(170, 170);
        var c = new Vector2(85, 85);
        r.Shadow(new CircleShape(c, 66), 14, Vector2.Zero, color);
        // The bright centre is moved 20 pixels left and up, which makes the flat disc look like a
        // ball lit from that side.
        r.Fill(new CircleShape(c, 66), Paint.Radial(RecipeLibrary.Shade(color, 1.4f), color, c + new Vector2(-20, 20), 90));
        r.Stroke(new CircleShape(c, 66), 7, Color.White);
        // The musical note is built from three parts that must touch: this head reaches x 92,
        // under the stem that starts at 86, and the flag starts at the stem's right edge, 96.
        r.Fill(new EllipseShape(new(70, 58), new(22, 16)), Color.White);
        r.Fill(new RoundedRectShape(new Rect(86, 58, 10, 66), 5), Color.White);
        r.Fill(new PolygonShape([new(96, 124), new(118, 104), new(118, 90), new(96, 108)]), Color.White);
        return r;
    }

    public static SpriteRecipe FailRecipe()
    {
        // The canvas matches NoteRecipe's 170 pixels, and the scene uses one pixel density for
        // both, so changing a note to this sprite keeps its scale.
        var r = new SpriteRecipe(170, 170);
        var c = new Vector2(85, 85);
        r.Fill(new CircleShape(c, 62), Color.FromHex("#5A5470"));
        r.Stroke(new CircleShape(c, 62), 6, Color.FromHex("#8A84A0"));
        r.Fill(new CapsuleShape(new(60, 60), new(110, 110), 10), Color.FromHex("#FF5A5A"));
        r.Fill(new CapsuleShape(new(60, 110), new(110, 60), 10), Color.FromHex("#FF5A5A"));
        return r;
    }

    /// <summary>A burst of sparkles for hits and a grey puff for misses.</summary>
    public static SpriteRecipe BurstRecipe(Color color)
    {
        var r = new SpriteRecipe(240, 240);
        // Only the colour's red, green and blue are used; the star's alpha is fixed at 0.85
        // whatever alpha is passed in.
        r.Fill(new StarShape(new(120, 120), 8, 115, 40, 0, 6), new Color(color.R, color.G, color.B, 0.85f));
        r.Fill(new CircleShape(new(120, 120), 36), new Color(1f, 1f, 1f, 0.9f));
        return r;
    }

    public static SpriteRecipe HeartRecipe(bool broken)
    {
        // Whole and broken hearts share one canvas and outline, so the panel can exchange the
        // sprites without the heart moving.
        var r = new SpriteRecipe(100, 90);
        var color = broken ? Color.FromHex("#5A5470") : Color.FromHex("#FF3D6E");
        r.Fill(new CircleShape(new(30, 58), 26), color);
        r.Fill(new CircleShape(new(70, 58), 26), color);
        // The triangle's top edge at y 50 runs through both circles, which closes the gap between
        // them and forms the point at the bottom.
        r.Fill(new PolygonShape([new(6, 50), new(94, 50), new(50, 6)], 6), color);
        // The crack is a dark zigzag painted over the finished heart rather than a hole in it.
        if (broken) r.Fill(new PolygonShape([new(50, 78), new(42, 56), new(56, 44), new(46, 20), new(52, 20), new(62, 44), new(50, 56), new(56, 78)]), Color.FromHex("#2B1B3A"));
        else r.Fill(new EllipseShape(new(30, 66), new(10, 7)), new Color(1f, 1f, 1f, 0.6f));
        return r;
    }

    /// <summary>The faces the cat's bubble shows: 0 and 1 for a great hit, 2 for a perfect one.</summary>
    public static SpriteRecipe EmojiRecipe(int face)
    {
        var r = new SpriteRecipe(160, 160);
        var c = new Vector2(80, 80);
        r.Fill(new CircleShape(c, 70), Color.FromHex("#FFD23F"));
        r.Stroke(new CircleShape(c, 70), 6, Color.FromHex("#E0A800"));
        // Any face other than 1 or 2 falls to the default smile. The angles are a start and a
        // sweep: 200 with 140 runs to 340, the lower part of a circle, while 20 with 140 arches
        // upwards as a closed, happy eye.
        switch (face)
        {
            case 2:
                r.Fill(new StarShape(new(54, 96), 5, 20, 9, 90), Color.FromHex("#FF4FA3"));
                r.Fill(new StarShape(new(106, 96), 5, 20, 9, 90), Color.FromHex("#FF4FA3"));
                r.Fill(new EllipseShape(new(80, 52), new(30, 20)), Ink);
                r.Fill(new EllipseShape(new(80, 44), new(18, 9)), Color.FromHex("#FF7A8A"));
                break;
            case 1:
                r.Fill(new ArcShape(new(54, 90), 12, 6, 20, 140), Ink);
                r.Fill(new ArcShape(new(106, 90), 12, 6, 20, 140), Ink);
                r.Fill(new ArcShape(new(80, 62), 24, 7, 200, 140), Ink);
                break;
            default:
                r.Fill(new CircleShape(new(54, 94), 9), Ink);
                r.Fill(new CircleShape(new(106, 94), 9), Ink);
                r.Fill(new ArcShape(new(80, 66), 26, 7, 210, 120), Ink);
                break;
        }
        return r;
    }

    public static SpriteRecipe BubbleRecipe() => new SpriteRecipe(200, 200)
        .Fill(new CircleShape(new(100, 110), 86), Color.White)
        .Fill(new PolygonShape([new(40, 50), new(20, 0), new(80, 36)], 4), Color.White);

    /// <summary>A pointing hand for the first dance's lesson.</summary>
    public static SpriteRecipe HandRecipe()
    {
        var r = new SpriteRecipe(140, 180);
        var skin = Color.FromHex("#FFE0C2");
        // Finger and fist are both filled before either is outlined, so neither fill hides an
        // outline.
        r.Fill(new CapsuleShape(new(70, 110), new(70, 170), 18), skin);
        r.Fill(new RoundedRectShape(new Rect(30, 10, 96, 110), 40), skin);
        r.Stroke(new RoundedRectShape(new Rect(30, 10, 96, 110), 40), 6, Color.FromHex("#C9946A"));
        r.Stroke(new CapsuleShape(new(70, 110), new(70, 170), 18), 6, Color.FromHex("#C9946A"));
        return r;
    }

    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        // The circle's centre is low, at 0.12 of the side with a radius of 0.45, so only its upper
        // part shows, as a glow under the head.
        r.Fill(new CircleShape(new(side * 0.5f, side * 0.12f), side * 0.45f), new Color(1f, 0.3f, 0.8f, 0.35f));
        r.Figure(AnimalRig.Head(AnimalRig.PlayerCats[0], side * 0.72f), new Vector2(side * 0.14f, side * 0.16f));
        // The note keeps its 170 pixels whatever the side is, leaving 5 pixels of margin, so the
        // side must be above 175. The head does scale: at 300 it is 216 wide and starts at 42.
        r.Figure(NoteRecipe(2), new Vector2(side - 175, side - 175));
        return r;
    }
}
