using Engine.Drawing.Recipes;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A skin's name in the skeleton data and its picture.</summary>
public readonly record struct RawSkinInfo(string skinName, SpriteRecipe skinIcon);
