/*
 * Draws three result-screen pictures from vector shapes. A recipe method fills shapes onto a fixed
 * canvas, later fills over earlier ones, and its partner turns that recipe into a sprite through
 * UISprites.FromRecipe. Coordinates run upwards: the face's eyes sit at y 88, above its mouth.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

/// <summary>The result screens' own pictures: the win screen's sunburst and save-photo arrow, the lose panels' sad face.</summary>
public static class ResultArt
{
    public static Sprite Sunburst() => UISprites.FromRecipe(SunburstRecipe());

    public static SpriteRecipe SunburstRecipe()
    {
        var r = new SpriteRecipe(900, 900);
        var c = new Vector2(450, 450);
        r.Fill(new CircleShape(c, 440), Paint.Radial(ShellArt.Gold.WithAlpha(0.45f), ShellArt.Gold.WithAlpha(0f), c, 440));
        // The star's points reach radius 440, as the glow does, and both paints fade to alpha 0
        // there, so no hard rim shows inside the 900 canvas.
        r.Fill(new StarShape(c, 14, 440, 120, 0, 0), Paint.Radial(Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f), c, 440));
        return r;
    }

    public static Sprite SaveArrow() => UISprites.FromRecipe(SaveArrowRecipe());

    public static SpriteRecipe SaveArrowRecipe()
    {
        var r = new SpriteRecipe(96, 96);
        r.Fill(new CapsuleShape(new Vector2(48, 78), new Vector2(48, 40), 8), Color.White);
        // The head's base at y 48 overlaps the shaft, which runs down to y 40, so no gap opens
        // between them.
        r.Fill(new PolygonShape([new Vector2(22, 48), new Vector2(74, 48), new Vector2(48, 20)], 4), Color.White);
        r.Fill(new CapsuleShape(new Vector2(18, 12), new Vector2(78, 12), 7), Color.White);
        return r;
    }

    public static Sprite SadFace() => UISprites.FromRecipe(SadFaceRecipe());

    public static SpriteRecipe SadFaceRecipe()
    {
        var r = new SpriteRecipe(150, 150);
        var c = new Vector2(75, 75);
        r.Fill(new CircleShape(c, 70), Paint.Radial(Color.FromHex("#FFE27A"), ShellArt.Gold, new Vector2(60, 95), 80));
        // The eyes stand 23 either side of the centre line: 75 - 23 = 52 and 75 + 23 = 98.
        r.Fill(new EllipseShape(new Vector2(52, 88), new Vector2(9, 13)), ShellArt.Ink);
        r.Fill(new EllipseShape(new Vector2(98, 88), new Vector2(9, 13)), ShellArt.Ink);
        r.Fill(new ArcShape(new Vector2(75, 34), 26, 6, 30, 120), ShellArt.Ink);
        r.Fill(new EllipseShape(new Vector2(44, 62), new Vector2(7, 11)), ShellArt.Sky);
        return r;
    }
}
