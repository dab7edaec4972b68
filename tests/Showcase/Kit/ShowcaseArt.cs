/*
 * Draws the showcase's pictures from shapes in code, so no image file has to be loaded for them.
 * CatSkins passes each pair in Coats to Cat, which returns a recipe, and UISprites.FromRecipe
 * turns that into a sprite; Clock does the same for one fixed picture. Shapes cover those added
 * before them, so the order of the Fill calls is the layering from back to front. The y axis
 * points up: the ears and the clock's knob have the larger y values.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

namespace Showcase;

/// <summary>Pictures of the showcase level: cat heads in five coats for the skin popup, and the timer's clock.</summary>
internal static class ShowcaseArt
{
    private static readonly (string Fur, string Ear)[] Coats =
        [("#FFB86B", "#FF8FA3"), ("#B9A6FF", "#FF8FC8"), ("#7ED9C3", "#FFD36E"), ("#FF8F8F", "#FFE0A3"), ("#8FC8FF", "#FFB3D1")];

    public static Sprite[] CatSkins()
    {
        var skins = new Sprite[Coats.Length];
        for (var i = 0; i < skins.Length; i++) skins[i] = UISprites.FromRecipe(Cat(Color.FromHex(Coats[i].Fur), Color.FromHex(Coats[i].Ear)));
        return skins;
    }

    /// <summary>
    /// The ears go down first so that the head hides their bases. The head's centre at y 120 and
    /// half-height of 102 put its top at 222, leaving the ear tips at 262 showing.
    /// </summary>
    private static SpriteRecipe Cat(Color fur, Color ear)
    {
        var r = new SpriteRecipe(280, 280);
        var dark = RecipeLibrary.Shade(fur, 0.75f);
        r.Fill(new PolygonShape([new Vector2(40, 150), new Vector2(70, 262), new Vector2(130, 190)], 10), dark);
        // The left ear mirrored about the middle of the 280-wide picture: each x becomes 280 - x,
        // so 40 turns into 240.
        r.Fill(new PolygonShape([new Vector2(240, 150), new Vector2(210, 262), new Vector2(150, 190)], 10), dark);
        r.Fill(new PolygonShape([new Vector2(62, 168), new Vector2(76, 236), new Vector2(114, 192)], 6), ear);
        r.Fill(new PolygonShape([new Vector2(218, 168), new Vector2(204, 236), new Vector2(166, 192)], 6), ear);
        var head = new EllipseShape(new Vector2(140, 120), new Vector2(118, 102));
        r.Shadow(head, 10, new Vector2(0, -6), new Color(0.1f, 0.05f, 0.3f, 0.3f));
        r.Fill(head, Paint.Radial(RecipeLibrary.Shade(fur, 1.15f), fur, new Vector2(120, 150), 140));
        r.Fill(new EllipseShape(new Vector2(140, 88), new Vector2(56, 40)), Color.White.WithAlpha(0.85f));
        r.Fill(new EllipseShape(new Vector2(98, 138), new Vector2(15, 20)), ShellArt.Ink);
        r.Fill(new EllipseShape(new Vector2(182, 138), new Vector2(15, 20)), ShellArt.Ink);
        // The glints are shifted, not mirrored: both sit 5 right of and 8 above their eye's
        // centre, so the light seems to come from one side.
        r.Fill(new CircleShape(new Vector2(103, 146), 5), Color.White);
        r.Fill(new CircleShape(new Vector2(187, 146), 5), Color.White);
        r.Fill(new PolygonShape([new Vector2(128, 104), new Vector2(152, 104), new Vector2(140, 92)], 4), ear);
        // The two arcs of radius 12 come together near x 140 (128 + 12 and 152 - 12), just under
        // the nose.
        r.Fill(new ArcShape(new Vector2(128, 90), 12, 4, 200, 140), ShellArt.Ink);
        r.Fill(new ArcShape(new Vector2(152, 90), 12, 4, 200, 140), ShellArt.Ink);
        return r;
    }

    /// <summary>
    /// Fill returns the recipe, which lets the layers be chained. The pink disc of radius 27 leaves
    /// a white rim 7 wide, and the hands, 18 up and 12 to the right, read three o'clock.
    /// </summary>
    public static Sprite Clock() => UISprites.FromRecipe(new SpriteRecipe(80, 80)
        .Fill(new CircleShape(new Vector2(40, 38), 34), Color.White)
        .Fill(new CircleShape(new Vector2(40, 38), 27), ShellArt.Pink)
        .Fill(new CapsuleShape(new Vector2(40, 38), new Vector2(40, 56), 4), Color.White)
        .Fill(new CapsuleShape(new Vector2(40, 38), new Vector2(52, 38), 4), Color.White)
        .Fill(new RoundedRectShape(new Rect(32, 70, 16, 10), 3), Color.White));
}
