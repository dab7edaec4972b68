/*
 * Draws the carving game's art as vector recipes. Piece turns world-unit polygons into a finished
 * sprite, and CandyBuilder calls it for the band and the fragments. The other methods return
 * recipes in pixels, which the caller still has to turn into sprites. IconRecipe scales by
 * CandyCutter.DiscRadius, so an icon keeps the proportions of the shape's outline on the disc.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Dravune.Game2;

/// <summary>The carving game's pictures: sugar pieces cut from polygons, the pressed band, the needle, the trail dot and the tin tray behind.</summary>
public static class CandyArt
{
    /// <summary>
    /// Piece multiplies by this when drawing and passes it on to the sprite, so a piece keeps its
    /// world size if it changes. Edge widths and the highlight's offset are plain pixels and do not
    /// scale with it.
    /// </summary>
    public const float PixelsPerUnit = 64f;

    public static readonly Color Sugar = Color.FromHex("#F4BE55");
    public static readonly Color SugarLight = Color.FromHex("#FFDC8A");
    public static readonly Color SugarEdge = Color.FromHex("#C98A2A");
    /// <summary>
    /// Colours both the band of a real candy and the outline on its icon, so the two match.
    /// </summary>
    public static readonly Color Pressed = Color.FromHex("#B8741C");

    /// <summary>A sprite of the given polygons (world units), its pivot at <paramref name="pivot"/>.</summary>
    public static Sprite Piece(Vector2[][] polygons, Vector2 pivot, Color fill, Color light, Color edge, float edgeWidth = 3f)
    {
        // The bounds start inside out so that the first point sets both; the polygons must
        // therefore hold at least one point.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var poly in polygons)
            foreach (var p in poly)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        // 0.15 units is 9.6 px, room for the half of the edge stroke that falls outside the
        // polygon (1.5 px at the default width).
        const float pad = 0.15f;
        min -= new Vector2(pad);
        max += new Vector2(pad);
        var size = (max - min) * PixelsPerUnit;
        // The pivot becomes a fraction of the padded box: with bounds from (-1, -1) to (3, 1), a
        // pivot of (0, 0) gives (0.25, 0.5).
        var r = new SpriteRecipe(MathF.Ceiling(size.X), MathF.Ceiling(size.Y)) { Pivot = (pivot - min) / (max - min) };
        // This is the pixel where the world origin falls in this sprite. Measuring the highlight
        // from it, not from the piece's own middle, lets the shading run on unbroken from one
        // fragment to the next.
        var centre = (-min) * PixelsPerUnit;
        foreach (var poly in polygons)
        {
            var pts = new Vector2[poly.Length];
            for (var i = 0; i < poly.Length; i++) pts[i] = (poly[i] - min) * PixelsPerUnit;
            var shape = new PolygonShape(pts);
            r.Fill(shape, Paint.Radial(light, fill, centre + new Vector2(-80, 90), CandyCutter.DiscRadius * PixelsPerUnit * 1.2f));
            if (edgeWidth > 0) r.Stroke(shape, edgeWidth, edge);
        }
        return Sprites.FromRecipe(r, PixelsPerUnit);
    }

    /// <summary>
    /// The pivot is at pixel (30, 5.2), just above the tip's vertex at (30, 4). Later fills cover
    /// earlier ones, so the order runs from shadow to the shine on the knob.
    /// </summary>
    public static SpriteRecipe NeedleRecipe()
    {
        // The tip is the pivot: the needle's position is where it scratches.
        var r = new SpriteRecipe(60, 260) { Pivot = new Vector2(0.5f, 0.02f) };
        r.Shadow(new CapsuleShape(new(30, 8), new(30, 230), 7), 6, new(6, -6), new Color(0f, 0f, 0f, 0.3f));
        r.Fill(new PolygonShape([new Vector2(30, 4), new Vector2(37, 40), new Vector2(23, 40)]), Color.FromHex("#C9D1DB"));
        r.Fill(new CapsuleShape(new(30, 40), new(30, 225), 7), Paint.Linear(Color.FromHex("#EEF2F7"), Color.FromHex("#8E9AAB"), new(23, 0), new(37, 0)));
        r.Stroke(new EllipseShape(new(30, 212), new(9, 22)), 5, Color.FromHex("#7D8898"));
        r.Fill(new CircleShape(new(30, 240), 18), Color.FromHex("#E84A5F"));
        r.Fill(new CircleShape(new(25, 246), 6), new Color(1f, 1f, 1f, 0.6f));
        return r;
    }

    public static SpriteRecipe DotRecipe()
    {
        var r = new SpriteRecipe(24, 24);
        r.Fill(new CircleShape(new(12, 12), 10), Color.White);
        return r;
    }

    /// <summary>The tin tray under the candy, on a pink table with game-show shapes.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(1080, 1920);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 1080, 1920), 0), Paint.Vertical(Color.FromHex("#F7659B"), Color.FromHex("#B5306A"), new Rect(0, 0, 1080, 1920)));
        var faint = new Color(1f, 1f, 1f, 0.13f);
        for (var i = 0; i < 6; i++)
        {
            // Sides alternate by i % 2 and shapes by i % 3, so six steps put each shape once on
            // each side. The tray is drawn later and covers most of numbers 2 and 3.
            var y = 180 + (i * 300);
            var x = i % 2 == 0 ? 140 : 940;
            if (i % 3 == 0) r.Stroke(new CircleShape(new(x, y), 60), 14, faint);
            else if (i % 3 == 1) r.Stroke(new PolygonShape([new Vector2(x - 60, y - 50), new Vector2(x + 60, y - 50), new Vector2(x, y + 60)]), 14, faint);
            else r.Stroke(new RoundedRectShape(new Rect(x - 55, y - 55, 110, 110), 6), 14, faint);
        }
        var c = new Vector2(540, 960);
        r.Shadow(new CircleShape(c, 470), 30, new(0, -20), new Color(0.2f, 0f, 0.1f, 0.45f));
        r.Fill(new CircleShape(c, 470), Paint.Radial(Color.FromHex("#F4F6FA"), Color.FromHex("#9AA6B8"), c + new Vector2(-120, 140), 620));
        r.Stroke(new CircleShape(c, 448), 10, Color.FromHex("#7C889B"));
        return r;
    }

    /// <summary>A whole candy with its shape pressed in: the strip's buttons and the lobby icon.</summary>
    public static SpriteRecipe IconRecipe(CandyShape shape, float side = 300)
    {
        var r = new SpriteRecipe(side, side);
        var c = new Vector2(side / 2);
        // Maps the disc's radius to 45% of the side: at 300 the disc is 135 px in radius with a 15
        // px margin.
        var scale = side * 0.45f / CandyCutter.DiscRadius;
        r.Shadow(new CircleShape(c, side * 0.45f), 8, new(0, -6), new Color(0.3f, 0.1f, 0f, 0.35f));
        r.Fill(new CircleShape(c, side * 0.45f), Paint.Radial(SugarLight, Sugar, c + new Vector2(-side * 0.1f, side * 0.12f), side * 0.5f));
        var pts = new Vector2[shape.Outline.Length];
        for (var i = 0; i < pts.Length; i++) pts[i] = c + (shape.Outline[i] * scale);
        r.Stroke(new PolygonShape(pts), side * 0.035f, Pressed);
        return r;
    }
}
