/*
 * Builds a draw-line level's canvas and wires the pieces into a LevelController, which afterwards
 * runs the play by itself. Build picks the controller class from the level's kind, calls Outline
 * for both circles, lays out the texts, pot, bar and finger, and returns the controller. The
 * controller later reads lengths back from these rectangles, so their sizes, pivots and shared
 * parent are part of the rules of play, not just looks.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.DrawLine;

/// <summary>
/// Makes one level object from its layout: its own canvas with the paper, the pencilled outlines
/// and their ink rings, the ink pot and bar on the right, the finger marker and the percentage.
/// </summary>
public static class DrawLineLevelBuilder
{
    public static readonly Vector2 BarFoot = new(400f, -660f);
    public const float HintLow = 70f;
    public const float HintHigh = 420f;

    /// <summary>
    /// The controller comes back without its missionTime and soundAll, and level.Seconds is not
    /// read here; the caller supplies what the level needs beyond its layout.
    /// </summary>
    public static LevelController Build(DrawLineLevel level, int number, Transform parent)
    {
        var canvas = Canvas.Create("DrawLevel" + number, InGameBarBuilder.LevelCanvasOrder - 1);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var root = canvas.RectTransform;
        // The centred pivot makes a point local to the board equal to the anchored position of a
        // centre-anchored child, which is how the controller puts the finger under the pointer.
        var board = root.AddChild("Board", Anchors.Stretch, pivot: new Vector2(0.5f, 0.5f));
        board.AddChild("Paper", Anchors.Stretch).AddImage(UISprites.FromRecipe(DrawLineArt.PaperRecipe())).RaycastTarget = false;

        var go = board.GameObject;
        LevelController controller = level.Kind switch
        {
            DrawLineKind.OneCircle => go.AddComponent<LevelDraw1Circle>(),
            DrawLineKind.HalfCircle => go.AddComponent<LevelDrawHalfCircle>(),
            _ => go.AddComponent<LevelController>(),
        };
        controller.canvasLevel = root;
        controller.speedFillBall = level.SpeedFillBall;

        var half = level.Kind == DrawLineKind.HalfCircle;
        controller.imgLine1 = Outline(board, "Line1", level.Circle1, half);
        controller.imgLine2 = Outline(board, "Line2", level.Circle2, false);
        // A one-circle or half-circle level measures its second outline and then leaves it out.
        if (level.Kind != DrawLineKind.TwoCircles) controller.imgLine2.Transform.Parent!.GameObject.SetActive(false);

        var title = board.AddChild("Title", Anchors.Center, new Vector2(-120, 470), new Vector2(600, 80));
        title.AddText("LEVEL " + number.ToString(CultureInfo.InvariantCulture), 56, DrawLineArt.Ink);

        var percent = board.AddChild("Percent", Anchors.Center, new Vector2(-120, -330), new Vector2(560, 150));
        percent.AddImage(UISprites.RoundedRect(60, 6), Color.White).RaycastTarget = false;
        controller.txtPercent = percent.AddChild("Text", Anchors.Stretch).AddText("0%", 96, DrawLineArt.Ink);

        var hint = board.AddChild("Hint", Anchors.Center, new Vector2(-120, -520), new Vector2(640, 100));
        hint.AddText(half ? "Pull up just enough ink for the half circle!" : level.Kind == DrawLineKind.TwoCircles ? "Pull up just enough ink for both circles!" : "Pull up just enough ink for the circle!", 40, Color.FromHex("#4B3A8F"));
        controller.objHint = hint.GameObject;

        var pot = board.AddChild("Pot", Anchors.Center, BarFoot + new Vector2(0, -40), new Vector2(150, 110));
        pot.AddImage(UISprites.FromRecipe(DrawLineArt.PotRecipe())).RaycastTarget = false;
        var barParent = board.AddChild("BarParent", Anchors.Center, BarFoot, new Vector2(48, 0));
        // With its pivot at the bottom edge the bar grows upwards from the foot as its height is
        // set. The height is the finger's Y less BarParent's Y, so a finger at -590 over a foot at
        // -660 gives 70.
        var barRt = barParent.AddChild("Bar", Anchors.Center, Vector2.Zero, new Vector2(44, 0), pivot: new Vector2(0.5f, 0f));
        var bar = barRt.AddImage(UISprites.FromRecipe(DrawLineArt.BarRecipe()), type: ImageType.Filled);
        bar.FillMethod = FillMethod.Vertical;
        bar.FillOrigin = 0;
        // Pouring lowers this fill from 1 to 0 and leaves the rectangle's height alone, so the
        // pulled length can still be read.
        bar.FillAmount = 1f;
        bar.RaycastTarget = false;
        // Puts the pot over the bar's foot; the finger is added afterwards and so stays above
        // both.
        pot.SetAsLastSibling();
        controller.bar = bar;
        controller.transParentBar = barParent;

        var finger = board.AddChild("Finger", Anchors.Center, BarFoot + new Vector2(0, HintLow), new Vector2(130, 130));
        finger.AddImage(UISprites.FromRecipe(DrawLineArt.FingerRecipe())).RaycastTarget = false;
        controller.transFinger = finger;
        if (level.Kind == DrawLineKind.TwoCircles) AddMover(controller, level);
        // Swings the finger between 70 and 420 units above the foot without end, until the
        // controller kills the tween on the first press or on destroy.
        controller.hintTween = static f => f.TweenAnchoredMoveY(BarFoot.Y + HintHigh, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return controller;
    }

    /// <summary>A pencilled outline with the ink ring that fills it, returning the ring.</summary>
    private static Image Outline(RectTransform board, string name, DrawLineCircle circle, bool half)
    {
        var holder = board.AddChild(name + "Outline", Anchors.Center, circle.Center, new Vector2(circle.Diameter));
        // Must equal the side GuideRecipe draws, or the dashes would not line up with the ring: a
        // diameter of 260 gives 290.
        var guideSide = circle.Diameter + DrawLineArt.LineThickness + 8;
        holder.AddChild("Guide", Anchors.Center, Vector2.Zero, new Vector2(guideSide)).AddImage(UISprites.FromRecipe(DrawLineArt.GuideRecipe(circle.Diameter, half))).RaycastTarget = false;
        // The width must stay the bare diameter, because the controller takes the outline's length
        // from it: 260 gives about 817 units.
        var ring = holder.AddChild(name, Anchors.Center, Vector2.Zero, new Vector2(circle.Diameter));
        var image = ring.AddImage(UISprites.FromRecipe(DrawLineArt.RingRecipe(circle.Diameter)), type: ImageType.Filled);
        image.FillMethod = FillMethod.Radial360;
        // A full circle is drawn from the top; a half circle from its left end over the top.
        image.FillOrigin = half ? 3 : 2;
        image.FillClockwise = true;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Needs both rings and the finger already set on the controller. The pouring speed over circle
    /// 1's radius gives a turning rate: 620 over 130 is about 4.77 radians a second.
    /// </summary>
    private static void AddMover(LevelController controller, DrawLineLevel level)
    {
        var mover = controller.GameObject.AddComponent<MoveAroundCircle>();
        mover.circleImage1 = (RectTransform)controller.imgLine1!.Transform;
        mover.circleImage2 = (RectTransform)controller.imgLine2!.Transform;
        mover.movingObject = controller.transFinger;
        mover.speed1 = mover.speed2 = mover.speed3 = level.SpeedFillBall / (level.Circle1.Diameter * 0.5f);
    }
}
