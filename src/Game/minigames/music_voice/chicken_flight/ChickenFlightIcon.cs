/*
 * Composes the lobby picture as one SpriteRecipe, layer over layer from the sky tile up, with y
 * growing upwards; ChickenFlightGame registers the method itself with LobbyIconBook, not a
 * finished picture.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Orvalen.UI;
using Pexund.Minigame.HoriEndless;

/// <summary>The lobby picture: a chicken flapping high over a field, an egg below.</summary>
public static class ChickenFlightIcon
{
    public static SpriteRecipe Recipe()
    {
        const float s = LobbyIconBook.Size;
        var tile = new RoundedRectShape(new Rect(8, 8, s - 16, s - 16), 64);
        var r = new SpriteRecipe(s, s)
            .Fill(tile, Paint.Vertical(Color.FromHex("#5EC8FF"), Color.FromHex("#D8F3FF"), tile.Rect))
            .Fill(new EllipseShape(new(70, 250), new(40, 16)), Color.White)
            .Fill(new EllipseShape(new(250, 200), new(34, 14)), Color.White)
            .Fill(new RoundedRectShape(new Rect(8, 8, s - 16, 70), 30), Color.FromHex("#8FDB74"))
            .Fill(new EllipseShape(new(250, 60), new(18, 24)), Color.FromHex("#FFF4DC"))
            .Stroke(new EllipseShape(new(250, 60), new(18, 24)), 3, Color.FromHex("#E0CDA8"))
            .Fill(new EllipseShape(new(95, 175), new(50, 22)), Color.FromHex("#EDEDED"))
            .Fill(new EllipseShape(new(225, 175), new(50, 22)), Color.FromHex("#EDEDED"));
        // The chicken goes on last, so it lies over the two grey ellipses filled just before it,
        // which serve as its spread wings. It comes without a backdrop because the tile already
        // supplies one.
        return r.Figure(ChickenArt.Icon(TypeSkin.ORIGINAL, withBackdrop: false), new Vector2(0, 80));
    }
}
