/*
 * Turns a SkinLook into a vector recipe for one shop item. For picks the drawing method by item
 * type; Mask and Hat then pick a variant from Style, while Singer and Chick have one shape each
 * and use the look only for its colours. Shades are derived from look.Color, so one colour
 * recolours a whole figure. In each method y grows upwards and later fills cover earlier ones, so
 * moving a line changes what is hidden. Every call builds a new recipe and nothing is cached here.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.UI;

/// <summary>
/// The wearables and characters of the shop, drawn as flat rounded figures on a square of
/// <see cref="Size"/> units. The shop's icons, the preview character, the reward popups and the
/// games that wear an item all draw it from here, so an item looks the same everywhere.
/// </summary>
public static class SkinRecipes
{
    /// <summary>
    /// The figures use literal coordinates made for 200 units, so another value would change the
    /// canvas without scaling the drawings.
    /// </summary>
    public const float Size = 200f;

    private static readonly Color Ink = Color.FromHex("#2E2257");
    private static readonly Color Shadow = new(0.08f, 0.04f, 0.2f, 0.22f);

    /// <summary>
    /// A type without an arm here throws, so a new TypeEquipment value needs its own drawing before
    /// it can be shown.
    /// </summary>
    public static SpriteRecipe For(TypeEquipment type, SkinLook look) => type switch
    {
        TypeEquipment.Mask => Mask(look),
        TypeEquipment.Hat => Hat(look),
        TypeEquipment.DO_RE_MI => Singer(look),
        TypeEquipment.CHICKEN_SCREAM => Chick(look),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>Masks: an eye band, a cat mask with ears, or a round hero mask.</summary>
    public static SpriteRecipe Mask(SkinLook look)
    {
        var r = new SpriteRecipe(Size, Size);
        var dark = RecipeLibrary.Shade(look.Color, 0.75f);
        // The remainder wraps larger styles round: 3 draws the band again, 4 the cat. A remainder
        // of 2 reaches the default arm.
        switch (look.Style % 3)
        {
            case 0:
                // The corner radius of 35 is half the height of 70, which makes both ends full
                // half circles. This variant leaves look.Accent unused.
                var band = new RoundedRectShape(new Rect(14, 66, 172, 70), 35);
                r.Shadow(band, 8, new Vector2(0, -5), Shadow);
                r.Fill(band, Paint.Vertical(RecipeLibrary.Shade(look.Color, 1.2f), look.Color, band.Rect));
                // Short strap stubs, mirrored about x 100, that stick out past the band's ends.
                r.Fill(new CapsuleShape(new Vector2(6, 100), new Vector2(20, 100), 6), dark);
                r.Fill(new CapsuleShape(new Vector2(180, 100), new Vector2(194, 100), 6), dark);
                break;
            case 1:
                // The ears come before the face, so the ellipse covers their bases and only the
                // upper parts show.
                r.Fill(new PolygonShape([new Vector2(30, 120), new Vector2(50, 182), new Vector2(86, 132)], 6), dark);
                r.Fill(new PolygonShape([new Vector2(170, 120), new Vector2(150, 182), new Vector2(114, 132)], 6), dark);
                var face = new EllipseShape(new Vector2(100, 100), new Vector2(88, 58));
                r.Shadow(face, 8, new Vector2(0, -5), Shadow);
                // The gradient's rectangle is the ellipse's bounding box: 100 - 88 = 12, 100 - 58
                // = 42, and twice the radii for the size. Change it together with the face, or the
                // shading will no longer span it.
                r.Fill(face, Paint.Vertical(RecipeLibrary.Shade(look.Color, 1.2f), look.Color, new Rect(12, 42, 176, 116)));
                r.Fill(new CircleShape(new Vector2(100, 74), 9), look.Accent);
                break;
            default:
                var round = new CircleShape(new Vector2(100, 100), 86);
                r.Shadow(round, 8, new Vector2(0, -5), Shadow);
                r.Fill(round, Paint.Vertical(RecipeLibrary.Shade(look.Color, 1.2f), look.Color, new Rect(14, 14, 172, 172)));
                r.Fill(new StarShape(new Vector2(100, 50), 5, 24, 11, 0, 2), look.Accent);
                break;
        }
        // The eyes are shared by all three variants, so each face shape has to cover the areas
        // around (66, 102) and (134, 102). The white glints are shifted by the same (6, 4) in both
        // eyes, not mirrored, as if lit from one side.
        r.Fill(new EllipseShape(new Vector2(66, 102), new Vector2(24, 17)), Ink);
        r.Fill(new EllipseShape(new Vector2(134, 102), new Vector2(24, 17)), Ink);
        r.Fill(new CircleShape(new Vector2(72, 106), 6), Color.White);
        r.Fill(new CircleShape(new Vector2(140, 106), 6), Color.White);
        return r;
    }

    /// <summary>Hats: a top hat, a crown, a party cone or a cap.</summary>
    public static SpriteRecipe Hat(SkinLook look)
    {
        var r = new SpriteRecipe(Size, Size);
        var light = RecipeLibrary.Shade(look.Color, 1.25f);
        // Wraps as in Mask but over four shapes: 5 draws the crown, and a remainder of 3 the cap.
        switch (look.Style % 4)
        {
            case 0:
                var crown = new RoundedRectShape(new Rect(52, 60, 96, 118), 12);
                r.Shadow(crown, 8, new Vector2(0, -5), Shadow);
                // Shaded from left to right across the hat's own width, x 52 to 148, where the
                // other hats are shaded vertically.
                r.Fill(crown, Paint.Linear(light, look.Color, new Vector2(52, 0), new Vector2(148, 0)));
                r.Fill(new RoundedRectShape(new Rect(52, 70, 96, 24), 4), look.Accent);
                // The brim is painted last and reaches y 68, covering the bottom of the tube at 60
                // and ending 2 units below the ribbon.
                r.Fill(new RoundedRectShape(new Rect(14, 34, 172, 34), 17), RecipeLibrary.Shade(look.Color, 0.8f));
                break;
            case 1:
                // Three peaks, the middle one highest at y 172, with the dips between them at 108.
                // The band painted afterwards covers the straight lower edge.
                var body = new PolygonShape([new Vector2(24, 50), new Vector2(24, 150), new Vector2(62, 108), new Vector2(100, 172), new Vector2(138, 108), new Vector2(176, 150), new Vector2(176, 50)], 8);
                r.Shadow(body, 8, new Vector2(0, -5), Shadow);
                r.Fill(body, Paint.Vertical(light, look.Color, new Rect(24, 50, 152, 122)));
                r.Fill(new RoundedRectShape(new Rect(24, 44, 152, 30), 10), RecipeLibrary.Shade(look.Color, 0.8f));
                r.Fill(new CircleShape(new Vector2(100, 96), 14), look.Accent);
                r.Fill(new CircleShape(new Vector2(56, 92), 9), Color.White);
                r.Fill(new CircleShape(new Vector2(144, 92), 9), Color.White);
                break;
            case 2:
                var cone = new PolygonShape([new Vector2(40, 40), new Vector2(100, 178), new Vector2(160, 40)], 10);
                r.Shadow(cone, 8, new Vector2(0, -5), Shadow);
                r.Fill(cone, Paint.Vertical(light, look.Color, new Rect(40, 40, 120, 138)));
                // The stripes are cut to the cone's width. At y 84 its sides are near x 59 and
                // 141, and the capsule reaches 66 - 7 = 59 and 134 + 7 = 141. Moving a stripe up
                // or down means changing its length too.
                r.Fill(new CapsuleShape(new Vector2(66, 84), new Vector2(134, 84), 7), look.Accent);
                r.Fill(new CapsuleShape(new Vector2(82, 124), new Vector2(118, 124), 6), look.Accent);
                // Sits on the tip and reaches y 192, still inside the canvas.
                r.Fill(new CircleShape(new Vector2(100, 176), 16), look.Accent);
                r.Fill(new RoundedRectShape(new Rect(30, 30, 140, 24), 12), Color.White);
                break;
            default:
                var dome = new EllipseShape(new Vector2(96, 80), new Vector2(70, 62));
                r.Shadow(dome, 8, new Vector2(0, -5), Shadow);
                r.Fill(dome, Paint.Vertical(light, look.Color, new Rect(26, 18, 140, 124)));
                // The dome ends at x 166 and this bar at 196, so the 30 units beyond it form the
                // peak, pointing right.
                r.Fill(new RoundedRectShape(new Rect(26, 40, 170, 30), 15), RecipeLibrary.Shade(look.Color, 0.75f));
                r.Fill(new CircleShape(new Vector2(96, 142), 10), look.Accent);
                r.Fill(new StarShape(new Vector2(90, 92), 5, 22, 10, 0, 2), look.Accent);
                break;
        }
        return r;
    }

    /// <summary>The singing game's round singer, mouth open on a note.</summary>
    public static SpriteRecipe Singer(SkinLook look)
    {
        var r = new SpriteRecipe(Size, Size);
        var body = new EllipseShape(new Vector2(100, 92), new Vector2(78, 80));
        r.Shadow(body, 10, new Vector2(0, -6), Shadow);
        // The light's centre lies up and to the left of the body's middle, so the figure darkens
        // towards the lower right.
        r.Fill(body, Paint.Radial(RecipeLibrary.Shade(look.Color, 1.3f), look.Color, new Vector2(80, 130), 110));
        r.Fill(new EllipseShape(new Vector2(100, 60), new Vector2(46, 30)), RecipeLibrary.Shade(look.Color, 1.45f));
        Eyes(r, new Vector2(100, 116), 30);
        // The tongue lies wholly inside the mouth and has to follow it, or the dark ellipse would
        // hide it.
        r.Fill(new EllipseShape(new Vector2(100, 70), new Vector2(18, 22)), Ink);
        r.Fill(new EllipseShape(new Vector2(100, 62), new Vector2(11, 9)), Color.FromHex("#FF6B8B"));
        // Half-transparent, so the cheeks take on some of the body's colour.
        r.Fill(new CircleShape(new Vector2(50, 88), 10), new Color(1f, 0.45f, 0.6f, 0.5f));
        r.Fill(new CircleShape(new Vector2(150, 88), 10), new Color(1f, 0.45f, 0.6f, 0.5f));
        // The note is the only part in the accent colour; from this anchor it stays within the
        // canvas on the right and at the top.
        Note(r, new Vector2(168, 168), look.Accent);
        return r;
    }

    /// <summary>The scream chicken's pet chick, with its comb and beak.</summary>
    public static SpriteRecipe Chick(SkinLook look)
    {
        var r = new SpriteRecipe(Size, Size);
        // The comb is painted before the body, whose top is at y 168, so the body hides the lower
        // parts and the three circles seem to grow out of the head.
        r.Fill(new CircleShape(new Vector2(84, 168), 16), look.Accent);
        r.Fill(new CircleShape(new Vector2(106, 174), 18), look.Accent);
        r.Fill(new CircleShape(new Vector2(126, 164), 14), look.Accent);
        var body = new EllipseShape(new Vector2(100, 94), new Vector2(76, 74));
        r.Shadow(body, 10, new Vector2(0, -6), Shadow);
        r.Fill(body, Paint.Radial(RecipeLibrary.Shade(look.Color, 1.3f), look.Color, new Vector2(84, 130), 110));
        // The wings follow the body and lie over its sides, in a darker shade that sets them
        // apart.
        r.Fill(new EllipseShape(new Vector2(36, 86), new Vector2(22, 32)), RecipeLibrary.Shade(look.Color, 0.85f));
        r.Fill(new EllipseShape(new Vector2(164, 86), new Vector2(22, 32)), RecipeLibrary.Shade(look.Color, 0.85f));
        Eyes(r, new Vector2(100, 118), 28);
        // The beak's top edge at y 96 stays below the eyes, which end at 118 - 18 = 100.
        r.Fill(new PolygonShape([new Vector2(80, 96), new Vector2(120, 96), new Vector2(100, 66)], 5), Color.FromHex("#FF9F1C"));
        r.Fill(new CapsuleShape(new Vector2(76, 22), new Vector2(76, 8), 6), Color.FromHex("#FF9F1C"));
        r.Fill(new CapsuleShape(new Vector2(124, 22), new Vector2(124, 8), 6), Color.FromHex("#FF9F1C"));
        return r;
    }

    /// <summary>
    /// Here apart is the distance from the centre to each eye, not between the eyes: 30 around x
    /// 100 puts them at 70 and 130.
    /// </summary>
    private static void Eyes(SpriteRecipe r, Vector2 centre, float apart)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var c = centre + new Vector2(side * apart, 0);
            r.Fill(new EllipseShape(c, new Vector2(15, 18)), Color.White);
            // Pupil and glint offsets are not multiplied by side, so both eyes look the same way
            // instead of crossing.
            r.Fill(new CircleShape(c + new Vector2(2, -2), 9), Ink);
            r.Fill(new CircleShape(c + new Vector2(5, 3), 3.5f), Color.White);
        }
    }

    /// <summary>
    /// The anchor lies on the stem, not on the head: the stem runs from 22 below it to 18 above,
    /// the head sits at the lower left and the flag falls to the right.
    /// </summary>
    private static void Note(SpriteRecipe r, Vector2 at, Color color)
    {
        r.Fill(new EllipseShape(at + new Vector2(-10, -22), new Vector2(12, 9)), color);
        r.Fill(new CapsuleShape(at + new Vector2(0, -22), at + new Vector2(0, 18), 3.5f), color);
        r.Fill(new CapsuleShape(at + new Vector2(0, 18), at + new Vector2(14, 8), 3.5f), color);
    }
}
