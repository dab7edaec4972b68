using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.SpotDifference;

/// <summary>
/// The icon game's pictures: simple line glyphs (a house, a key, a bell ...), each with a twin
/// that is either mirrored or missing one stroke. Glyphs are strokes and dots on a 100 x 100 grid.
/// </summary>
public static class IconGlyphs
{
    private readonly record struct Stroke(Vector2 A, Vector2 B, float Radius, bool Ring = false);

    private static readonly Color Ink = Color.FromHex("#3D2C8D");

    private static Stroke L(float ax, float ay, float bx, float by) => new(new(ax, ay), new(bx, by), 0f);

    private static Stroke O(float x, float y, float r) => new(new(x, y), default, r, true);

    private static Stroke D(float x, float y, float r) => new(new(x, y), default, r);

    // Every glyph is asymmetric, so its mirror image is a real difference; odd glyphs lose a stroke instead.
    private static readonly (Stroke[] Strokes, int Missing)[] Glyphs =
    [
        ([L(20, 45, 50, 75), L(50, 75, 80, 45), L(28, 50, 28, 18), L(72, 50, 72, 18), L(28, 18, 72, 18), L(62, 66, 62, 80), L(42, 18, 42, 36), L(42, 36, 54, 36), L(54, 36, 54, 18)], -1),
        ([O(32, 60, 16), L(44, 50, 82, 26), L(70, 34, 76, 44), L(80, 28, 86, 38)], 3),
        ([L(50, 82, 50, 18), L(50, 82, 78, 68), L(78, 68, 50, 56), O(40, 22, 10)], -1),
        ([L(30, 30, 50, 78), L(50, 78, 70, 30), L(30, 30, 70, 30), L(40, 30, 40, 18), L(60, 30, 60, 18), D(50, 84, 5)], 5),
        ([L(20, 70, 80, 70), L(20, 70, 20, 30), L(20, 30, 50, 30), L(50, 30, 62, 44), L(62, 44, 80, 44), L(80, 44, 80, 70), O(35, 24, 6)], -1),
        ([O(50, 50, 30), L(50, 50, 50, 30), L(50, 50, 66, 58), D(50, 86, 4), D(86, 50, 4), D(14, 50, 4)], 4),
        ([L(24, 50, 62, 50), L(62, 50, 48, 36), L(62, 50, 48, 64), L(70, 32, 70, 68), L(80, 40, 80, 60)], -1),
        ([O(50, 56, 22), L(50, 34, 50, 18), L(50, 18, 64, 24), D(42, 60, 4), D(58, 60, 4), L(40, 46, 60, 46)], 3),
        ([L(30, 78, 30, 30), L(30, 78, 70, 86), L(70, 86, 70, 38), D(22, 30, 9), D(62, 38, 9)], -1),
        ([L(20, 30, 80, 30), L(25, 30, 35, 80), L(35, 80, 65, 80), L(65, 80, 75, 30), L(75, 40, 88, 46), L(88, 46, 76, 62), L(40, 44, 60, 44)], 6),
    ];

    public static int Count => Glyphs.Length;

    /// <summary>Glyph <paramref name="k"/> as drawn normally, or as its twin (mirrored or a stroke missing).</summary>
    public static SpriteRecipe Recipe(int k, bool twin, float side = 180f)
    {
        var (strokes, missing) = Glyphs[k];
        var r = new SpriteRecipe(side, side);
        var s = side / 100f;
        var width = 6f * s;
        for (var i = 0; i < strokes.Length; i++)
        {
            if (twin && i == missing) continue;
            var st = strokes[i];
            var a = Place(st.A, twin && missing < 0, s);
            if (st.Ring) r.Fill(new ArcShape(a, st.Radius * s, width, 0, 360), Ink);
            else if (st.Radius > 0) r.Fill(new CircleShape(a, st.Radius * s), Ink);
            else r.Fill(new CapsuleShape(a, Place(st.B, twin && missing < 0, s), width / 2f), Ink);
        }
        return r;
    }

    private static Vector2 Place(Vector2 p, bool mirrored, float s) => new((mirrored ? 100 - p.X : p.X) * s, p.Y * s);
}
