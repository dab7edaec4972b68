/*
 * Paints the shop pictures from layered vector shapes, building a new recipe on each call and
 * keeping no state. Later fills cover earlier ones, so their order is part of the picture. At 100
 * recipe units per world unit, a 120-unit item comes out 1.2 wide.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The shop's pictures: the pumpkin and winter items, and the card behind each skin.</summary>
public static class ShopArt
{
    /// <summary>
    /// Y grows upwards: the body tops out at 54 + 42 = 96, so a stem starting at 92 overlaps it and
    /// leaves no gap.
    /// </summary>
    public static Sprite Pumpkin() => Sprites.FromRecipe(new SpriteRecipe(120, 120)
        .Fill(new EllipseShape(new(60, 54), new(52, 42)), Paint.Radial(Color.FromHex("#FFB347"), Color.FromHex("#F47C20"), new(45, 70), 70))
        .Fill(new EllipseShape(new(60, 54), new(16, 40)), Color.FromHex("#E86A10").WithAlpha(0.5f))
        .Fill(new RoundedRectShape(new Rect(54, 92, 12, 22), 4), Color.FromHex("#3E7B27"))
        .Fill(new PolygonShape([new Vector2(38, 64), new Vector2(50, 64), new Vector2(44, 76)], 1), Color.FromHex("#5A2A00"))
        .Fill(new PolygonShape([new Vector2(70, 64), new Vector2(82, 64), new Vector2(76, 76)], 1), Color.FromHex("#5A2A00")), 100f);

    public static Sprite Snowflake() => Sprites.FromRecipe(new SpriteRecipe(120, 120)
        .Fill(new CircleShape(new(60, 60), 56), Color.FromHex("#BFE6FF"))
        .Fill(new StarShape(new(60, 60), 6, 46, 12, 0, 3), Color.White), 100f);

    public static Sprite Card() => Sprites.FromRecipe(RecipeLibrary.Panel(36, Color.FromHex("#FFFFFF")), 100f);
}
