/*
 * Draws the lobby icon as one SpriteRecipe, which ScreamChickenGame.Entry registers for this level
 * by passing the Recipe method. The shapes are chained back to front: tile and sun first, then
 * water, banks and crab, and the chicken figure last. Y grows upward here, so the water at 8 to 88
 * lies at the bottom and the sun at 240 near the top.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Orvalen.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The lobby picture: a chicken leaping over the water between two grassy banks, a crab waiting.</summary>
public static class ScreamChickenIcon
{
    public static SpriteRecipe Recipe()
    {
        const float s = LobbyIconBook.Size;
        // The inset of 8 on each side gives a width of s - 16; the water and the left bank start
        // at the same 8 to line up with it.
        var tile = new RoundedRectShape(new Rect(8, 8, s - 16, s - 16), 64);
        var water = new Rect(8, 8, s - 16, 80);
        var r = new SpriteRecipe(s, s)
            .Fill(tile, Paint.Vertical(Color.FromHex("#FF9A5C"), Color.FromHex("#FFE0A8"), tile.Rect))
            .Fill(new CircleShape(new(240, 240), 30), Color.FromHex("#FFF3C4"))
            .Fill(new RoundedRectShape(water, 30), Paint.Vertical(Color.FromHex("#4FC3F7"), Color.FromHex("#1565C0"), water))
            .Fill(new RoundedRectShape(new Rect(8, 8, 100, 110), 24), Color.FromHex("#9B6B43"))
            .Fill(new RoundedRectShape(new Rect(8, 96, 100, 26), 12), Color.FromHex("#6BD66B"))
            .Fill(new RoundedRectShape(new Rect(212, 8, 100, 110), 24), Color.FromHex("#9B6B43"))
            .Fill(new RoundedRectShape(new Rect(212, 96, 100, 26), 12), Color.FromHex("#6BD66B"))
            .Fill(new EllipseShape(new(262, 132), new(26, 16)), Color.FromHex("#F04A4F"))
            .Fill(new CircleShape(new(252, 152), 6), Color.White)
            .Fill(new CircleShape(new(272, 152), 6), Color.White)
            .Fill(new CircleShape(new(253, 152), 3), Color.FromHex("#2B2340"))
            .Fill(new CircleShape(new(273, 152), 3), Color.FromHex("#2B2340"));
        // The tile above is already the background, so the chicken is asked for without its own
        // backdrop.
        return r.Figure(ChickenArt.Icon(TypeSkin.ORIGINAL, withBackdrop: false), new Vector2(0, 110));
    }
}
