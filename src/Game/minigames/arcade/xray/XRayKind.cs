using System.Numerics;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>One x-ray object: its outside look, its inside (bones and what it swallowed), and where that hidden thing sits.</summary>
public sealed record XRayKind(string Name, Func<SpriteRecipe> Outside, Func<SpriteRecipe> Inside, Vector2 HiddenSpot);
