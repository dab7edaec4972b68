/*
 * Turns a RunnerSkin into vector recipes, back layers first, because later fills cover earlier
 * ones. Head, Body, Arm and Leg are drawn at 100 recipe units to one world unit, and RunnerRig
 * hangs them on its bones. Portrait stacks the same four parts into a standing figure, and
 * PopupPictures turns one portrait per skin into a sprite. Nothing is kept between calls;
 * skin.Head decides whether a part gets tracksuit or guard details.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>
/// The runner's parts drawn by code, front-facing: a tracksuit with its number and white trim (or a
/// guard's pink jumpsuit), a round face with hair or a black mask with its sign. Recipe y runs up.
/// </summary>
public static class RunnerArt
{
    public static readonly Color SkinTone = Color.FromHex("#F2C7A5");
    private static readonly Color Ink = Color.FromHex("#222222");

    /// <summary>
    /// A face returns early, so the code after that branch draws guard masks and never reads
    /// skin.Hair.
    /// </summary>
    public static SpriteRecipe Head(RunnerSkin skin)
    {
        var r = new SpriteRecipe(100, 100);
        if (skin.Head == RunnerHead.Face)
        {
            r.Fill(new CircleShape(new(50, 46), 40), SkinTone);
            // The hair rises to y 98, above the skin circle's top at 86, and its two low points
            // near y 70 form a fringe that stays clear of the eyes at 46.
            r.Fill(new PolygonShape([new(10, 56), new(18, 86), new(50, 98), new(82, 86), new(90, 56), new(72, 70), new(30, 72)], 6), skin.Hair);
            r.Fill(new CircleShape(new(36, 46), 6), Ink);
            r.Fill(new CircleShape(new(64, 46), 6), Ink);
            // Both glints sit 2 right and 2 up from their eye's centre, so the light seems to come
            // from one side.
            r.Fill(new CircleShape(new(38, 48), 2), Color.White);
            r.Fill(new CircleShape(new(66, 48), 2), Color.White);
            r.Fill(new CapsuleShape(new(42, 24), new(58, 24), 3), Color.FromHex("#B5523B"));
            r.Fill(new CircleShape(new(26, 34), 6), new Color(1f, 0.5f, 0.5f, 0.35f));
            r.Fill(new CircleShape(new(74, 34), 6), new Color(1f, 0.5f, 0.5f, 0.35f));
            return r;
        }
        r.Fill(new CircleShape(new(50, 50), 44), skin.Suit);
        // The dark ellipse is smaller than the suit-coloured circle beneath it, which leaves a rim
        // of hood showing round the mask.
        r.Fill(new EllipseShape(new(50, 44), new(34, 36)), Ink);
        var sign = Color.White;
        switch (skin.Head)
        {
            case RunnerHead.MaskCircle:
                r.Stroke(new CircleShape(new(50, 44), 16), 5, sign);
                break;
            case RunnerHead.MaskTriangle:
                r.Stroke(new PolygonShape([new(50, 64), new(32, 30), new(68, 30)]), 5, sign);
                break;
            // MaskSquare lands here, as would any head value added without its own case. The
            // square spans 34 to 66 across and 28 to 60 up, so its centre (50, 44) matches the
            // circle sign's.
            default:
                r.Stroke(new RoundedRectShape(new Rect(34, 28, 32, 32), 2), 5, sign);
                break;
        }
        return r;
    }

    public static SpriteRecipe Body(RunnerSkin skin)
    {
        var r = new SpriteRecipe(100, 110);
        r.Fill(new RoundedRectShape(new Rect(8, 4, 84, 100), 26), skin.Suit);
        r.Fill(new RoundedRectShape(new Rect(8, 4, 84, 14), 7), RecipeLibrary.Shade(skin.Suit, 0.8f));
        if (skin.Head == RunnerHead.Face)
        {
            // The white tee under the open jacket, then the jacket's trim down both sides.
            r.Fill(new PolygonShape([new(36, 104), new(64, 104), new(58, 70), new(42, 70)]), Color.White);
            r.Fill(new RoundedRectShape(new Rect(8, 10, 8, 90), 4), skin.Trim);
            r.Fill(new RoundedRectShape(new Rect(84, 10, 8, 90), 4), skin.Trim);
            // The plate's centre is (24 + 26, 36 + 15) = (50, 51), the point the number is drawn
            // at; move both together.
            r.Fill(new RoundedRectShape(new Rect(24, 36, 52, 30), 6), Color.White);
            r.Text(skin.Number, new Vector2(50, 51), 24, Ink);
        }
        else
        {
            r.Fill(new RoundedRectShape(new Rect(30, 20, 40, 10), 4), Ink);
            // The front seam ends at about y 33, just above the belt, whose top is at 30.
            r.Fill(new CapsuleShape(new(50, 100), new(50, 36), 3), RecipeLibrary.Shade(skin.Suit, 0.75f));
        }
        return r;
    }

    /// <summary>
    /// The shape is symmetric about x 18, so one recipe serves both arms. The hand comes last to
    /// cover the sleeve's lower end.
    /// </summary>
    public static SpriteRecipe Arm(RunnerSkin skin) => new SpriteRecipe(36, 100)
        .Fill(new RoundedRectShape(new Rect(4, 18, 28, 80), 13), skin.Suit)
        .Fill(new RoundedRectShape(new Rect(4, 18, 28, 10), 4), skin.Head == RunnerHead.Face ? skin.Trim : RecipeLibrary.Shade(skin.Suit, 0.8f))
        .Fill(new CircleShape(new(18, 14), 13), skin.Head == RunnerHead.Face ? SkinTone : Ink);

    /// <summary>
    /// Symmetric about x 20, so it serves both legs. The shoe is filled after the trouser leg to
    /// hide its hem, and the darker sole goes over the shoe.
    /// </summary>
    public static SpriteRecipe Leg(RunnerSkin skin) => new SpriteRecipe(40, 110)
        .Fill(new RoundedRectShape(new Rect(6, 16, 28, 92), 12), RecipeLibrary.Shade(skin.Suit, 0.9f))
        .Fill(new RoundedRectShape(new Rect(0, 0, 40, 22), 10), skin.Shoes)
        .Fill(new RoundedRectShape(new Rect(0, 0, 40, 6), 3), RecipeLibrary.Shade(skin.Shoes, 0.7f));

    /// <summary>One card picture per skin, in skin order, for the games' skin popups.</summary>
    public static Engine.Drawing.Sprite[] PopupPictures()
    {
        // Index i here is index i in RunnerSkins.All, so a card's position identifies its skin.
        var pictures = new Engine.Drawing.Sprite[RunnerSkins.All.Length];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Engine.UI.UISprites.FromRecipe(Portrait(RunnerSkins.All[i]));
        return pictures;
    }

    /// <summary>The whole runner standing (300 by 300), for the skin popups' cards and the lobby icons.</summary>
    public static SpriteRecipe Portrait(RunnerSkin skin)
    {
        var r = new SpriteRecipe(300, 300);
        r.Fill(new EllipseShape(new(150, 8), new(70, 8)), new Color(0f, 0f, 0f, 0.25f));
        // Positions mirror about x 150: the legs cover 106 to 146 and 154 to 194. Legs go in
        // before the body so the jacket hides their tops, the same layering as the rig's slots.
        r.Figure(Leg(skin), new(106, 2));
        r.Figure(Leg(skin), new(154, 2));
        r.Figure(Arm(skin), new(70, 92));
        r.Figure(Arm(skin), new(194, 92));
        r.Figure(Body(skin), new(100, 96));
        r.Figure(Head(skin), new(100, 196));
        return r;
    }
}
