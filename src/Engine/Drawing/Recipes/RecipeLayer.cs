using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>
/// One coat of paint in a recipe: a shape filled (stroke 0) or outlined (stroke &gt; 0, centred on the
/// edge), optionally blurred (a soft shadow or glow) and shifted. Layers are painted in order.
/// </summary>
public sealed record RecipeLayer(RecipeShape Shape, Paint Fill, float StrokeWidth = 0, float Blur = 0, Vector2 Offset = default);
