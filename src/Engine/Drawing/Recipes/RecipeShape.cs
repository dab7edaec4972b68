using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>
/// A shape as a signed distance (negative inside) in recipe units. Records, so two recipes built
/// the same way compare equal and share one texture.
/// </summary>
public abstract record RecipeShape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds the whole shape.</summary>
    public abstract Rect Bounds { get; }
}

public sealed record RoundedRectShape(Rect Rect, float Radius) : RecipeShape
{
    public override float Distance(Vector2 p) => BoxDistance(p - Rect.Center, Rect.Size, Radius);

    public override Rect Bounds => Rect;

    /// <summary>Signed distance from a box of a size centred on the origin, its corners rounded (the radius kept within half the shorter side).</summary>
    internal static float BoxDistance(Vector2 fromCentre, Vector2 size, float radius)
    {
        var r = MathF.Min(MathF.Max(radius, 0), MathF.Min(size.X, size.Y) / 2f);
        var q = Vector2.Abs(fromCentre) - (size / 2f) + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}

/// <summary>A rectangle with its own radius per corner: X bottom-left, Y bottom-right, Z top-right, W top-left.</summary>
public sealed record CornerRectShape(Rect Rect, Vector4 Radii) : RecipeShape
{
    public override float Distance(Vector2 p)
    {
        var d = p - Rect.Center;
        var r = d.X >= 0 ? (d.Y >= 0 ? Radii.Z : Radii.Y) : (d.Y >= 0 ? Radii.W : Radii.X);
        return RoundedRectShape.BoxDistance(d, Rect.Size, r);
    }

    public override Rect Bounds => Rect;
}

public sealed record CircleShape(Vector2 Center, float Radius) : RecipeShape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, Center) - Radius;
    public override Rect Bounds => Rect.FromCenter(Center, new Vector2(Radius * 2));
}

public sealed record EllipseShape(Vector2 Center, Vector2 Radii) : RecipeShape
{
    public override float Distance(Vector2 p)
    {
        var d = p - Center;
        if (Radii.X <= 0 || Radii.Y <= 0) return float.MaxValue;
        var k0 = (d / Radii).Length();
        var k1 = (d / (Radii * Radii)).Length();
        // Near the centre the estimate divides by ~0; the point is deep inside there anyway.
        return k1 < 1e-6f ? -MathF.Min(Radii.X, Radii.Y) : k0 * (k0 - 1f) / k1;
    }

    public override Rect Bounds => Rect.FromCenter(Center, Radii * 2);
}

public sealed record CapsuleShape(Vector2 A, Vector2 B, float Radius) : RecipeShape
{
    public override float Distance(Vector2 p) => SegmentDistance(p, A, B) - Radius;

    public override Rect Bounds => Rect.FromMinMax(Vector2.Min(A, B) - new Vector2(Radius), Vector2.Max(A, B) + new Vector2(Radius));

    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var len2 = ba.LengthSquared();
        var h = len2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
        return (pa - (ba * h)).Length();
    }
}

/// <summary>A closed polygon; <see cref="Roundness"/> grows it outwards with rounded corners.</summary>
public sealed record PolygonShape(PointList Points, float Roundness = 0) : RecipeShape
{
    public PolygonShape(IEnumerable<Vector2> points, float roundness = 0) : this(new PointList(points), roundness) { }

    public override float Distance(Vector2 p) => PolygonDistance(Points.Span, p) - Roundness;

    public override Rect Bounds
    {
        get
        {
            if (Points.Count == 0) return default;
            var min = Points[0];
            var max = Points[0];
            foreach (var v in Points.Span) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
            return Rect.FromMinMax(min - new Vector2(Roundness), max + new Vector2(Roundness));
        }
    }

    internal static float PolygonDistance(ReadOnlySpan<Vector2> v, Vector2 p)
    {
        if (v.Length < 3) return float.MaxValue;
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}

/// <summary>A star with rounded tips; rotation in degrees, 0 puts a tip straight up.</summary>
public sealed record StarShape(Vector2 Center, int Points, float OuterRadius, float InnerRadius, float Rotation = 0, float Roundness = 0) : RecipeShape
{
    private PointList? corners;

    // A copy made with `with` gets new sizes after this runs, so it must not inherit the cached corners.
    private StarShape(StarShape original)
        : base(original)
    {
        Center = original.Center;
        Points = original.Points;
        OuterRadius = original.OuterRadius;
        InnerRadius = original.InnerRadius;
        Rotation = original.Rotation;
        Roundness = original.Roundness;
    }

    public override float Distance(Vector2 p) => PolygonShape.PolygonDistance(Corners.Span, p) - Roundness;

    public override Rect Bounds => Rect.FromCenter(Center, new Vector2(OuterRadius * 2));

    private PointList Corners => corners ??= MakeCorners();

    private PointList MakeCorners()
    {
        var n = Math.Max(Points, 2);
        var pts = new Vector2[n * 2];
        // Rounding grows the outline, so the corners are pulled in to keep the star's size.
        var outer = MathF.Max(OuterRadius - (Roundness * 1.6f), 0.01f);
        var inner = MathF.Max(InnerRadius - Roundness, 0.01f);
        for (var i = 0; i < n * 2; i++)
        {
            var a = ((90f + Rotation) * Mathf.Deg2Rad) + (i * MathF.PI / n);
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = Center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return new PointList(pts);
    }

    public bool Equals(StarShape? other) =>
        other is not null && Center == other.Center && Points == other.Points && OuterRadius == other.OuterRadius &&
        InnerRadius == other.InnerRadius && Rotation == other.Rotation && Roundness == other.Roundness;

    public override int GetHashCode() => HashCode.Combine(Center, Points, OuterRadius, InnerRadius, Rotation, Roundness);
}

/// <summary>A ring segment with round ends: from <see cref="StartAngle"/> counter-clockwise by <see cref="Sweep"/> degrees.</summary>
public sealed record ArcShape(Vector2 Center, float Radius, float Thickness, float StartAngle, float Sweep) : RecipeShape
{
    public override float Distance(Vector2 p)
    {
        var d = p - Center;
        var half = Thickness / 2f;
        if (Sweep >= 360f) return MathF.Abs(d.Length() - Radius) - half;
        var angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        var rel = Mathf.Repeat(angle - StartAngle, 360f);
        if (rel <= Sweep) return MathF.Abs(d.Length() - Radius) - half;
        var a0 = StartAngle * Mathf.Deg2Rad;
        var a1 = (StartAngle + Sweep) * Mathf.Deg2Rad;
        var e0 = Center + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * Radius);
        var e1 = Center + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * Radius);
        return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - half;
    }

    public override Rect Bounds => Rect.FromCenter(Center, new Vector2((Radius + Thickness) * 2));
}
