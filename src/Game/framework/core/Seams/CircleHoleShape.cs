using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

/// <summary>A square with a round hole in its middle: the loading overlay's closing circle.</summary>
public sealed record CircleHoleShape(float Side, float HoleRadius) : RecipeShape
{
    public override float Distance(Vector2 p)
    {
        var c = new Vector2(Side / 2f);
        var d = Vector2.Abs(p - c) - c;
        var outside = MathF.Max(d.X, d.Y);
        return MathF.Max(outside, HoleRadius - Vector2.Distance(p, c));
    }

    public override Rect Bounds => new(0, 0, Side, Side);
}
