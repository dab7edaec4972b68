/*
 * Draws the pictures of the in-game overlays from shapes in code and turns each recipe into a
 * sprite. Shapes are painted in call order, so later fills cover earlier ones, and y grows
 * upwards. RoundIconButton joins a round face and an icon into a finished button, while the other
 * sprites are handed to the caller to place.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>The in-game overlays' pictures: round glossy buttons with white symbols, and the three reaction faces.</summary>
public static class InGameArt
{
    public const float ButtonSide = 150f;
    private static readonly Color Outline = Color.FromHex("#2A1F5E");

    /// <summary>
    /// The ball gets 59 (150 / 2 - 16), which stays 16 short of half the button's side.
    /// </summary>
    public static Sprite RoundButton(Color face) => UISprites.FromRecipe(RecipeLibrary.Ball(ButtonSide / 2f - 16f, face));

    /// <summary>
    /// The door is painted last in the same sky colour that the home buttons use for their face, so
    /// it looks like a hole in the white house.
    /// </summary>
    public static Sprite Home() => UISprites.FromRecipe(new SpriteRecipe(100, 100)
        .Fill(new PolygonShape([new(12, 52), new(50, 88), new(88, 52)], 4), Color.White)
        .Fill(new RoundedRectShape(new Rect(24, 14, 52, 44), 6), Color.White)
        .Fill(new RoundedRectShape(new Rect(42, 14, 16, 26), 4), ShellArt.Sky));

    /// <summary>
    /// The lens is a pink disc of radius 20 under a white one of radius 11, leaving a pink ring 9
    /// wide that matches the camera buttons' face.
    /// </summary>
    public static Sprite Camera() => UISprites.FromRecipe(new SpriteRecipe(100, 100)
        .Fill(new RoundedRectShape(new Rect(10, 20, 80, 58), 14), Color.White)
        .Fill(new RoundedRectShape(new Rect(34, 70, 32, 16), 6), Color.White)
        .Fill(new CircleShape(new(50, 49), 20), ShellArt.Pink)
        .Fill(new CircleShape(new(50, 49), 11), Color.White));

    public static Sprite Skip() => UISprites.FromRecipe(new SpriteRecipe(100, 100)
        .Fill(new PolygonShape([new(14, 20), new(50, 50), new(14, 80)], 4), Color.White)
        .Fill(new PolygonShape([new(48, 20), new(84, 50), new(48, 80)], 4), Color.White));

    /// <summary>
    /// The bars are 14 high and start 23 apart, which leaves gaps of 9.
    /// </summary>
    public static Sprite List() => UISprites.FromRecipe(new SpriteRecipe(100, 100)
        .Fill(new RoundedRectShape(new Rect(14, 66, 72, 14), 7), Color.White)
        .Fill(new RoundedRectShape(new Rect(14, 43, 72, 14), 7), Color.White)
        .Fill(new RoundedRectShape(new Rect(14, 20, 72, 14), 7), Color.White));

    public static Sprite Heart(bool favourite) =>
        UISprites.FromRecipe(ShellArt.HeartRecipe(40, favourite ? ShellArt.Pink : Color.FromHex("#D9D4F2")));

    /// <summary>A badge that says a strip item needs a video: a small film triangle on a red disc.</summary>
    public static Sprite VideoBadge() => UISprites.FromRecipe(new SpriteRecipe(60, 60)
        .Fill(new CircleShape(new(30, 30), 28), ShellArt.Pink)
        .Fill(new PolygonShape([new(22, 16), new(46, 30), new(22, 44)], 3), Color.White));

    /// <summary>
    /// The inner square is inset by 10 on each side, so the outer fill remains visible as a border:
    /// gold when chosen, white otherwise.
    /// </summary>
    public static Sprite StripSlot(bool chosen) => UISprites.FromRecipe(new SpriteRecipe(180, 180)
        .Shadow(new RoundedRectShape(new Rect(10, 10, 160, 160), 34), 8, new(0, -5), new Color(0.08f, 0.04f, 0.2f, 0.3f))
        .Fill(new RoundedRectShape(new Rect(10, 10, 160, 160), 34), chosen ? ShellArt.Gold : Color.White)
        .Fill(new RoundedRectShape(new Rect(20, 20, 140, 140), 26), chosen ? Color.FromHex("#FFF3C4") : Color.FromHex("#F1EEFF")));

    /// <summary>Reaction k: 0 grinning, 1 starry eyes, 2 laughing with tears.</summary>
    public static Sprite Emoji(int k)
    {
        var r = new SpriteRecipe(420, 420);
        var c = new Vector2(210, 210);
        r.Shadow(new CircleShape(c, 180), 16, new(0, -10), new Color(0.08f, 0.04f, 0.2f, 0.35f));
        r.Fill(new CircleShape(c, 180), Paint.Radial(Color.FromHex("#FFE066"), Color.FromHex("#FFB020"), c + new Vector2(-60, 70), 260));
        r.Stroke(new CircleShape(c, 180), 8, RecipeLibrary.Shade(Color.FromHex("#FFB020"), 0.8f));
        // Only the eyes differ between the faces. Their x positions mirror around the centre at
        // 210, such as 150 and 270. Any k other than 0 or 1 gets the laughing face.
        switch (k)
        {
            case 0:
                r.Fill(new EllipseShape(new(150, 250), new(22, 34)), Outline);
                r.Fill(new EllipseShape(new(270, 250), new(22, 34)), Outline);
                break;
            case 1:
                r.Fill(new StarShape(new(148, 250), 5, 44, 20, 0, 3), ShellArt.Pink);
                r.Fill(new StarShape(new(272, 250), 5, 44, 20, 0, 3), ShellArt.Pink);
                break;
            default:
                r.Stroke(new ArcShape(new(150, 240), 30, 10, 20, 140), 2, Outline);
                r.Stroke(new ArcShape(new(270, 240), 30, 10, 20, 140), 2, Outline);
                r.Fill(new EllipseShape(new(96, 200), new(18, 34)), ShellArt.Sky);
                r.Fill(new EllipseShape(new(324, 200), new(18, 34)), ShellArt.Sky);
                break;
        }
        // The open grin: a half-disc mouth with a tongue.
        r.Fill(new PolygonShape(MouthPoints(), 6), Outline);
        r.Fill(new EllipseShape(new(210, 108), new(46, 22)), ShellArt.Pink);
        return UISprites.FromRecipe(r);
    }

    /// <summary>
    /// Traces the lower half of an ellipse from left to right; closing the polygon gives the mouth
    /// its straight top edge.
    /// </summary>
    private static Vector2[] MouthPoints()
    {
        var points = new Vector2[13];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by 12, one less than the point count, includes both ends of the half turn
            // in steps of 15 degrees: i = 0 gives (110, 170), i = 6 the lowest point (210, 84) and
            // i = 12 gives (310, 170).
            var a = MathF.PI + (MathF.PI * i / (points.Length - 1));
            points[i] = new Vector2(210 + (MathF.Cos(a) * 100), 170 + (MathF.Sin(a) * 86));
        }
        return points;
    }

    public static Button RoundIconButton(RectTransform parent, string name, Anchors anchors, Vector2 position, Color face, Sprite icon)
    {
        var rt = parent.AddChild(name, anchors, position, new Vector2(ButtonSide, ButtonSide));
        var button = rt.AddButton("", sprite: RoundButton(face), color: Color.White);
        // The child's name matters: InGameBarBuilder.BuildNormal looks up "Icon" to reach the
        // heart's image. With its raycast target off, the icon leaves presses to the button
        // beneath.
        rt.AddChild("Icon", Anchors.Center, new Vector2(0, 4), new Vector2(78, 78)).AddImage(icon).RaycastTarget = false;
        return button;
    }
}
