/*
 * Draws the face puzzle's pictures as recipes of layered shapes, in which later fills cover
 * earlier ones. The head and its four parts are separate pictures; PortraitRecipe puts them
 * together with Places, and FaceBuilder turns them into sprites. A FaceDesign supplies the colours
 * and the head kind that selects the shapes. The methods keep no state and build a new recipe on
 * each call. Heights grow upward, and paired features come from one loop body mirrored by sx, -1
 * for the left and 1 for the right.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Minigame.Zirto;

/// <summary>
/// The face puzzle's pictures: heads by design, their four parts (brows, eyes, nose, mouth) with a
/// second look for the eyes and mouth, the table behind, and the lobby icon.
/// </summary>
public static class FaceArt
{
    /// <summary>
    /// Ties Places, in units, to the recipes, in pixels: brows at 2.3 sit 230 pixels above the
    /// head's centre, and the 860-pixel head picture is 8.6 units wide.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const float HeadWidth = 860f;
    public const float HeadHeight = 940f;

    /// <summary>Where each part belongs on a head, in world units from its centre.</summary>
    public static readonly Vector2[] Places = [new(0, 2.3f), new(0, 1.2f), new(0, -0.1f), new(0, -1.9f)];
    /// <summary>
    /// Same order as Places and the cases in PartRecipe; the index is the part's identity, so a
    /// reordering has to be made in all three and in HasSecondLook.
    /// </summary>
    public static readonly string[] PartNames = ["Brows", "Eyes", "Nose", "Mouth"];

    public static readonly FaceDesign[] Designs =
    [
        new("Sunny", HeadKind.Round, Color.FromHex("#FFD23F"), Color.FromHex("#FF8A3D"), Color.FromHex("#5A3210")),
        new("Kitty", HeadKind.Cat, Color.FromHex("#FFA94D"), Color.FromHex("#FFE3C2"), Color.FromHex("#3B2414")),
        new("Robot", HeadKind.Robot, Color.FromHex("#B8C4D6"), Color.FromHex("#3FE0FF"), Color.FromHex("#2B3A55")),
        new("Grandpa", HeadKind.Grandpa, Color.FromHex("#FFD2B0"), Color.FromHex("#F2F2F2"), Color.FromHex("#4A3428")),
        new("Froggy", HeadKind.Frog, Color.FromHex("#7ED957"), Color.FromHex("#FFFFFF"), Color.FromHex("#1F4A1A")),
        new("Clown", HeadKind.Clown, Color.FromHex("#FFF5EE"), Color.FromHex("#FF3D3D"), Color.FromHex("#2B1B3A")),
    ];

    public static SpriteRecipe TableRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        var all = new Rect(0, 0, 180, 320);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(Color.FromHex("#FFE8F2"), Color.FromHex("#D9C8FF"), all));
        for (var i = 0; i < 9; i++) r.Fill(new CircleShape(new(10 + (i * 21), 300 - ((i % 3) * 12)), 5), new Color(1f, 1f, 1f, 0.6f));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 60), 0), Paint.Vertical(Color.FromHex("#C48A5A"), Color.FromHex("#9A6640"), new Rect(0, 0, 180, 60)));
        // Runs from y 56 to 62 and so covers the seam where the tabletop ends at 60.
        r.Fill(new RoundedRectShape(new Rect(0, 56, 180, 6), 0), Color.FromHex("#E0B080"));
        return r;
    }

    public static SpriteRecipe HeadRecipe(FaceDesign d)
    {
        var r = new SpriteRecipe(HeadWidth, HeadHeight);
        // This is (430, 450), 20 below the middle, which leaves room on top: the cat's ear tips
        // reach y 920 of 940. PortraitRecipe repeats the sum and has to agree with it.
        var c = new Vector2(HeadWidth / 2, HeadHeight / 2 - 20);
        var edge = RecipeLibrary.Shade(d.Skin, 0.78f);
        // What sticks out from behind the head is drawn here, before the head covers its inner
        // part; what lies on the head waits for the second switch.
        switch (d.Head)
        {
            case HeadKind.Cat:
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    r.Fill(new PolygonShape([c + new Vector2(sx * 380, 250), c + new Vector2(sx * 300, 470), c + new Vector2(sx * 120, 330)], 20), d.Skin);
                    r.Fill(new PolygonShape([c + new Vector2(sx * 320, 280), c + new Vector2(sx * 285, 410), c + new Vector2(sx * 180, 320)], 12), d.Accent);
                }
                break;
            case HeadKind.Robot:
                r.Fill(new CapsuleShape(c + new Vector2(0, 330), c + new Vector2(0, 430), 10), edge);
                r.Fill(new CircleShape(c + new Vector2(0, 440), 30), d.Accent);
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f]) r.Fill(new RoundedRectShape(Rect.FromCenter(c + new Vector2(sx * 400, 0), new(60, 180)), 20), edge);
                break;
            case HeadKind.Frog:
                // The bumps reach 420 above the centre while the frog's head stops at 330, so
                // their tops stand clear of it.
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f]) r.Fill(new CircleShape(c + new Vector2(sx * 200, 300), 120), d.Skin);
                break;
            case HeadKind.Clown:
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
                    for (var i = 0; i < 3; i++) r.Fill(new CircleShape(c + new Vector2(sx * (330 + (i * 25)), 200 - (i * 110)), 95), Color.FromHex("#FF8A2B"));
                break;
        }
        // One shape serves shadow, fill and outline, so the three match. The cast gives the two
        // branches a common type, without which var could not be inferred.
        var headShape = d.Head == HeadKind.Robot
            ? (RecipeShape)new RoundedRectShape(Rect.FromCenter(c, new(720, 700)), 120)
            : new EllipseShape(c, d.Head == HeadKind.Frog ? new Vector2(400, 330) : new Vector2(370, 400));
        r.Shadow(headShape, 24, new(0, -12), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        r.Fill(headShape, Paint.Radial(RecipeLibrary.Shade(d.Skin, 1.12f), d.Skin, c + new Vector2(-90, 120), 520));
        r.Stroke(headShape, 10, edge);
        switch (d.Head)
        {
            case HeadKind.Grandpa:
                foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f]) r.Fill(new EllipseShape(c + new Vector2(sx * 330, 80), new(70, 150)), d.Accent);
                r.Fill(new EllipseShape(c + new Vector2(0, 360), new(180, 40)), new Color(1f, 1f, 1f, 0.35f));
                break;
            case HeadKind.Clown:
                r.Fill(new PolygonShape([c + new Vector2(-150, 370), c + new Vector2(150, 370), c + new Vector2(0, 560)], 10), Color.FromHex("#8C5CFF"));
                break;
        }
        // Drawn last and mostly transparent, so the blush tints whichever head lies below.
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f]) r.Fill(new EllipseShape(c + new Vector2(sx * 230, -110), new(60, 36)), new Color(1f, 0.4f, 0.5f, 0.35f));
        return r;
    }

    /// <summary>Part i of a face in its look (0 its own, 1 the other: eyes shut, mouth open).</summary>
    public static SpriteRecipe PartRecipe(FaceDesign d, int part, int look = 0) => part switch
    {
        0 => Brows(d),
        1 => Eyes(d, look == 1),
        2 => Nose(d),
        _ => Mouth(d, look == 1),
    };

    /// <summary>
    /// Has to name the parts whose recipe reads look; FaceBuilder makes a second sprite for these
    /// alone.
    /// </summary>
    public static bool HasSecondLook(int part) => part is 1 or 3;

    private static SpriteRecipe Brows(FaceDesign d)
    {
        var r = new SpriteRecipe(440, 80);
        var color = d.Head == HeadKind.Grandpa ? d.Accent : d.Ink;
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = new Vector2(220 + (sx * 130), 40);
            // Robots get flat bars. For the others the arc's centre lies 40 below the brow, on the
            // picture's bottom edge, so that just the crown of the circle is drawn.
            if (d.Head == HeadKind.Robot) r.Fill(new RoundedRectShape(Rect.FromCenter(c, new(140, 26)), 8), color);
            else r.Fill(new ArcShape(c - new Vector2(0, 40), 70, 20, sx < 0 ? 50 : 60, 70), color);
        }
        return r;
    }

    private static SpriteRecipe Eyes(FaceDesign d, bool shut)
    {
        var r = new SpriteRecipe(460, 170);
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = new Vector2(230 + (sx * 125), 85);
            // A shut eye is a single arc over the 140 degrees round the circle's lowest point, 200
            // to 340; continue skips the eyeball, for robots too.
            if (shut)
            {
                r.Fill(new ArcShape(c + new Vector2(0, 20), 40, 14, 200, 140), d.Ink);
                continue;
            }
            if (d.Head == HeadKind.Robot)
            {
                r.Fill(new RoundedRectShape(Rect.FromCenter(c, new(130, 100)), 20), d.Ink);
                r.Fill(new RoundedRectShape(Rect.FromCenter(c, new(90, 60)), 12), d.Accent);
                continue;
            }
            r.Fill(new EllipseShape(c, new(58, 70)), Color.White);
            r.Stroke(new EllipseShape(c, new(58, 70)), 6, d.Ink);
            r.Fill(new CircleShape(c + new Vector2(sx * 8, -6), 30), d.Head == HeadKind.Cat ? Color.FromHex("#3CB371") : d.Ink);
            r.Fill(new CircleShape(c + new Vector2(sx * 8, -6), 14), Color.FromHex("#1A1A2A"));
            // The 12 is not multiplied by sx, so the glint sits to the right of both pupils, as if
            // lit from one side.
            r.Fill(new CircleShape(c + new Vector2(sx * 8 + 12, 8), 9), Color.White);
        }
        // Outside the loop, so the glasses stay on when the eyes are shut. The rims of radius 78
        // end at x 183 and 277, and the bridge from 180 to 280 overlaps both.
        if (d.Head == HeadKind.Grandpa)
        {
            foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f]) r.Stroke(new CircleShape(new(230 + (sx * 125), 85), 78), 8, Color.FromHex("#6B4A2B"));
            r.Fill(new CapsuleShape(new(180, 90), new(280, 90), 5), Color.FromHex("#6B4A2B"));
        }
        return r;
    }

    private static SpriteRecipe Nose(FaceDesign d)
    {
        var r = new SpriteRecipe(150, 130);
        var c = new Vector2(75, 65);
        switch (d.Head)
        {
            case HeadKind.Clown:
                r.Fill(new CircleShape(c, 60), Paint.Radial(Color.FromHex("#FF7A7A"), d.Accent, c + new Vector2(-15, 15), 70));
                r.Fill(new CircleShape(c + new Vector2(-18, 18), 14), new Color(1f, 1f, 1f, 0.7f));
                break;
            case HeadKind.Cat:
                r.Fill(new PolygonShape([new(35, 90), new(115, 90), new(75, 40)], 12), Color.FromHex("#FF7AA2"));
                break;
            case HeadKind.Robot:
                r.Fill(new RoundedRectShape(Rect.FromCenter(c, new(50, 90)), 14), RecipeLibrary.Shade(d.Skin, 0.7f));
                break;
            case HeadKind.Frog:
                r.Fill(new CircleShape(c + new Vector2(-22, 0), 9), d.Ink);
                r.Fill(new CircleShape(c + new Vector2(22, 0), 9), d.Ink);
                break;
            // Round and Grandpa have no case of their own and take this plain nose.
            default:
                r.Fill(new EllipseShape(c, new(42, 52)), RecipeLibrary.Shade(d.Skin, 0.82f));
                r.Fill(new EllipseShape(c + new Vector2(-12, 14), new(12, 16)), new Color(1f, 1f, 1f, 0.45f));
                break;
        }
        return r;
    }

    private static SpriteRecipe Mouth(FaceDesign d, bool open)
    {
        var r = new SpriteRecipe(320, 150);
        var c = new Vector2(160, 90);
        // Drawn first so that the mouth lies on top of it.
        if (d.Head == HeadKind.Grandpa) r.Fill(new EllipseShape(c + new Vector2(0, 30), new(120, 34)), d.Accent);
        // Tested before the head kind, so a robot's open mouth uses the same shapes as the
        // others'.
        if (open)
        {
            r.Fill(new EllipseShape(c - new Vector2(0, 20), new(80, 55)), Color.FromHex("#8C1C3A"));
            r.Fill(new EllipseShape(c - new Vector2(0, 45), new(45, 22)), Color.FromHex("#FF6B81"));
        }
        else if (d.Head == HeadKind.Robot)
        {
            r.Fill(new RoundedRectShape(Rect.FromCenter(c - new Vector2(0, 10), new(220, 60)), 14), d.Ink);
            // Five plates 40 apart and 20 wide span -90 to 90, which leaves 20 free at either end
            // of the 220-wide slot.
            for (var i = 0; i < 5; i++) r.Fill(new RoundedRectShape(Rect.FromCenter(c + new Vector2(-80 + (i * 40), -10), new(20, 36)), 5), d.Accent);
        }
        else
        {
            // Covers 210 to 330 degrees, centred on the lowest point at 270, which makes a smile.
            r.Fill(new ArcShape(c + new Vector2(0, 30), 110, 22, 210, 120), d.Head == HeadKind.Clown ? d.Accent : d.Ink);
        }
        return r;
    }

    /// <summary>The whole face: head with every part on its place, for the chooser.</summary>
    public static SpriteRecipe PortraitRecipe(FaceDesign d)
    {
        var r = new SpriteRecipe(HeadWidth, HeadHeight);
        r.Figure(HeadRecipe(d), Vector2.Zero);
        var centre = new Vector2(HeadWidth / 2, HeadHeight / 2 - 20);
        for (var i = 0; i < Places.Length; i++)
        {
            var part = PartRecipe(d, i);
            // The offset is the part's lower-left corner, so half its size comes off the centre.
            // For the brows, (430, 450) + (0, 230) - (220, 40) gives (210, 640).
            r.Figure(part, centre + (Places[i] * PixelsPerUnit) - new Vector2(part.Width / 2, part.Height / 2));
        }
        return r;
    }

    /// <summary>The lobby picture: a smiling face whose nose is still on its way down.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        // Measures are fractions of side, so the icon scales as a whole. With side 100 the face is
        // centred at (50, 42) with radius 36 and tops out at 78, while the nose spans 83 to 97 and
        // its empty outline waits at 40.
        var r = new SpriteRecipe(side, side);
        var c = new Vector2(side / 2, side * 0.42f);
        var face = new CircleShape(c, side * 0.36f);
        r.Fill(face, Paint.Radial(Color.FromHex("#FFE27A"), Color.FromHex("#FFC22E"), c + new Vector2(-side * 0.1f, side * 0.1f), side * 0.5f));
        r.Stroke(face, side * 0.02f, Color.FromHex("#E09A00"));
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            r.Fill(new EllipseShape(c + new Vector2(sx * side * 0.12f, side * 0.08f), new Vector2(side * 0.045f, side * 0.06f)), Color.FromHex("#5A3210"));
            r.Fill(new ArcShape(c + new Vector2(sx * side * 0.12f, side * 0.1f), side * 0.08f, side * 0.02f, 60, 60), Color.FromHex("#5A3210"));
        }
        r.Fill(new ArcShape(c + new Vector2(0, side * 0.02f), side * 0.17f, side * 0.035f, 215, 110), Color.FromHex("#5A3210"));
        r.Stroke(new EllipseShape(c + new Vector2(0, -side * 0.02f), new Vector2(side * 0.05f, side * 0.06f)), side * 0.012f, new Color(0.35f, 0.2f, 0.06f, 0.5f));
        r.Fill(new EllipseShape(new Vector2(side / 2, side * 0.9f), new Vector2(side * 0.06f, side * 0.07f)), Color.FromHex("#FF8A3D"));
        r.Fill(new CapsuleShape(new Vector2(side / 2, side * 0.8f), new Vector2(side / 2, side * 0.74f), side * 0.01f), new Color(1f, 1f, 1f, 0.8f));
        return r;
    }
}
