/*
 * Composes the flower game's pictures as vector recipes, in which y runs upward and later fills
 * cover earlier ones. The Recipe methods only lay out shapes; Petal and Heart also turn theirs
 * into sprites, both at the same enlarged scale so they fit together. FlowerBuilder puts those two
 * sprites in play, FlowerScene takes the pot, stem, background, sparkle and strip icons, and
 * FlowerGame draws one icon for the lobby. Colours, petal counts and lengths come from Kinds,
 * whose order other classes depend on.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The flower game's pictures: petals, hearts, stem and leaves, the clay pot and the sunny window behind.</summary>
public static class FlowerArt
{
    /// <summary>
    /// Recipe units per world unit before FlowerScale is applied; a PetalLength of 2.3 becomes a
    /// drawing 230 units long.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The flower is drawn at recipe size and shown this much larger, so petals are big targets.</summary>
    public const float FlowerScale = 1.45f;

    /// <summary>
    /// The index is the flower's number: FlowerManager picks by it, FlowerScene's Locked flags line
    /// up with it, and FlowerGame takes entry 1 for the lobby. Reordering the entries changes all
    /// three.
    /// </summary>
    public static readonly FlowerKind[] Kinds =
    [
        new("Daisy", Color.White, Color.FromHex("#F3F0FF"), Color.FromHex("#FFC93C"), 9, 2.3f),
        new("Cosmos", Color.FromHex("#FF8FB1"), Color.FromHex("#FF5A7A"), Color.FromHex("#FFE066"), 8, 2.2f),
        new("Sunflower", Color.FromHex("#FFC93C"), Color.FromHex("#FF9F1C"), Color.FromHex("#7A4A21"), 14, 2.0f),
        new("Bluebell", Color.FromHex("#8EC5FF"), Color.FromHex("#6C63FF"), Color.FromHex("#FFF3C4"), 6, 2.5f),
    ];

    /// <summary>A petal standing on its base (the pivot), so it can be turned round the flower's heart.</summary>
    public static SpriteRecipe PetalRecipe(FlowerKind kind)
    {
        var h = kind.PetalLength * PixelsPerUnit;
        // The 10 extra units leave a margin of 5 at each end. For the Daisy the height is 240, so
        // the pivot lies at 0.02 * 240 = 4.8, almost on the ellipse's base at 5, and rotating the
        // object swings the petal about that base.
        var r = new SpriteRecipe(110, h + 10) { Pivot = new Vector2(0.5f, 0.02f) };
        var c = new Vector2(55, (h / 2) + 5);
        r.Shadow(new EllipseShape(c, new(44, h / 2)), 6, new(0, -3), new Color(0.1f, 0.05f, 0.2f, 0.18f));
        r.Fill(new EllipseShape(c, new(44, h / 2)), Paint.Linear(kind.Petal, kind.PetalTip, new(55, 5), new(55, h)));
        r.Stroke(new EllipseShape(c, new(44, h / 2)), 4, RecipeLibrary.Shade(kind.PetalTip, 0.85f));
        r.Fill(new CapsuleShape(new(55, 30), new(55, h * 0.7f), 3), new Color(1f, 1f, 1f, 0.45f));
        return r;
    }

    /// <summary>
    /// Fewer pixels per unit give a larger sprite: 100 / 1.45 is about 69, so a 230-unit petal
    /// stands about 3.3 world units tall. FlowerBuilder multiplies the tap collider by the same
    /// FlowerScale, which keeps touch and picture aligned.
    /// </summary>
    public static Sprite Petal(FlowerKind kind) => Sprites.FromRecipe(PetalRecipe(kind), PixelsPerUnit / FlowerScale);

    public static SpriteRecipe HeartRecipe(FlowerKind kind)
    {
        var r = new SpriteRecipe(200, 200);
        var c = new Vector2(100, 100);
        r.Shadow(new CircleShape(c, 86), 8, new(0, -5), new Color(0.1f, 0.05f, 0.2f, 0.3f));
        r.Fill(new CircleShape(c, 86), Paint.Radial(RecipeLibrary.Shade(kind.Heart, 1.25f), kind.Heart, c + new Vector2(-25, 25), 120));
        for (var i = 0; i < 12; i++)
        {
            // Twelve dots 30 degrees apart; at distance 52 with radius 8 they span 44 to 60, clear
            // of the centre disc (22) and inside the rim (86).
            var a = i * MathF.PI * 2 / 12;
            r.Fill(new CircleShape(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 52), 8), RecipeLibrary.Shade(kind.Heart, 0.75f));
        }
        r.Fill(new CircleShape(c, 22), RecipeLibrary.Shade(kind.Heart, 0.8f));
        return r;
    }

    public static Sprite Heart(FlowerKind kind) => Sprites.FromRecipe(HeartRecipe(kind), PixelsPerUnit / FlowerScale);

    /// <summary>The whole flower in one picture, for the strip's buttons and the lobby icon.</summary>
    public static SpriteRecipe IconRecipe(FlowerKind kind, float side = 300)
    {
        var r = new SpriteRecipe(side, side);
        var c = new Vector2(side / 2, side * 0.55f);
        // Sizes are fractions of side, so the icon scales as a whole. PetalLength is not used:
        // kinds differ here by colour and petal count. At side 300 the upper petal ends near 165 +
        // 97 + 22.5 = 284.5, still inside the picture.
        var len = side * 0.36f;
        r.Fill(new CapsuleShape(new(side / 2, side * 0.08f), c, side * 0.03f), Color.FromHex("#3FA34D"));
        for (var i = 0; i < kind.Petals; i++)
        {
            var a = i * MathF.PI * 2 / kind.Petals;
            // Sine for x and cosine for y start the first petal straight up and go round
            // clockwise; with 8 petals, the third points right.
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            r.Fill(new CapsuleShape(c + (dir * len * 0.15f), c + (dir * len * 0.9f), side * 0.075f), kind.Petal);
            r.Stroke(new CapsuleShape(c + (dir * len * 0.15f), c + (dir * len * 0.9f), side * 0.075f), side * 0.01f, RecipeLibrary.Shade(kind.PetalTip, 0.85f));
        }
        // Drawn last to hide the petals' inner ends, which overlap around the centre.
        r.Fill(new CircleShape(c, side * 0.14f), kind.Heart);
        return r;
    }

    public static SpriteRecipe PotRecipe()
    {
        var r = new SpriteRecipe(440, 400);
        var clay = Color.FromHex("#E07A4F");
        r.Shadow(new PolygonShape([new(60, 330), new(380, 330), new(330, 20), new(110, 20)], 16), 12, new(0, -8), new Color(0.1f, 0.05f, 0.2f, 0.3f));
        r.Fill(new PolygonShape([new(60, 330), new(380, 330), new(330, 20), new(110, 20)], 16), Paint.Linear(RecipeLibrary.Shade(clay, 1.1f), RecipeLibrary.Shade(clay, 0.8f), new(60, 200), new(380, 200)));
        // The rim overlaps the top of the tapered body, from 290 to 330, so it must be drawn after
        // it.
        r.Fill(new RoundedRectShape(new Rect(30, 290, 380, 90), 26), RecipeLibrary.Shade(clay, 1.15f));
        r.Fill(new RoundedRectShape(new Rect(30, 290, 380, 22), 11), RecipeLibrary.Shade(clay, 0.85f));
        r.Fill(new EllipseShape(new(220, 372), new(170, 14)), Color.FromHex("#5A3A22"));
        r.Fill(new CircleShape(new(220, 170), 44), new Color(1f, 1f, 1f, 0.22f));
        return r;
    }

    public static SpriteRecipe StemRecipe()
    {
        // The pivot at the bottom centre lets FlowerScene stretch the stem in y while its foot
        // stays put.
        var r = new SpriteRecipe(300, 900) { Pivot = new Vector2(0.5f, 0f) };
        var green = Color.FromHex("#3FA34D");
        r.Fill(new CapsuleShape(new(150, 10), new(150, 890), 18), green);
        r.Fill(new EllipseShape(new(80, 380), new(70, 30)), RecipeLibrary.Shade(green, 1.15f));
        r.Fill(new EllipseShape(new(220, 520), new(70, 30)), RecipeLibrary.Shade(green, 1.15f));
        r.Fill(new CapsuleShape(new(40, 380), new(140, 380), 3), RecipeLibrary.Shade(green, 0.8f));
        r.Fill(new CapsuleShape(new(160, 520), new(260, 520), 3), RecipeLibrary.Shade(green, 0.8f));
        return r;
    }

    /// <summary>A sunny room: wallpaper stripes, a window with sky, a wooden shelf for the pot.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(180, 320);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 320), 0), Paint.Vertical(Color.FromHex("#FFF4E6"), Color.FromHex("#FFE1C7"), new Rect(0, 0, 180, 320)));
        // Stripes start at x = 6, 30 and so on up to 174. Their lower ends begin at 60, where the
        // shelf drawn later covers them.
        for (var x = 6; x < 180; x += 24) r.Fill(new RoundedRectShape(new Rect(x, 60, 10, 260), 5), new Color(1f, 0.84f, 0.72f, 0.45f));
        r.Fill(new RoundedRectShape(new Rect(30, 170, 120, 120), 8), Color.FromHex("#FFFFFF"));
        r.Fill(new RoundedRectShape(new Rect(36, 176, 108, 108), 5), Paint.Vertical(Color.FromHex("#8FD3FF"), Color.FromHex("#D7F0FF"), new Rect(36, 176, 108, 108)));
        r.Fill(new CircleShape(new(120, 258), 12), Color.FromHex("#FFE066"));
        r.Fill(new EllipseShape(new(70, 240), new(20, 8)), Color.White);
        // The two bars cross at (90, 230), the middle of the pane, and come after the sun and
        // cloud so that the sky stays behind them.
        r.Fill(new RoundedRectShape(new Rect(87, 176, 6, 108), 3), Color.White);
        r.Fill(new RoundedRectShape(new Rect(36, 227, 108, 6), 3), Color.White);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 180, 62), 0), Paint.Vertical(Color.FromHex("#C98B5B"), Color.FromHex("#A86E45"), new Rect(0, 0, 180, 62)));
        r.Fill(new RoundedRectShape(new Rect(0, 56, 180, 8), 0), Color.FromHex("#E0A878"));
        return r;
    }

    public static SpriteRecipe SparkleRecipe() => new SpriteRecipe(100, 100)
        .Fill(new StarShape(new(50, 50), 4, 48, 12, 0, 2), new Color(1f, 1f, 0.85f, 0.95f))
        .Fill(new CircleShape(new(50, 50), 10), Color.White);
}
