/*
 * Composes the lobby icon as one layered recipe: sky tile, sun, hill, two pillars, a row of keys
 * between them and the chick on top. StickBridgeGame.Entry registers the Recipe method itself, not
 * a finished picture.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Orvalen.UI;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>The lobby picture: a chick on a pillar, a bridge of piano keys across to the next.</summary>
public static class StickBridgeIcon
{
    public static SpriteRecipe Recipe()
    {
        const float s = LobbyIconBook.Size;
        var tile = new RoundedRectShape(new Rect(8, 8, s - 16, s - 16), 64);
        var r = new SpriteRecipe(s, s)
            .Fill(tile, Paint.Vertical(Color.FromHex("#4FB3FF"), Color.FromHex("#C8EDFF"), tile.Rect))
            .Fill(new CircleShape(new(250, 250), 34), Color.FromHex("#FFE27A"))
            .Fill(new EllipseShape(new(160, 60), new(200, 70)), Color.FromHex("#7ED07A"))
            .Fill(new RoundedRectShape(new Rect(40, 8, 70, 150), 10), Color.FromHex("#3D3356"))
            .Fill(new RoundedRectShape(new Rect(36, 146, 78, 16), 8), Color.FromHex("#6BD66B"))
            .Fill(new RoundedRectShape(new Rect(220, 8, 64, 150), 10), Color.FromHex("#3D3356"))
            .Fill(new RoundedRectShape(new Rect(216, 146, 72, 16), 8), Color.FromHex("#6BD66B"));
        for (var i = 0; i < 6; i++)
        {
            // Keys step by 17.5: the first starts at 112, under the left cap's edge at 114, and
            // the sixth ends at 215.5, just short of the right cap at 216.
            var x = 112 + (i * 17.5f);
            r.Fill(new RoundedRectShape(new Rect(x, 142, 16, 20), 2), Color.White);
            // The dark key ends at x + 17, before the next white key at x + 17.5 could paint over
            // it.
            r.Fill(new RoundedRectShape(new Rect(x + 10, 150, 7, 12), 1), Color.FromHex("#2B2340"));
        }
        return r.Figure(ChickenArt.Icon(TypeSkin.ORIGINAL, withBackdrop: false), new Vector2(-30, 120));
    }
}
