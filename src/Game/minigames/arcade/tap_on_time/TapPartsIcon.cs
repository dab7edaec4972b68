/*
 * Composes the five-part game's icon from the other games' tool recipes, with five ticked discs
 * below. Positions are fractions of side but the tools' scales and the tick's line width are
 * fixed, so a different side changes the spacing and not the tools' size.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The five-part game's lobby icon: the straw, the pencil, the cutter, the diamond and the needle over a row of ticks.</summary>
public static class TapPartsIcon
{
    public static SpriteRecipe Recipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Figure(TapBobaArt.StrawTool(0.3f), new Vector2(side * 0.1f, side * 0.38f));
        r.Figure(TapPencilArt.PencilTool(0.3f), new Vector2(side * 0.26f, side * 0.34f));
        r.Figure(TapCookieArt.Cutter(0.45f), new Vector2(side * 0.38f, side * 0.4f));
        r.Figure(TapRingArt.Gem(0.55f), new Vector2(side * 0.66f, side * 0.62f));
        r.Figure(TapNeedleArt.NeedleTool(0.3f), new Vector2(side * 0.8f, side * 0.3f));
        for (var i = 0; i < 5; i++)
        {
            // Centres run from 0.14 to 0.86 of the side; the 0.18 step exceeds the 0.15 diameter,
            // so the discs stay apart.
            var c = new Vector2(side * (0.14f + (i * 0.18f)), side * 0.14f);
            r.Fill(new CircleShape(c, side * 0.075f), Color.FromHex("#2EA862"));
            r.Stroke(new PolygonShape([c + new Vector2(-side * 0.035f, 0), c + new Vector2(-side * 0.01f, -side * 0.03f), c + new Vector2(side * 0.04f, side * 0.035f)]), 5, Color.White);
        }
        return r;
    }
}
