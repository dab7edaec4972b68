using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>A line of text centred on a point, at a size in recipe units (a line box's height).</summary>
public sealed record TextShape(string Text, Vector2 Center, float Size) : RecipeShape
{
    // Text has no distance field: the rasteriser asks the backend's glyph coverage instead.
    public override float Distance(Vector2 p) => float.MaxValue;

    public override Rect Bounds => Rect.FromCenter(Center, new Vector2(Size * Text.Length, Size));
}
