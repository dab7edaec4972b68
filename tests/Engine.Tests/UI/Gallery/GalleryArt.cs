/*
 * Draws the gallery's sprites in code, from flat shapes, gradients and soft shadows, so no image
 * files are needed. A method describes its picture as a SpriteRecipe, whose canvas size and shape
 * positions share one set of units with Y growing upward, and Get turns the recipe into a sprite.
 * Layers are painted in the order they are added, so shadows come first and highlights last. The
 * colours are shared fields, so changing one changes each sprite that uses it.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Engine.Tests.UI.Gallery;

/// <summary>The gallery's palette and sprite recipes: flat, bright and rounded, with soft shadows.</summary>
internal static class GalleryArt
{
    public static readonly Color Ink = Color.FromHex("#2D2A5A");
    public static readonly Color Muted = Color.FromHex("#8A86B5");
    public static readonly Color Coral = Color.FromHex("#FF6B6B");
    public static readonly Color Sun = Color.FromHex("#FFC94A");
    public static readonly Color Mint = Color.FromHex("#2ED9A3");
    public static readonly Color Sky = Color.FromHex("#4DA6FF");
    public static readonly Color Grape = Color.FromHex("#8E6CFF");
    public static readonly Color Track = Color.FromHex("#E6E3F5");
    public static readonly Color Shadow = new(0.08f, 0.04f, 0.2f, 0.3f);

    public static Sprite Get(SpriteRecipe r) => UISprites.FromRecipe(r);

    /// <summary>Top-to-bottom sky gradient for the whole screen.</summary>
    public static Sprite Background() => Get(new SpriteRecipe(64, 256)
        .Fill(new RoundedRectShape(new Rect(-1, -1, 66, 258), 0), Paint.Linear(Color.FromHex("#5B4BDB"), Color.FromHex("#49B8FF"), new Vector2(32, 0), new Vector2(32, 256))));

    /// <summary>White card with a soft shadow (sliced).</summary>
    public static Sprite Card() => UISprites.RoundedRect();

    /// <summary>A flat rounded panel without shadow (sliced), for tracks and inner wells.</summary>
    public static Sprite Flat(float radius) => UISprites.RoundedRect(radius, shadowBlur: 0);

    /// <summary>A glossy pill: darker base under a lighter face, sliced so it stretches to any width.</summary>
    public static Sprite Pill(Color face)
    {
        // The margin leaves room for the shadow on all sides, and the lip is extra height for the
        // raised face: the canvas is 200 + 28 = 228 wide and 96 + 28 + 8 = 132 high.
        const float h = 96, w = 200, margin = 14, lip = 8;
        var r = new SpriteRecipe(w + (2 * margin), h + (2 * margin) + lip);
        var baseRect = new Rect(margin, margin, w, h);
        // Same size as the base but 8 units higher, so a strip of the darker base shows along the
        // bottom.
        var faceRect = new Rect(margin, margin + lip, w, h);
        r.Shadow(new RoundedRectShape(baseRect, h / 2), 9, new Vector2(0, -5), Shadow);
        r.Fill(new RoundedRectShape(baseRect, h / 2), RecipeLibrary.Shade(face, 0.74f));
        r.Fill(new RoundedRectShape(faceRect, h / 2), Paint.Vertical(RecipeLibrary.Shade(face, 1.12f), face, faceRect));
        // The gloss is inset 30 units at each end and lies in the upper part of the face, from 60
        // to 82 percent of its height.
        r.Fill(new RoundedRectShape(new Rect(faceRect.X + 30, faceRect.Y + (h * 0.6f), w - 60, h * 0.22f), h * 0.11f), new Color(1, 1, 1, 0.3f));
        // The margin, the whole cap radius and two spare units make 14 + 48 + 2 = 64. The round
        // ends then lie inside the border and keep their shape when the middle is stretched. A
        // change to the height or margin carries through here.
        var b = margin + (h / 2) + 2;
        r.Border = new Vector4(b, b + lip, b, b);
        return Get(r);
    }

    public static Sprite Disc(Color c, float radius = 40) => Get(RecipeLibrary.Disc(radius, c));

    /// <summary>A round knob with a soft shadow and a rim.</summary>
    public static Sprite Knob(Color rim)
    {
        // Two units above the middle of the canvas: the disc of radius 34 has 18 units free below
        // it and 14 above, and the shadow falls downward.
        var c = new Vector2(50, 52);
        return Get(new SpriteRecipe(100, 100)
            .Shadow(new CircleShape(c, 34), 7, new Vector2(0, -4), Shadow)
            .Fill(new CircleShape(c, 34), Color.White)
            .Stroke(new CircleShape(c, 30), 6, rim));
    }

    public static Sprite Check()
    {
        // The corners run in order round the outline of the tick. Swapping two of them would make
        // its edges cross.
        var pts = new[] { new Vector2(18, 52), new Vector2(30, 64), new Vector2(44, 50), new Vector2(72, 80), new Vector2(84, 68), new Vector2(44, 28) };
        return Get(new SpriteRecipe(100, 100).Fill(new PolygonShape(pts, 3), Color.White));
    }

    /// <summary>
    /// The sweep from 0 to 360 degrees closes the arc into a full ring.
    /// </summary>
    public static Sprite Ring(Color c) => Get(new SpriteRecipe(200, 200).Fill(new ArcShape(new Vector2(100, 100), 78, 26, 0, 360), c));

    public static Sprite Coin()
    {
        var c = new Vector2(40, 40);
        // The bright face is smaller and sits 3 units higher than the dark disc, so the rim is 7
        // units thick at the bottom and 1 at the top, which reads as a coin's edge.
        return Get(new SpriteRecipe(80, 80)
            .Fill(new CircleShape(c, 34), Color.FromHex("#F0A020"))
            .Fill(new CircleShape(c + new Vector2(0, 3), 30), Sun)
            .Fill(new StarShape(c + new Vector2(0, 3), 5, 15, 7, 0, 2), Color.FromHex("#FFF1B8")));
    }

    /// <summary>
    /// The same star is given to the shadow, the fill and the stroke. The three must change
    /// together or the outline will no longer fit the body.
    /// </summary>
    public static Sprite Star() => Get(new SpriteRecipe(140, 140)
        .Shadow(new StarShape(new Vector2(70, 70), 5, 58, 27, 0, 7), 7, new Vector2(0, -5), Shadow)
        .Fill(new StarShape(new Vector2(70, 70), 5, 58, 27, 0, 7), Paint.Radial(Color.FromHex("#FFE58A"), Sun, new Vector2(62, 84), 70))
        .Stroke(new StarShape(new Vector2(70, 70), 5, 58, 27, 0, 7), 4, Color.FromHex("#F0A020")));

    public static Sprite Heart()
    {
        var r = new SpriteRecipe(140, 140);
        // Two circles make the lobes and a rounded triangle, point down, makes the body. They
        // overlap and share one flat colour, so no seam shows.
        var parts = new RecipeShape[]
        {
            new CircleShape(new Vector2(50, 82), 30),
            new CircleShape(new Vector2(90, 82), 30),
            new PolygonShape([new Vector2(23, 72), new Vector2(117, 72), new Vector2(70, 22)], 5),
        };
        // All the shadows go down before the first fill; in a single loop, the shadow of a later
        // part would darken a part already painted. The alpha is lowered because the shadows
        // overlap: two layers of 0.16 give 1 - 0.84 × 0.84 = 0.29, close to the usual 0.3.
        foreach (var s in parts) r.Shadow(s, 7, new Vector2(0, -5), Shadow with { A = 0.16f });
        foreach (var s in parts) r.Fill(s, Color.FromHex("#FF4F8B"));
        r.Fill(new EllipseShape(new Vector2(48, 92), new Vector2(11, 7)), new Color(1, 1, 1, 0.45f));
        return Get(r);
    }

    public static Sprite Gem()
    {
        // Runs counter-clockwise from the bottom tip. The light facet added last stays inside this
        // outline, with its top edge at Y 104 under the gem's at 110.
        var pts = new[] { new Vector2(70, 20), new Vector2(118, 78), new Vector2(96, 110), new Vector2(44, 110), new Vector2(22, 78) };
        return Get(new SpriteRecipe(140, 140)
            .Shadow(new PolygonShape(pts, 6), 7, new Vector2(0, -5), Shadow)
            .Fill(new PolygonShape(pts, 6), Paint.Linear(Color.FromHex("#7FE3FF"), Sky, new Vector2(70, 110), new Vector2(70, 20)))
            .Fill(new PolygonShape([new Vector2(44, 104), new Vector2(70, 84), new Vector2(96, 104)], 3), new Color(1, 1, 1, 0.4f)));
    }

    public static Sprite Bomb()
    {
        // The body sits left of and below the middle, which leaves the upper right corner free for
        // the fuse and its spark.
        var c = new Vector2(64, 60);
        return Get(new SpriteRecipe(140, 140)
            .Shadow(new CircleShape(c, 40), 7, new Vector2(0, -5), Shadow)
            .Fill(new CircleShape(c, 40), Paint.Radial(Color.FromHex("#6B6790"), Ink, c + new Vector2(-12, 14), 56))
            .Fill(new CapsuleShape(new Vector2(88, 92), new Vector2(100, 106), 9), Color.FromHex("#6B6790"))
            .Fill(new StarShape(new Vector2(108, 116), 6, 14, 6, 0, 1), Sun)
            .Fill(new EllipseShape(new Vector2(50, 76), new Vector2(11, 7)), new Color(1, 1, 1, 0.35f)));
    }

    /// <summary>Diagonal candy stripes, shown through a round mask.</summary>
    public static Sprite Stripes()
    {
        var r = new SpriteRecipe(160, 160).Fill(new RoundedRectShape(new Rect(0, 0, 160, 160), 0), Sun);
        // Stripes 20 wide repeat every 40 and lean 160 to the right over the full height, which is
        // 45 degrees. The count starts at -4 because that stripe, at X -160 on the bottom edge,
        // reaches the top edge at 0 to 20; starting later would leave the upper left corner bare.
        for (var i = -4; i < 6; i++)
        {
            var x = i * 40f;
            r.Fill(new PolygonShape([new Vector2(x, 0), new Vector2(x + 20, 0), new Vector2(x + 180, 160), new Vector2(x + 160, 160)]), Coral);
        }
        return Get(r);
    }

    /// <summary>A ticked box: the "on" look of a toggle.</summary>
    public static Sprite CheckOn()
    {
        var pts = new[] { new Vector2(20, 50), new Vector2(31, 61), new Vector2(44, 48), new Vector2(70, 76), new Vector2(81, 65), new Vector2(44, 26) };
        // The box fills the canvas up to 4 units from each edge, and the tick is painted after it
        // so that it lies on top.
        return Get(new SpriteRecipe(100, 100)
            .Fill(new RoundedRectShape(new Rect(4, 4, 92, 92), 22), Mint)
            .Fill(new PolygonShape(pts, 3), Color.White));
    }

    /// <summary>The upper half of a thick ring: a speedometer's face.</summary>
    public static Sprite HalfRing(Color c) => Get(new SpriteRecipe(220, 116).Fill(new ArcShape(new Vector2(110, 4), 88, 40, 0, 180), c));
}
