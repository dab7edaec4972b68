/*
 * Builds a sunburst and a downward arrow as shape recipes, with a partner method turning each
 * recipe into a sprite. The shapes and numbers equal those of the same-named methods in ResultArt,
 * and neither class calls the other, so an edit here leaves that one's pictures unchanged.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

/// <summary>The win screen's own pictures: the sunburst behind the ribbon and the save-photo arrow.</summary>
public static class WinScreenArt
{
    public static Sprite Sunburst() => UISprites.FromRecipe(SunburstRecipe());

    public static SpriteRecipe SunburstRecipe()
    {
        var r = new SpriteRecipe(900, 900);
        var c = new Vector2(450, 450);
        r.Fill(new CircleShape(c, 440), Paint.Radial(ShellArt.Gold.WithAlpha(0.45f), ShellArt.Gold.WithAlpha(0f), c, 440));
        r.Fill(new StarShape(c, 14, 440, 120, 0, 0), Paint.Radial(Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f), c, 440));
        return r;
    }

    public static Sprite SaveArrow() => UISprites.FromRecipe(SaveArrowRecipe());

    public static SpriteRecipe SaveArrowRecipe()
    {
        var r = new SpriteRecipe(96, 96);
        r.Fill(new CapsuleShape(new Vector2(48, 78), new Vector2(48, 40), 8), Color.White);
        // Corners at x 22 and 74 centre the head on the shaft at x 48.
        r.Fill(new PolygonShape([new Vector2(22, 48), new Vector2(74, 48), new Vector2(48, 20)], 4), Color.White);
        r.Fill(new CapsuleShape(new Vector2(18, 12), new Vector2(78, 12), 7), Color.White);
        return r;
    }
}
