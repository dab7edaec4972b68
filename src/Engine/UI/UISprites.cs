using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Engine.UI;

/// <summary>
/// Sprites for the UI, drawn at one density so every screen's edges look equally crisp, and the
/// rounded rectangle that panels and buttons share. They are white: an image's colour tints them.
/// </summary>
public static class UISprites
{
    /// <summary>
    /// Texture pixels per canvas unit: twice the 1080 x 1920 reference, so edges stay smooth in a
    /// window larger than the reference as well as in the usual smaller one.
    /// </summary>
    public const float Density = 2f;

    public const float PanelRadius = 36f;
    public const float PanelShadow = 14f;

    /// <summary>A recipe's sprite at the UI's density and scale (one recipe unit is one canvas unit).</summary>
    public static Sprite FromRecipe(SpriteRecipe recipe) => Sprites.FromRecipe(recipe, Image.ReferencePixelsPerUnit, Density);

    /// <summary>
    /// A white rounded rectangle with nine-slice borders around its corners, so one texture serves
    /// a panel or a button of any size. A shadow blur of 0 makes it flat (tracks, wells, bars).
    /// </summary>
    public static Sprite RoundedRect(float radius = PanelRadius, float shadowBlur = PanelShadow) =>
        FromRecipe(RecipeLibrary.Panel(radius, Color.White, shadowBlur, shadowBlur > 0 ? 0.32f : 0));
}
