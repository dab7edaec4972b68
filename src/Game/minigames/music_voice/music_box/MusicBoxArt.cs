/*
 * Composes the game's pictures as shape recipes and turns them into sprites through Paint. Each
 * method lays its shapes from back to front, so the order of calls decides what covers what, and y
 * grows upwards from the bottom edge. Singers and props have separate recipe methods, which lets
 * Tile place a prop's recipe inside its own picture. AccentOf supplies the colour that ties a prop
 * to its lit tile. No state changes between calls, so the methods can be used in any order.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using static Minigame.Zirto.MusicBoxEntity;

namespace Minigame.Zirto;

/// <summary>
/// The music box's pictures, drawn from shapes: round singers in the theme's colours, the props of
/// the twenty instruments, the panel tiles and the stage. Each is painted once and cached.
/// </summary>
public static class MusicBoxArt
{
    /// <summary>
    /// These sizes also set the on-screen frame size in MusicBoxAnimations and MBEntityInstrument,
    /// so picture and image keep the same proportions. Many offsets in the recipes are plain
    /// numbers and won't scale if these change.
    /// </summary>
    public const float BodyWidth = 200f;
    public const float BodyHeight = 240f;
    public const float PropSize = 130f;

    public static readonly Color Ink = Color.FromHex("#2D2A5A");
    private static readonly Color Shadow = new(0.08f, 0.04f, 0.2f, 0.28f);

    /// <summary>
    /// The poses come in pairs that an animation swaps between: the second of each pair is the
    /// squashed one. The sing pair also changes the face.
    /// </summary>
    public enum Pose
    {
        Idle,
        IdleBreath,
        Selected,
        SelectedBreath,
        SingRest,
        SingHit,
    }

    /// <summary>
    /// The shared way from recipe to sprite, which gives the pictures one pixel density. Inside
    /// this class its name hides the Paint type of the recipes namespace, so gradients below must
    /// spell that type out in full.
    /// </summary>
    public static Sprite Paint(SpriteRecipe recipe) => Sprites.FromRecipe(recipe, Image.ReferencePixelsPerUnit, 1f);

    public static Sprite Body(Color color, int variant, Pose pose) => Paint(BodyRecipe(color, variant, pose));

    /// <summary>
    /// A round singer: the breath and hit poses squash the body, the selected ones add a glow and
    /// raised arms, the hit pose opens the mouth wide. Variants differ by ears, antennae and hair.
    /// </summary>
    public static SpriteRecipe BodyRecipe(Color color, int variant, Pose pose)
    {
        var r = new SpriteRecipe(BodyWidth, BodyHeight);
        // The body widens by as much as it flattens, so it seems to keep its volume. A breath of
        // 0.96 turns 150 x 150 into 156 x 144, and a hit of 0.9 turns it into 165 x 135.
        var squash = pose is Pose.IdleBreath or Pose.SelectedBreath ? 0.96f : pose == Pose.SingHit ? 0.9f : 1f;
        var widen = 2f - squash;
        var selected = pose is Pose.Selected or Pose.SelectedBreath;
        var w = 150f * widen;
        var h = 150f * squash;
        var cx = BodyWidth / 2f;
        // The lower edge is the same in each pose, so a squash brings the head down while the feet
        // stay on the ground.
        var bottom = 34f;
        var body = new Rect(cx - w / 2f, bottom, w, h);
        var light = RecipeLibrary.Shade(color, 1.25f);
        var dark = RecipeLibrary.Shade(color, 0.72f);

        r.Fill(new EllipseShape(new Vector2(cx, 26), new Vector2(70, 12)), new Color(0.08f, 0.04f, 0.2f, 0.22f));
        // Laid down before the body, so only the part reaching past the body's outline is seen as
        // a glow.
        if (selected) r.Fill(new EllipseShape(new Vector2(cx, bottom + h * 0.5f), new Vector2(w * 0.62f, h * 0.66f)), new Color(1f, 0.95f, 0.6f, 0.55f));
        // Feet, then the accessory behind the head.
        r.Fill(new EllipseShape(new Vector2(cx - 34, bottom + 2), new Vector2(24, 13)), dark);
        r.Fill(new EllipseShape(new Vector2(cx + 34, bottom + 2), new Vector2(24, 13)), dark);
        // Taken from the squashed height, so ears, antenna and hair sink together with the head.
        var top = bottom + h;
        // Variants repeat every four: 0 has round ears, 1 an antenna, 2 pointed ears and 3 curls,
        // so 5 looks like 1. A negative remainder ends in the default case.
        switch (variant % 4)
        {
            case 0:
                r.Fill(new CircleShape(new Vector2(cx - w * 0.3f, top - 8), 22), dark);
                r.Fill(new CircleShape(new Vector2(cx + w * 0.3f, top - 8), 22), dark);
                break;
            case 1:
                r.Stroke(new CapsuleShape(new Vector2(cx, top - 4), new Vector2(cx + 10, top + 26), 0.5f), 5, dark);
                r.Fill(new CircleShape(new Vector2(cx + 11, top + 30), 10), Color.FromHex("#FFE066"));
                break;
            case 2:
                r.Fill(new PolygonShape([new(cx - w * 0.42f, top - 30), new(cx - w * 0.3f, top + 22), new(cx - w * 0.12f, top - 14)], 4), dark);
                r.Fill(new PolygonShape([new(cx + w * 0.42f, top - 30), new(cx + w * 0.3f, top + 22), new(cx + w * 0.12f, top - 14)], 4), dark);
                break;
            default:
                r.Fill(new CircleShape(new Vector2(cx - 16, top - 2), 16), dark);
                r.Fill(new CircleShape(new Vector2(cx + 4, top + 6), 18), dark);
                r.Fill(new CircleShape(new Vector2(cx + 22, top - 4), 14), dark);
                break;
        }
        // The corner radius is 46% of the shorter side, 69 for a resting body of 150, which is
        // close enough to half to look nearly round. Shadow and fill use the same shape so that
        // they match.
        var shape = new RoundedRectShape(body, MathF.Min(w, h) * 0.46f);
        r.Shadow(shape, 8, new Vector2(0, -4), Shadow);
        // The gradient spans the body's own rectangle, so the light colour sits at the crown in
        // the squashed poses too.
        r.Fill(shape, Engine.Drawing.Recipes.Paint.Vertical(light, color, body));
        r.Fill(new EllipseShape(new Vector2(cx, bottom + h * 0.32f), new Vector2(w * 0.3f, h * 0.22f)), new Color(1, 1, 1, 0.3f));
        // Arms: down at rest, up when selected, forward when holding an instrument.
        var armY = bottom + h * 0.45f;
        // Hand positions for the three stances, all measured from shoulder height. At rest the
        // left hand is at x = 100 - 75 - 10 = 15, outside the body and 30 below the shoulder;
        // selected hands are 48 above it. Singing hands come in to a quarter of the width from the
        // centre, in front of the body.
        var (lArm, rArm) = selected
            ? (new Vector2(cx - w / 2f - 16, armY + 48), new Vector2(cx + w / 2f + 16, armY + 48))
            : pose is Pose.SingRest or Pose.SingHit
                ? (new Vector2(cx - w * 0.25f, armY - 26), new Vector2(cx + w * 0.25f, armY - 26))
                : (new Vector2(cx - w / 2f - 10, armY - 30), new Vector2(cx + w / 2f + 10, armY - 30));
        // The shoulders start 8 inside the body's edge, so no gap opens between arm and body when
        // the width changes. Being drawn after the body, the arms stay visible when they cross it.
        r.Fill(new CapsuleShape(new Vector2(cx - w / 2f + 8, armY), lArm, 11), dark);
        r.Fill(new CapsuleShape(new Vector2(cx + w / 2f - 8, armY), rArm, 11), dark);
        // The face sits at 62% of the squashed height and so follows the body, though its features
        // keep their size.
        Face(r, new Vector2(cx, bottom + h * 0.62f), pose);
        return r;
    }

    /// <summary>
    /// Draws the features at offsets from the face's centre c, so the caller only has to move that
    /// point. It must run after the body is filled, or the body would cover it.
    /// </summary>
    private static void Face(SpriteRecipe r, Vector2 c, Pose pose)
    {
        var happy = pose == Pose.SingHit;
        // The side factor mirrors the offsets: the eyes lie 26 to the left and right of the
        // centre, the cheeks 44.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 26, 10);
            if (happy)
            {
                // On a hit the eyes are shut into arcs. They start 180 degrees from where the
                // smile's arc starts, with the same sweep, so they bow up where the smile bows
                // down.
                r.Stroke(new ArcShape(eye - new Vector2(0, 4), 11, 0.5f, 20, 140), 6, Ink);
            }
            else
            {
                r.Fill(new CircleShape(eye, 15), Color.White);
                r.Fill(new CircleShape(eye + new Vector2(side * 2, -2), 8), Ink);
                // The pupils are shifted outwards in mirror image, but the glint's extra 3 goes to
                // the right in both eyes, as if lit from one side.
                r.Fill(new CircleShape(eye + new Vector2(side * 2 + 3, 2), 3), Color.White);
            }
            r.Fill(new EllipseShape(c + new Vector2(side * 44, -10), new Vector2(11, 7)), new Color(1f, 0.45f, 0.55f, 0.5f));
        }
        // The mouth tells the poses apart: wide open with a tongue on a hit, a small oval between
        // strikes, and a closed smile in the poses without an instrument.
        if (pose == Pose.SingHit)
        {
            r.Fill(new EllipseShape(c + new Vector2(0, -22), new Vector2(15, 17)), Ink);
            r.Fill(new EllipseShape(c + new Vector2(0, -30), new Vector2(9, 6)), Color.FromHex("#FF6B81"));
        }
        else if (pose == Pose.SingRest)
        {
            r.Fill(new EllipseShape(c + new Vector2(0, -20), new Vector2(10, 8)), Ink);
        }
        else
        {
            r.Stroke(new ArcShape(c + new Vector2(0, -8), 14, 0.5f, 200, 140), 5, Ink);
        }
    }

    public static Sprite Prop(InstrumentType type, bool hit) => Paint(PropRecipe(type, hit));

    /// <summary>The prop a singer holds for an instrument; the hit picture adds motion marks.</summary>
    public static SpriteRecipe PropRecipe(InstrumentType type, bool hit)
    {
        var s = PropSize;
        var r = new SpriteRecipe(s, s);
        // A hit lowers the centre by 4, from 65 to 61. The prop's shapes are placed from c, so the
        // whole prop dips as one when the frames swap.
        var c = new Vector2(s / 2f, s / 2f - (hit ? 4 : 0));
        var accent = AccentOf(type);
        // A type with no case here gives an empty picture, apart from the marks of the hit frame,
        // so a new instrument needs its own branch. Types that share a case share the drawing.
        switch (type)
        {
            case InstrumentType.KICK or InstrumentType.RETROKICK or InstrumentType.FUTUREKICK:
                // Three discs on one centre, from large to small, leave a rim 8 wide around the
                // drumhead and a coloured spot in the middle.
                r.Fill(new CircleShape(c, 42), RecipeLibrary.Shade(accent, 0.7f));
                r.Fill(new CircleShape(c, 34), Color.FromHex("#FFF8E7"));
                r.Fill(new CircleShape(c, 12), accent);
                break;
            case InstrumentType.SNARE or InstrumentType.RIMSHOT:
                r.Fill(new RoundedRectShape(new Rect(c.X - 40, c.Y - 22, 80, 40), 10), accent);
                // The drumhead is centred on the shell's upper edge, at -22 + 40 = 18 above c, so
                // the drum is seen slightly from above; the stick comes last and lies over both.
                r.Fill(new EllipseShape(c + new Vector2(0, 18), new Vector2(40, 10)), Color.FromHex("#F4F4F8"));
                r.Stroke(new CapsuleShape(c + new Vector2(-10, 30), c + new Vector2(30, 52), 0.5f), 6, Color.FromHex("#C8956D"));
                break;
            case InstrumentType.CRASH:
                // A ride and a crash sit side by side on one stage: the crash is the copper one that bursts.
                r.Fill(new StarShape(c + new Vector2(0, 14), 8, 46, 26, 0, 3), Color.FromHex("#FF8C42"));
                r.Fill(new EllipseShape(c + new Vector2(0, 14), new Vector2(52, 13)), Color.FromHex("#F2994A"));
                r.Fill(new EllipseShape(c + new Vector2(0, 16), new Vector2(11, 4)), Color.FromHex("#B8561B"));
                // The stand runs from 44 below the centre to 10 above it, ending just under the
                // middle of the cymbal at 14.
                r.Fill(new RoundedRectShape(new Rect(c.X - 3, c.Y - 44, 6, 54), 3), Color.FromHex("#8A8FA3"));
                break;
            case InstrumentType.RIDE:
                r.Fill(new EllipseShape(c + new Vector2(0, 10), new Vector2(48, 14)), Color.FromHex("#FFD166"));
                r.Fill(new EllipseShape(c + new Vector2(0, 12), new Vector2(10, 4)), Color.FromHex("#E0A800"));
                r.Fill(new RoundedRectShape(new Rect(c.X - 3, c.Y - 44, 6, 50), 3), Color.FromHex("#8A8FA3"));
                break;
            case InstrumentType.TAMBO:
                r.Stroke(new CircleShape(c, 36), 12, accent);
                for (var k = 0; k < 6; k++)
                {
                    // Six jingles at steps of 60 degrees, on the same radius of 36 as the ring.
                    // For k = 1 the offset is (18, 31.2).
                    var a = k * MathF.PI / 3f;
                    r.Fill(new CircleShape(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 36, 7), Color.FromHex("#FFD166"));
                }
                break;
            case InstrumentType.SHAKE:
                r.Fill(new EllipseShape(c + new Vector2(0, 12), new Vector2(24, 32)), accent);
                r.Fill(new RoundedRectShape(new Rect(c.X - 6, c.Y - 48, 12, 34), 5), Color.FromHex("#C8956D"));
                break;
            case InstrumentType.COWBELL:
                // The corners give a top 44 wide and a mouth 72 wide; the darker ellipse is
                // centred on the lower edge to show the opening.
                r.Fill(new PolygonShape([c + new Vector2(-22, 34), c + new Vector2(22, 34), c + new Vector2(36, -30), c + new Vector2(-36, -30)], 6), Color.FromHex("#C0C6D4"));
                r.Fill(new EllipseShape(c + new Vector2(0, -30), new Vector2(36, 8)), Color.FromHex("#8A8FA3"));
                break;
            case InstrumentType.CLOCK:
                r.Fill(new CircleShape(c, 40), accent);
                r.Fill(new CircleShape(c, 32), Color.White);
                // The longer hand points up and the shorter one right, so the clock reads three.
                // Both start at the centre.
                r.Stroke(new CapsuleShape(c, c + new Vector2(0, 22), 0.5f), 5, Ink);
                r.Stroke(new CapsuleShape(c, c + new Vector2(16, 0), 0.5f), 5, Ink);
                break;
            case InstrumentType.ELECBASS:
                r.Fill(new EllipseShape(c + new Vector2(-10, -18), new Vector2(30, 24)), accent);
                // The neck begins inside the body and ends at 52 above the centre, while the head
                // begins at 46, so the pieces overlap and no seam shows.
                r.Fill(new RoundedRectShape(new Rect(c.X - 6, c.Y - 10, 12, 62), 4), Color.FromHex("#7A4E2D"));
                r.Fill(new RoundedRectShape(new Rect(c.X - 12, c.Y + 46, 24, 12), 4), Ink);
                break;
            case InstrumentType.TRUMPET:
                r.Fill(new RoundedRectShape(new Rect(c.X - 46, c.Y - 6, 70, 12), 6), Color.FromHex("#FFC233"));
                // The bell flares from 12 high at x = 20 to 48 high at x = 48. The tube reaches x
                // = 24, which hides the joint.
                r.Fill(new PolygonShape([c + new Vector2(20, -6), c + new Vector2(48, -24), c + new Vector2(48, 24), c + new Vector2(20, 6)], 3), Color.FromHex("#FFB000"));
                r.Fill(new RoundedRectShape(new Rect(c.X - 20, c.Y + 6, 8, 18), 3), Color.FromHex("#E0A800"));
                break;
            case InstrumentType.MELODY:
                r.Fill(new RoundedRectShape(new Rect(c.X - 48, c.Y - 22, 96, 44), 8), Ink);
                // Keys 13 wide at steps of 15 leave gaps of 2. The first starts at -44 and the
                // last ends at -44 + 75 + 13 = 44, so a border of 4 remains on both sides of the
                // 96-wide case.
                for (var k = 0; k < 6; k++) r.Fill(new RoundedRectShape(new Rect(c.X - 44 + k * 15, c.Y - 18, 13, 32), 3), Color.White);
                break;
            case InstrumentType.BOT:
                r.Fill(new RoundedRectShape(new Rect(c.X - 34, c.Y - 28, 68, 56), 12), Color.FromHex("#B0BEC5"));
                r.Fill(new CircleShape(c + new Vector2(-14, 6), 8), Color.FromHex("#4DD0E1"));
                r.Fill(new CircleShape(c + new Vector2(14, 6), 8), Color.FromHex("#4DD0E1"));
                r.Fill(new RoundedRectShape(new Rect(c.X - 16, c.Y - 18, 32, 8), 3), Ink);
                break;
            case InstrumentType.GLASS:
                // Both colours are partly transparent, so the liquid tints the glass behind it
                // instead of hiding it.
                r.Fill(new PolygonShape([c + new Vector2(-26, 40), c + new Vector2(26, 40), c + new Vector2(16, -30), c + new Vector2(-16, -30)], 5), new Color(0.75f, 0.92f, 1f, 0.85f));
                r.Fill(new RoundedRectShape(new Rect(c.X - 24, c.Y - 6, 48, 30), 6), new Color(0.5f, 0.8f, 1f, 0.7f));
                break;
            case InstrumentType.LASER:
                r.Fill(new RoundedRectShape(new Rect(c.X - 40, c.Y - 4, 60, 24), 8), accent);
                r.Fill(new RoundedRectShape(new Rect(c.X - 30, c.Y - 30, 16, 30), 5), RecipeLibrary.Shade(accent, 0.7f));
                // The beam's rounded end has a radius of 4 and is centred at 24, so it starts
                // exactly at the barrel's end at 20.
                r.Fill(new CapsuleShape(c + new Vector2(24, 8), c + new Vector2(56, 8), 4), Color.FromHex("#FF5A7A"));
                break;
            case InstrumentType.PULSE:
                r.Fill(new RoundedRectShape(new Rect(c.X - 46, c.Y - 30, 92, 60), 12), Ink);
                r.Stroke(new PolygonShape([c + new Vector2(-36, -10), c + new Vector2(-18, -10), c + new Vector2(-18, 14), c + new Vector2(0, 14), c + new Vector2(0, -10), c + new Vector2(18, -10), c + new Vector2(18, 14), c + new Vector2(36, 14)]), 4, Color.FromHex("#7CFFB2"));
                break;
            case InstrumentType.SCIFI:
                r.Fill(new EllipseShape(c, new Vector2(46, 16)), Color.FromHex("#B0BEC5"));
                // The dome is drawn over the saucer and is slightly see-through, so the saucer's
                // edge shows through its lower part.
                r.Fill(new EllipseShape(c + new Vector2(0, 12), new Vector2(20, 16)), new Color(0.6f, 1f, 0.9f, 0.85f));
                break;
            case InstrumentType.BOINK:
                // Four rings at heights -30, -14, 2 and 18 form the spring; the ball at 36 is
                // drawn last and covers the top of the coil.
                for (var k = 0; k < 4; k++) r.Stroke(new EllipseShape(c + new Vector2(0, -30 + k * 16), new Vector2(22, 7)), 5, Color.FromHex("#B0BEC5"));
                r.Fill(new CircleShape(c + new Vector2(0, 36), 14), accent);
                break;
        }
        // The marks are placed on the canvas and not from c, so they don't dip with the prop. The
        // right one mirrors the left by measuring from the width s.
        if (hit)
        {
            var mark = new Color(1f, 1f, 1f, 0.95f);
            r.Stroke(new CapsuleShape(new Vector2(10, s - 24), new Vector2(22, s - 10), 0.5f), 5, mark);
            r.Stroke(new CapsuleShape(new Vector2(s - 10, s - 24), new Vector2(s - 22, s - 10), 0.5f), 5, mark);
            r.Fill(new StarShape(new Vector2(s / 2f, s - 8), 4, 8, 3), Color.FromHex("#FFF3A3"));
        }
        return r;
    }

    /// <summary>
    /// The colour also lights the tile for types whose prop uses fixed colours, such as the
    /// trumpet, which takes the green of the fallback. A type not listed gets that green as well.
    /// </summary>
    public static Color AccentOf(InstrumentType type) => type switch
    {
        InstrumentType.KICK or InstrumentType.RETROKICK or InstrumentType.FUTUREKICK => Color.FromHex("#FF5A7A"),
        InstrumentType.SNARE or InstrumentType.RIMSHOT => Color.FromHex("#4DA6FF"),
        InstrumentType.TAMBO or InstrumentType.SHAKE => Color.FromHex("#FF9F43"),
        InstrumentType.ELECBASS => Color.FromHex("#8E5CF7"),
        InstrumentType.CLOCK => Color.FromHex("#06D6A0"),
        InstrumentType.LASER or InstrumentType.BOINK => Color.FromHex("#FF66C4"),
        _ => Color.FromHex("#5FD068"),
    };

    /// <summary>A panel tile: white with the prop when free, lit in the instrument's colour when it is on a singer.</summary>
    public static Sprite Tile(InstrumentType type, bool on)
    {
        var size = 180f;
        var r = new SpriteRecipe(size, size);
        // The tile is 160 x 158 inside a 180 square, with 14 free below and 8 above, since the
        // shadow is shifted 5 downwards and needs the extra room.
        var rect = new Rect(10, 14, size - 20, size - 22);
        var face = on ? RecipeLibrary.Shade(AccentOf(type), 1.15f) : Color.White;
        r.Shadow(new RoundedRectShape(rect, 34), 8, new Vector2(0, -5), Shadow);
        r.Fill(new RoundedRectShape(rect, 34), face);
        // The white rim's path is 4 inside the tile on each side. Its corner radius is smaller by
        // the same 4, 30 against 34, so the two curves stay parallel.
        if (on) r.Stroke(new RoundedRectShape(Rect.FromCenter(rect.Center, rect.Size - new Vector2(8)), 30), 6, Color.White);
        // Half the prop's size is taken off the tile's centre (90, 93), which places the prop at
        // (25, 28) and so in the middle. The resting picture is used for both tile states.
        r.Figure(PropRecipe(type, false), rect.Center - new Vector2(PropSize / 2f));
        return Paint(r);
    }

    /// <summary>The tile of a hidden instrument.</summary>
    public static Sprite RandomTile()
    {
        var size = 180f;
        var r = new SpriteRecipe(size, size);
        // Same rectangle, corners and shadow as in Tile, so a hidden instrument can be revealed
        // without the tile shifting or changing size.
        var rect = new Rect(10, 14, size - 20, size - 22);
        r.Shadow(new RoundedRectShape(rect, 34), 8, new Vector2(0, -5), Shadow);
        r.Fill(new RoundedRectShape(rect, 34), Engine.Drawing.Recipes.Paint.Vertical(Color.FromHex("#B98CFF"), Color.FromHex("#7B5CFF"), rect));
        r.Text("?", rect.Center, 110, Color.White);
        return Paint(r);
    }

    /// <summary>
    /// The glyph is centred on a disc of radius 30 in a 64 square, which leaves a margin of 2
    /// around it for smooth edges.
    /// </summary>
    public static Sprite Icon(string glyph, Color face)
    {
        var r = new SpriteRecipe(64, 64);
        r.Fill(new CircleShape(new Vector2(32, 32), 30), face);
        r.Text(glyph, new Vector2(32, 32), 34, Color.White);
        return Paint(r);
    }

    public static Sprite Lock()
    {
        var r = new SpriteRecipe(80, 80);
        r.Fill(new CircleShape(new Vector2(40, 40), 38), new Color(0.1f, 0.08f, 0.25f, 0.75f));
        // The shackle's ends lie at height 44 and the padlock's body, drawn next, reaches up to
        // 46, so the body covers them.
        r.Stroke(new ArcShape(new Vector2(40, 44), 13, 0.5f, 0, 180), 6, Color.White);
        r.Fill(new RoundedRectShape(new Rect(22, 18, 36, 28), 6), Color.FromHex("#FFD166"));
        return Paint(r);
    }

    public static Sprite Video()
    {
        var r = new SpriteRecipe(90, 70);
        r.Fill(new RoundedRectShape(new Rect(4, 6, 82, 58), 16), Color.FromHex("#FF5A7A"));
        // The triangle spans 36 to 60, and not the middle of the plate exactly: its centre of
        // mass, at x = 44, is what lies near the plate's centre at 45, so it looks balanced.
        r.Fill(new PolygonShape([new(36, 20), new(36, 50), new(60, 35)], 2), Color.White);
        return Paint(r);
    }

    /// <summary>
    /// The finger and the palm are separate shapes that overlap between heights 60 and 78. Both are
    /// filled before either is outlined, so neither white fill covers the other's line.
    /// </summary>
    public static Sprite Hand()
    {
        var r = new SpriteRecipe(110, 140);
        r.Shadow(new CapsuleShape(new Vector2(40, 96), new Vector2(40, 60), 16), 6, new Vector2(3, -4), Shadow);
        r.Fill(new CapsuleShape(new Vector2(40, 118), new Vector2(40, 60), 15), Color.White);
        r.Fill(new RoundedRectShape(new Rect(24, 8, 72, 70), 26), Color.White);
        r.Stroke(new CapsuleShape(new Vector2(40, 118), new Vector2(40, 60), 15), 4, Ink);
        r.Stroke(new RoundedRectShape(new Rect(24, 8, 72, 70), 26), 4, Ink);
        return Paint(r);
    }

    public static Sprite Sky(Color top, Color bottom)
    {
        // The colour changes only with height, so a strip 16 wide is enough and can be stretched
        // sideways without a visible difference.
        var r = new SpriteRecipe(16, 128);
        // The shape goes 2 past the canvas on each side to keep softened edges out of the picture,
        // while the gradient is still measured on the canvas itself.
        r.Fill(new RoundedRectShape(new Rect(-2, -2, 20, 132), 0), Engine.Drawing.Recipes.Paint.Vertical(top, bottom, new Rect(0, 0, 16, 128)));
        return Paint(r);
    }

    /// <summary>The stage boards with their front edge.</summary>
    public static Sprite Floor(Color tint)
    {
        var r = new SpriteRecipe(540, 200);
        var wood = Color.FromHex("#C98B5A");
        // The boards overrun the canvas by 10 at the sides and top, so no border shows there. They
        // start at 40, behind the front edge that is drawn later.
        r.Fill(new RoundedRectShape(new Rect(-10, 40, 560, 170), 0), Engine.Drawing.Recipes.Paint.Vertical(RecipeLibrary.Shade(wood, 1.1f), RecipeLibrary.Shade(wood, 0.85f), new Rect(0, 40, 540, 160)));
        // Dark joints at heights 80, 120 and 160 divide the floor into boards.
        for (var k = 1; k < 4; k++) r.Fill(new RoundedRectShape(new Rect(-10, 40 + k * 40, 560, 3), 0), RecipeLibrary.Shade(wood, 0.75f));
        r.Fill(new RoundedRectShape(new Rect(-10, 0, 560, 44), 0), RecipeLibrary.Shade(tint, 0.8f));
        // The gold strip covers heights 38 to 46 and so hides where the front edge, which ends at
        // 44, meets the boards.
        r.Fill(new RoundedRectShape(new Rect(-10, 38, 560, 8), 0), Color.FromHex("#FFD166"));
        return Paint(r);
    }

    /// <summary>Stage lights: two beams, lit in turn while the stage plays (frames 1 and 2), dim while it rests (frame 0).</summary>
    public static Sprite Lights(int frame, Color tint)
    {
        // A quarter of the 1080 x 960 frame that MusicBoxAnimations.Lights gives this picture, in
        // both directions, so it is enlarged fourfold without distortion.
        var r = new SpriteRecipe(270, 240);
        // An unlit beam keeps a faint 0.06 opacity instead of vanishing. Any frame other than 1 or
        // 2 leaves both beams and lamps unlit.
        Color Beam(bool lit) => lit ? new Color(1f, 0.97f, 0.75f, 0.34f) : new Color(1f, 1f, 1f, 0.06f);
        // Each beam widens from 30 at the lamp to 140 at the floor, and the two overlap there
        // between x = 120 and 150.
        r.Fill(new PolygonShape([new(40, 240), new(70, 240), new(150, 0), new(10, 0)]), Beam(frame == 1));
        r.Fill(new PolygonShape([new(200, 240), new(230, 240), new(260, 0), new(120, 0)]), Beam(frame == 2));
        var lamp = Color.FromHex("#5B5F7A");
        r.Fill(new RoundedRectShape(new Rect(40, 226, 30, 16), 6), frame == 1 ? Color.FromHex("#FFF3A3") : lamp);
        r.Fill(new RoundedRectShape(new Rect(200, 226, 30, 16), 6), frame == 2 ? Color.FromHex("#FFF3A3") : lamp);
        return Paint(r);
    }

    /// <summary>A rounded bar drawn at its own size, so a horizontal fill crops it cleanly.</summary>
    public static Sprite Bar(float width, float height, Color color) =>
        Paint(new SpriteRecipe(width, height).Fill(new RoundedRectShape(new Rect(0, 0, width, height), height / 2f), Engine.Drawing.Recipes.Paint.Vertical(RecipeLibrary.Shade(color, 1.15f), color, new Rect(0, 0, width, height))));

    /// <summary>What floats in a theme's sky: clouds, stars, gears or sweets.</summary>
    public static Sprite Decor(string kind, Color sky)
    {
        var r = new SpriteRecipe(100, 100);
        var c = new Vector2(50, 50);
        // The names are matched exactly, including case; any other kind gets the cloud.
        switch (kind)
        {
            case "stars":
                r.Fill(new StarShape(c, 5, 40, 17, 90, 3), new Color(1f, 0.95f, 0.7f, 0.9f));
                break;
            case "gears":
                r.Fill(new StarShape(c, 10, 46, 36, 0, 3), new Color(1f, 1f, 1f, 0.18f));
                // The hub is filled with a lighter shade of the sky, so it looks like a hole in
                // the gear. This is the one kind that uses the sky colour.
                r.Fill(new CircleShape(c, 14), RecipeLibrary.Shade(sky, 1.2f));
                break;
            case "sweets":
                r.Fill(new CircleShape(c, 34), new Color(1f, 1f, 1f, 0.7f));
                r.Stroke(new ArcShape(c, 20, 0.5f, 0, 270), 8, Color.FromHex("#FF8FB1"));
                break;
            default:
                r.Fill(new CircleShape(c + new Vector2(-20, -6), 22), new Color(1f, 1f, 1f, 0.85f));
                r.Fill(new CircleShape(c + new Vector2(8, 6), 28), new Color(1f, 1f, 1f, 0.85f));
                r.Fill(new CircleShape(c + new Vector2(30, -8), 18), new Color(1f, 1f, 1f, 0.85f));
                r.Fill(new RoundedRectShape(new Rect(12, 28, 78, 26), 13), new Color(1f, 1f, 1f, 0.85f));
                break;
        }
        return Paint(r);
    }

    public static Sprite Pill(Color color) => Paint(RecipeLibrary.Panel(24, color, 6));

    /// <summary>A theme's picture in the menu: its first three singers on a little stage.</summary>
    public static Sprite ThemeIcon(Color[] palette, Color sky)
    {
        var r = new SpriteRecipe(220, 160);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 220, 160), 30), sky);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 220, 40), 0), Color.FromHex("#C98B5A"));
        // A palette with fewer than three colours gives fewer singers instead of failing.
        for (var k = 0; k < 3 && k < palette.Length; k++)
        {
            // The centres fall at x = 48, 110 and 172, which is symmetrical on the 220 width.
            // Bodies 56 wide leave gaps of 6, and with a height of 60 they stand from 42, just
            // above the stage's top at 40.
            var c = new Vector2(48 + k * 62, 72);
            r.Fill(new RoundedRectShape(Rect.FromCenter(c, new Vector2(56, 60)), 26), palette[k]);
            r.Fill(new CircleShape(c + new Vector2(-11, 8), 7), Color.White);
            r.Fill(new CircleShape(c + new Vector2(11, 8), 7), Color.White);
            // The pupils sit at -10 and 12 against eyes at -11 and 11, so both are moved 1 to the
            // right and the singer looks one way.
            r.Fill(new CircleShape(c + new Vector2(-10, 7), 3.5f), Ink);
            r.Fill(new CircleShape(c + new Vector2(12, 7), 3.5f), Ink);
            r.Stroke(new ArcShape(c + new Vector2(0, -4), 8, 0.5f, 200, 140), 3, Ink);
        }
        return Paint(r);
    }
}
