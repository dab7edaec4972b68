/*
 * Builds the dance's heads-up display in one pass and hands its parts to the objects that drive
 * them: texts and hints to CatRotateController, the time bar and hearts to UICatRotate, the start
 * hint to TapTapCat. Parts near the hit ring are placed by converting the ring's world position to
 * screen units, so they follow the scene's ZoneX and LaneY. Build needs the controller's tapTapCat
 * to be set beforehand.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.CatRotate;

/// <summary>
/// The dance's screen over the club: score and best at the top, the time bar and the hearts, the
/// combo over the hit ring, and the hints. Nothing on it takes a touch, so every tap reaches the lane.
/// </summary>
public static class CatDancePanel
{
    private static readonly Color Pill = new(0.1f, 0.03f, 0.22f, 0.78f);

    /// <summary>The hit ring's place on the reference screen, from the bottom centre.</summary>
    private static Vector2 ZoneOnScreen => new(CatDanceScene.ZoneX * PixelsPerUnit, (CatDanceScene.LaneY + 14f) * PixelsPerUnit);

    /// <summary>
    /// Assumes a 1920-high reference screen showing 28 world units centred on y 0, about 68.6 per
    /// unit. The ring at (-5.2, -9.6) then lands near (-357, 302) from the bottom centre.
    /// </summary>
    private const float PixelsPerUnit = 1920f / 28f;

    public static void Build(CatRotateController game)
    {
        var canvas = Canvas.Create("CatRotateCanvas", InGameBarBuilder.LevelCanvasOrder).RectTransform;
        var screen = canvas.AddChild("UICatRotate", Anchors.Stretch);
        var panel = screen.GameObject.AddComponent<UICatRotate>();
        // Panel and controller are linked both ways, so each can reach the other.
        panel.controller = game;
        game.uICatRotate = panel;

        var score = screen.AddChild("Score", Anchors.Top, new(0, -118), new(380, 130));
        Quiet(score.AddImage(UISprites.RoundedRect(60, 6), Pill));
        game.txtScoreNow = Quiet(score.AddChild("ScoreNow", Anchors.Stretch).AddText("0", 96, Color.White));

        var best = screen.AddChild("Best", Anchors.Top, new(0, -218), new(300, 62));
        Quiet(best.AddImage(UISprites.RoundedRect(31, 0), Pill));
        Quiet(best.AddChild("Label", Anchors.Left, new(24, 0), new(140, 56), pivot: new(0, 0.5f)).AddText("BEST", 38, ShellArt.Gold, TextAnchor.MiddleLeft));
        game.txtHighscore = Quiet(best.AddChild("Highscore", Anchors.Right, new(-24, 0), new(140, 56), pivot: new(1, 0.5f)).AddText("0", 42, Color.White, TextAnchor.MiddleRight));

        var bar = screen.AddChild("TimeBar", Anchors.Top, new(0, -292), new(560, 42));
        Quiet(bar.AddImage(UISprites.RoundedRect(21, 0), Pill));
        // The size of -12 on a stretched child leaves a 6 pixel rim of the bar visible, and radius
        // 15 is half of the remaining height of 30.
        var fill = Quiet(bar.AddChild("Fill", Anchors.Stretch, size: new(-12, -12)).AddImage(UISprites.RoundedRect(15, 0), Color.FromHex("#3FE0FF"), ImageType.Filled));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        panel.imgTime = fill;

        var full = UISprites.FromRecipe(CatDanceArt.HeartRecipe(broken: false));
        panel.spriteBreak = UISprites.FromRecipe(CatDanceArt.HeartRecipe(broken: true));
        for (var i = 0; i < 5; i++)
        {
            // Centres the five hearts: offsets run from -192 to 192, with 12 pixels between the
            // 84-wide pictures. They enter imgHeart from left to right.
            var heart = screen.AddChild("Heart" + i, Anchors.Top, new((i - 2) * 96, -372), new(84, 76));
            panel.imgHeart.Add(Quiet(heart.AddImage(full)));
        }

        var combo = screen.AddChild("Combo", Anchors.Bottom, ZoneOnScreen + new Vector2(40, 150), new(240, 100));
        game.txtCombo = Quiet(combo.AddText("x2", 80, ShellArt.Gold));
        combo.GameObject.AddComponent<PopOnEnable>();

        // CatDanceAutoPlayer looks for "TextTap" by name to know that the dance waits for its
        // first tap, so renaming it would stop the auto player from starting.
        var tapHint = Hint(screen, "TextTap", "TAP TO DANCE!", new(0, 170), ShellArt.Pink);
        tapHint.AddComponent<PopOnEnable>();
        game.tapTapCat!.objTextTap = tapHint;
        game.objTextYou = Hint(screen, "TextYou", "YOU", new(0, -70), new Color(0.1f, 0.03f, 0.22f, 0.85f), 220);

        // Line and hand share this parent, so one SetActive shows or hides the whole lesson.
        var tut = screen.AddChild("Tutorial", Anchors.Stretch);
        var line = tut.AddChild("Line", Anchors.Bottom, new(0, ZoneOnScreen.Y + 210), new(900, 110));
        Quiet(line.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Pink));
        Quiet(line.AddChild("Text", Anchors.Stretch).AddText("Tap when a note is in the ring!", 46));
        // The pivot at the top centre puts the fingertip, not the middle of the hand, at this
        // point, and the rotation below turns the hand about that tip.
        var hand = tut.AddChild("Hand", Anchors.Bottom, ZoneOnScreen + new Vector2(70, -70), new(120, 154), pivot: new(0.5f, 1f));
        Quiet(hand.AddImage(UISprites.FromRecipe(CatDanceArt.HandRecipe())));
        hand.Transform.LocalRotation = 25f;
        tut.GameObject.SetActive(false);
        game.objTut = tut.GameObject;
    }

    /// <summary>
    /// Returns the whole pill, not its text, so that the caller can switch both on and off
    /// together.
    /// </summary>
    private static GameObject Hint(RectTransform parent, string name, string text, Vector2 at, Color back, float width = 640)
    {
        var hint = parent.AddChild(name, Anchors.Center, at, new(width, 110));
        Quiet(hint.AddImage(UISprites.RoundedRect(55, 6), back));
        Quiet(hint.AddChild("Text", Anchors.Stretch).AddText(text, 56));
        return hint.GameObject;
    }

    /// <summary>
    /// Turns off touch on a graphic and returns it with its own type, so calls can be chained into
    /// an assignment. A new graphic on this screen must pass through here too, or it could catch
    /// taps meant for the lane.
    /// </summary>
    private static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
