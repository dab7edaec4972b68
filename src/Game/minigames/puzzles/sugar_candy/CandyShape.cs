/*
 * Defines the four candy outlines and spaces checkpoints along them. Each factory lists its
 * corners counter-clockwise round the origin, the order that CandyCutter's wedges rely on.
 * EvenlyAlong then measures the closed outline and walks it once, placing points by distance, not
 * by corner.
 */
using System.Numerics;

namespace Dravune.Game2;

/// <summary>A shape pressed into the candy: its outline (counter-clockwise, round the centre) and how many checkpoints sit on it.</summary>
public sealed record CandyShape(string Name, Vector2[] Outline, int CheckPoints)
{
    /// <summary>
    /// The position in this array is the candy's number in the scene, including its picture and
    /// lock, so a new shape also needs an entry in CandyScene.Locked.
    /// </summary>
    public static readonly CandyShape[] All = [Circle(), Triangle(), Star(), Heart()];

    public static CandyShape Circle() => new("Circle", Ring(3.2f, 64), 8);

    public static CandyShape Triangle() => new("Triangle", Polygon(3.9f, 3), 9);

    public static CandyShape Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (MathF.PI / 2) + (i * MathF.PI / 5);
            // Even corners are tips and odd ones notches, 36° apart, with the first tip straight
            // up.
            var r = i % 2 == 0 ? 4.1f : 1.85f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new("Star", points, 10);
    }

    public static CandyShape Heart()
    {
        const int n = 72;
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = i * MathF.PI * 2 / n;
            var s = MathF.Sin(t);
            var x = 16 * s * s * s;
            var y = (13 * MathF.Cos(t)) - (5 * MathF.Cos(2 * t)) - (2 * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            // t runs clockwise from the top notch; negate x for counter-clockwise.
            points[i] = new Vector2(-x, y + 2f) * 0.235f;
        }
        return new("Heart", points, 12);
    }

    private static Vector2[] Ring(float r, int n) => Polygon(r, n);

    private static Vector2[] Polygon(float r, int n)
    {
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = (MathF.PI / 2) + (i * MathF.PI * 2 / n);
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>Points at equal steps along the closed outline, the first at its first corner.</summary>
    public Vector2[] EvenlyAlong(int count)
    {
        var total = 0f;
        for (var i = 0; i < Outline.Length; i++) total += Vector2.Distance(Outline[i], Outline[(i + 1) % Outline.Length]);
        var result = new Vector2[count];
        // The triangle's perimeter is about 20.26, so 9 checkpoints lie 2.25 apart: three per
        // side, with numbers 0, 3 and 6 on corners.
        var step = total / count;
        // The segment and its start distance carry over between points, which works because the
        // wanted distance only grows.
        var seg = 0;
        var segStart = 0f;
        for (var k = 0; k < count; k++)
        {
            var at = k * step;
            while (true)
            {
                var a = Outline[seg];
                var b = Outline[(seg + 1) % Outline.Length];
                var len = Vector2.Distance(a, b);
                // The last segment takes whatever is left, so rounding in the summed lengths
                // cannot push the index past the outline.
                if (at <= segStart + len || seg == Outline.Length - 1)
                {
                    result[k] = Vector2.Lerp(a, b, len > 0 ? Math.Clamp((at - segStart) / len, 0f, 1f) : 0f);
                    break;
                }
                segStart += len;
                seg++;
            }
        }
        return result;
    }
}
