using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The geometry of filled images. Bars shrink the rect and its texture rect from the far side.
/// Radial fills are the part of the rect swept by a ray turning about a centre (a corner, the middle
/// of an edge or the middle of the rect) through an angle proportional to the fill amount; that
/// region is a fan of triangles from the centre to the rect's outline.
/// </summary>
public static class FillGeometry
{
    public static void Add(UIMesh mesh, Rect rect, Rect uv, Color color, FillMethod method, int origin, bool clockwise, float amount)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = (origin & 1) == 1;
                var w = rect.Width * amount;
                var uw = uv.Width * amount;
                var r = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                var u = fromRight ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
                mesh.AddRect(r, u, color);
                return;
            }
            case FillMethod.Vertical:
            {
                var fromTop = (origin & 1) == 1;
                var h = rect.Height * amount;
                var uh = uv.Height * amount;
                var r = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                var u = fromTop ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh);
                mesh.AddRect(r, u, color);
                return;
            }
        }
        RadialSetup(rect, method, origin & 3, clockwise, out var centre, out var startDegrees, out var totalDegrees);
        var sweep = totalDegrees * amount * (clockwise ? -1 : 1);
        AddSweep(mesh, rect, uv, color, centre, startDegrees * Mathf.Deg2Rad, sweep * Mathf.Deg2Rad);
    }

    /// <summary>Where a radial fill turns about and the direction its sweep starts from.</summary>
    public static void RadialSetup(Rect r, FillMethod method, int origin, bool clockwise, out Vector2 centre, out float startDegrees, out float totalDegrees)
    {
        float inward;
        switch (method)
        {
            case FillMethod.Radial90:
                (centre, inward) = origin switch
                {
                    0 => (new Vector2(r.XMin, r.YMin), 45f),
                    1 => (new Vector2(r.XMin, r.YMax), -45f),
                    2 => (new Vector2(r.XMax, r.YMax), -135f),
                    _ => (new Vector2(r.XMax, r.YMin), 135f),
                };
                totalDegrees = 90;
                startDegrees = inward + (clockwise ? 45 : -45);
                return;
            case FillMethod.Radial180:
                (centre, inward) = origin switch
                {
                    0 => (new Vector2(r.Center.X, r.YMin), 90f),
                    1 => (new Vector2(r.XMin, r.Center.Y), 0f),
                    2 => (new Vector2(r.Center.X, r.YMax), -90f),
                    _ => (new Vector2(r.XMax, r.Center.Y), 180f),
                };
                totalDegrees = 180;
                startDegrees = inward + (clockwise ? 90 : -90);
                return;
            default:
                centre = r.Center;
                totalDegrees = 360;
                startDegrees = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                return;
        }
    }

    private static void AddSweep(UIMesh mesh, Rect rect, Rect uv, Color color, Vector2 c, float start, float sweep)
    {
        Span<Vector2> outline = stackalloc Vector2[6];
        var n = 0;
        outline[n++] = Exit(rect, c, start);

        // Corners strictly inside the sweep, in sweep order.
        Span<float> cornerAt = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var k = 0;
        var abs = MathF.Abs(sweep);
        for (var i = 0; i < 4; i++)
        {
            var p = i switch { 0 => rect.Min, 1 => new Vector2(rect.XMax, rect.YMin), 2 => rect.Max, _ => new Vector2(rect.XMin, rect.YMax) };
            var d = p - c;
            if (d.LengthSquared() < 1e-6f) continue;
            var rel = (MathF.Atan2(d.Y, d.X) - start) * MathF.Sign(sweep);
            rel = Wrap(rel);
            if (rel <= 1e-5f || rel >= abs - 1e-5f) continue;
            var j = k++;
            while (j > 0 && cornerAt[j - 1] > rel) { cornerAt[j] = cornerAt[j - 1]; corners[j] = corners[j - 1]; j--; }
            cornerAt[j] = rel;
            corners[j] = p;
        }
        for (var i = 0; i < k; i++) outline[n++] = corners[i];
        outline[n++] = Exit(rect, c, start + sweep);

        var cuv = UvAt(rect, uv, c);
        for (var i = 0; i + 1 < n; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            if (Vector2.DistanceSquared(a, b) < 1e-8f) continue;
            // Wind every triangle counter-clockwise, whichever way the sweep turns.
            if (sweep < 0) (a, b) = (b, a);
            mesh.AddTriangle(c, a, b, cuv, UvAt(rect, uv, a), UvAt(rect, uv, b), color);
        }
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rect leaves it.</summary>
    private static Vector2 Exit(Rect r, Vector2 c, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = d.X > 1e-6f ? (r.XMax - c.X) / d.X : d.X < -1e-6f ? (r.XMin - c.X) / d.X : float.PositiveInfinity;
        var ty = d.Y > 1e-6f ? (r.YMax - c.Y) / d.Y : d.Y < -1e-6f ? (r.YMin - c.Y) / d.Y : float.PositiveInfinity;
        var t = MathF.Max(0, MathF.Min(tx, ty));
        var p = c + (d * t);
        return new Vector2(Mathf.Clamp(p.X, r.XMin, r.XMax), Mathf.Clamp(p.Y, r.YMin, r.YMax));
    }

    private static float Wrap(float a)
    {
        const float tau = MathF.PI * 2;
        a %= tau;
        return a < 0 ? a + tau : a;
    }

    private static Vector2 UvAt(Rect r, Rect uv, Vector2 p) =>
        new(uv.X + ((p.X - r.X) / r.Width * uv.Width), uv.Y + ((p.Y - r.Y) / r.Height * uv.Height));
}
