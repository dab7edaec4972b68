/*
 * Draws the instrument pictures that D_InstrumentInfo collects for the screens and the bridge.
 * TileRecipe and IconRecipe hold the shapes, while Tile, Icon and Badge turn them into sprites at
 * a chosen size; Icon and Badge share one recipe. ColorOf gives both recipes their main colours.
 * No state is kept, and a value without its own case is drawn and named as a harp, so a new
 * instrument needs a case in Name, ColorOf and both recipes.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The instruments drawn by code: a bridge tile in each instrument's picture (piano keys, guitar and
/// bass frets, a flute's holes, harp strings), a round icon for the screens and a small badge for the
/// flying pick-up.
/// </summary>
public static class InstrumentArt
{
    /// <summary>A tile is 0.41 long (one note) and as thick as the bridge.</summary>
    public const float TileLength = 0.41f;
    /// <summary>
    /// TileRecipe's 36 by 41 drawing at 100 units per world unit gives exactly this thickness and
    /// TileLength, so change them together. SBridge_Bridge cuts its tiles by its own
    /// bridgeBaseValue.Y, which must match the length too.
    /// </summary>
    public const float Thickness = 0.36f;

    private static readonly Color Ink = Color.FromHex("#2B2340");

    public static string Name(TypeInstrument type) => type switch
    {
        TypeInstrument.PIANO => "Piano",
        TypeInstrument.GUITAR => "Guitar",
        TypeInstrument.BASS => "Bass",
        TypeInstrument.FLUTE => "Flute",
        _ => "Harp",
    };

    /// <summary>
    /// The piano and flute icons use fixed colours instead, so a change here shows only on their
    /// tiles.
    /// </summary>
    public static Color ColorOf(TypeInstrument type) => type switch
    {
        TypeInstrument.PIANO => Color.FromHex("#F7F7FA"),
        TypeInstrument.GUITAR => Color.FromHex("#E39B4B"),
        TypeInstrument.BASS => Color.FromHex("#A0522D"),
        TypeInstrument.FLUTE => Color.FromHex("#C9D6E8"),
        _ => Color.FromHex("#F2C14E"),
    };

    /// <summary>One tile: x across the bridge, y along it (the bridge stands up before it falls).</summary>
    public static Sprite Tile(TypeInstrument type) => Sprites.FromRecipe(TileRecipe(type), 100f, 2f);

    public static SpriteRecipe TileRecipe(TypeInstrument type)
    {
        const float w = 36, h = 41;
        var r = new SpriteRecipe(w, h);
        var body = ColorOf(type);
        switch (type)
        {
            case TypeInstrument.PIANO:
                // The white key stops 1 unit short of both ends, which leaves a seam between
                // neighbouring tiles. The dark key covers the right 55% of the width and the lower
                // 42% of the length.
                r.Fill(new RoundedRectShape(new Rect(0, 1, w, h - 2), 3), body)
                 .Fill(new RoundedRectShape(new Rect(w * 0.45f, 0, w * 0.55f, h * 0.42f), 2), Ink)
                 .Stroke(new RoundedRectShape(new Rect(0.5f, 1, w - 1, h - 2), 3), 1.2f, Color.FromHex("#B8B8C8"));
                break;
            case TypeInstrument.GUITAR:
            case TypeInstrument.BASS:
                // The body and strings run the full 41 units without rounding, so they join up
                // from tile to tile, with one fret near the upper end of each.
                r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), body)
                 .Fill(new RoundedRectShape(new Rect(0, h - 4, w, 3), 0), Color.FromHex("#E8E0C8"));
                var strings = type == TypeInstrument.BASS ? 4 : 6;
                for (var i = 0; i < strings; i++)
                {
                    // Spaces the strings evenly from x = 4 to x = 32: a guitar's 6 are 5.6 apart,
                    // a bass's 4 about 9.3.
                    var x = 4 + (i * (w - 8) / (strings - 1));
                    r.Fill(new RoundedRectShape(new Rect(x - 0.6f, 0, type == TypeInstrument.BASS ? 1.8f : 1.2f, h), 0), Color.FromHex("#F4F1E6"));
                }
                break;
            case TypeInstrument.FLUTE:
                r.Fill(new RoundedRectShape(new Rect(2, 0, w - 4, h), 0), Paint.Linear(Color.FromHex("#EEF3FA"), body, new(2, 0), new(w - 2, 0)))
                 .Fill(new CircleShape(new(w / 2, h / 2), 5), Color.FromHex("#4A5670"));
                break;
            default:
                r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), Color.FromHex("#FFF2CC"))
                 .Fill(new RoundedRectShape(new Rect(0, 0, 5, h), 0), body)
                 .Fill(new RoundedRectShape(new Rect(w - 5, 0, 5, h), 0), body);
                // The strings start at 9, 15, 21 and 27, between the two 5-unit frame bars.
                for (var i = 0; i < 4; i++) r.Fill(new RoundedRectShape(new Rect(9 + (i * 6), 0, 1.2f, h), 0), Color.FromHex("#C08A2E"));
                break;
        }
        return r;
    }

    public static Sprite Icon(TypeInstrument type) => Sprites.FromRecipe(IconRecipe(type), 100f);

    public static SpriteRecipe IconRecipe(TypeInstrument type)
    {
        // The disc's radius of 106 in a 240 square leaves a 14-unit margin for the shadow, which
        // is laid first so the disc covers its middle.
        var r = new SpriteRecipe(240, 240)
            .Shadow(new CircleShape(new(120, 120), 106), 10, new(0, -6), new Color(0, 0, 0, 0.25f))
            .Fill(new CircleShape(new(120, 120), 106), Paint.Radial(Color.FromHex("#FFFFFF"), Color.FromHex("#D9ECFF"), new(100, 150), 140));
        var c = ColorOf(type);
        switch (type)
        {
            case TypeInstrument.PIANO:
                r.Fill(new RoundedRectShape(new Rect(40, 70, 160, 100), 12), Ink);
                // Six white keys, 21 wide and 24.5 apart, run from 48 to 191.5, inside the dark
                // case that ends at 200.
                for (var i = 0; i < 6; i++) r.Fill(new RoundedRectShape(new Rect(48 + (i * 24.5f), 78, 21, 84), 4), Color.White);
                // Each dark key straddles the gap between two white ones, the first at 62 to 75
                // over the gap from 69 to 72.5. Index 2 is skipped, leaving two pairs as on a real
                // keyboard.
                for (var i = 0; i < 5; i++) if (i != 2) r.Fill(new RoundedRectShape(new Rect(62 + (i * 24.5f), 118, 13, 44), 3), Ink);
                break;
            case TypeInstrument.GUITAR:
            case TypeInstrument.BASS:
                r.Fill(new CircleShape(new(100, 90), 52), c).Fill(new CircleShape(new(130, 125), 40), c)
                 .Fill(new CircleShape(new(112, 105), 14), Ink)
                 .Fill(new PolygonShape([new Vector2(128, 120), new Vector2(140, 110), new Vector2(200, 190), new Vector2(190, 200)], 3), Color.FromHex("#6B3E1F"));
                // This block at the neck's end and the body colour are what tell the bass icon
                // from the guitar.
                if (type == TypeInstrument.BASS) r.Fill(new RoundedRectShape(new Rect(185, 185, 28, 28), 6), Ink);
                break;
            case TypeInstrument.FLUTE:
                r.Fill(new PolygonShape([new Vector2(40, 70), new Vector2(52, 58), new Vector2(200, 170), new Vector2(188, 182)], 8), Color.FromHex("#B7C4D8"));
                // The holes climb 18.5 for each 24 across, close to the body's slope, so they stay
                // along its middle from (80, 96) to (176, 170).
                for (var i = 0; i < 5; i++) r.Fill(new CircleShape(new(80 + (i * 24), 96 + (i * 18.5f)), 6), Ink);
                break;
            default:
                r.Fill(new PolygonShape([new Vector2(60, 40), new Vector2(80, 40), new Vector2(190, 190), new Vector2(175, 205), new Vector2(60, 200)], 10), c)
                 .Fill(new PolygonShape([new Vector2(80, 60), new Vector2(165, 180), new Vector2(80, 185)], 4), Color.FromHex("#FFF6DA"));
                // The strings share a top at 180 while their feet rise by 18 each, so the first is
                // 110 long and the last 38, following the slanted frame.
                for (var i = 0; i < 5; i++) r.Fill(new RoundedRectShape(new Rect(92 + (i * 14), 70 + (i * 18), 2.5f, 110 - (i * 18)), 0), Color.FromHex("#C08A2E"));
                break;
        }
        return r;
    }

    /// <summary>
    /// At 240 units per world unit the icon drawing becomes 1 wide, against 2.4 for Icon.
    /// </summary>
    public static Sprite Badge(TypeInstrument type) => Sprites.FromRecipe(IconRecipe(type), 240f);
}
