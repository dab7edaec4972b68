using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Orvalen.UI;

namespace Orvalen;

/// <summary>A game's lobby icon: its own picture on a rounded tile of its colour.</summary>
public static class LobbyIcons
{
    public static SpriteRecipe Framed(SpriteRecipe picture, Color tile)
    {
        var size = LobbyIconBook.Size;
        var r = new SpriteRecipe(size, size);
        var body = new RoundedRectShape(new Rect(8, 8, size - 16, size - 16), 64);
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(tile, 1.2f), tile, body.Rect));
        r.Figure(picture, new Vector2((size - picture.Width) / 2, (size - picture.Height) / 2));
        return r;
    }
}
