/*
 * Turns checked level data into a tree of UI objects under one root and fills the controller's
 * lists of nodes, shapes and bubbles, which the controller later counts to know when each phase is
 * done. Children are added from back to front: mat, slots, finished picture, tray, loose shapes,
 * hands. The data must have passed KneadingLevelFile.Check, because the first slot, shape and
 * bubble are read without a test. Object names matter too, since KneadingPlayer finds its targets
 * by them.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>Makes a level's objects from its data: the mat with its slots, the finished picture and its bubbles, the tray of loose shapes, the hints.</summary>
public static class KneadingLevelBuilder
{
    public const float TrayY = -600f;
    public const float HandLoopSeconds = 1.2f;

    public static LevelController Build(KneadingLevelData data, RectTransform parent)
    {
        var side = 2 * KneadingLevelData.BoardHalf;
        var root = parent.AddChild("Level " + data.Title, Anchors.Center, Vector2.Zero, new(side, side));
        // The tutorial class is itself a LevelController, so everything below fills either one
        // alike; only the hints at the end depend on the choice.
        LevelController level = data.IsTutorial ? root.GameObject.AddComponent<LevelTutorial>() : root.GameObject.AddComponent<LevelController>();

        Picture(root, "Mat", KneadingArt.MatRecipe(), Vector2.Zero, side);
        foreach (var (kind, at) in data.Slots)
        {
            // KneadingPlayer pairs "Node " and "Shape " objects by the kind after the prefix, so
            // both names must keep this form.
            var slot = Picture(root, "Node " + kind, KneadingArt.NodeRecipe(kind), at, KneadingArt.Side);
            var node = slot.GameObject.AddComponent<Node>();
            node.type = kind;
            level.listNodes.Add(node);
        }

        // Bubbles are children of the picture, so they hide and show with it. It sits at the
        // root's centre, so a bubble's anchored position is also its board position, which popping
        // compares with the pointer.
        var picture = Picture(root, "Picture", KneadingArt.PictureRecipe(data), Vector2.Zero, side);
        level.objFull = picture.GameObject;
        foreach (var at in data.Bubbles)
        {
            var color = KneadingArt.ColorOf(NearestKind(data, at));
            var bubble = Picture(picture, "Bubble", KneadingArt.BubbleRecipe(color, popped: false), at, KneadingLevelData.BubbleSize);
            var touch = bubble.GameObject.AddComponent<Touch>();
            touch.image = bubble.GameObject.GetComponent<Image>();
            touch.listSprs = [KneadingArt.Ui(KneadingArt.BubbleRecipe(color, popped: false)), KneadingArt.Ui(KneadingArt.BubbleRecipe(color, popped: true))];
            level.listTouchsPhase2.Add(touch);
        }

        // Picture makes squares, so the height is cut from 980 to 200 afterwards.
        Picture(root, "Tray", KneadingArt.TrayRecipe(), new Vector2(0, TrayY), 980).SizeDelta = new(980, 200);
        foreach (var (kind, at) in data.Shapes)
        {
            var piece = Picture(root, "Shape " + kind, KneadingArt.ShapeRecipe(kind), at, KneadingArt.Side);
            piece.GameObject.GetComponent<Image>()!.RaycastTarget = true;
            var shape = piece.GameObject.AddComponent<Shape>();
            shape.Type = kind;
            shape.PosStart = at;
            // The resting scale must stay at or below 0.5, or KneadingPlayer no longer takes the
            // shape for a loose one.
            piece.LocalScale = new Vector3(shape.startScale, shape.startScale, 1f);
            level.listShapes.Add(shape);
        }

        if (level is LevelTutorial tutorial) AddHints(tutorial, root, data);
        return level;
    }

    /// <summary>The drag hint slides from the first loose shape to its slot; the pop hint taps on the first bubble.</summary>
    private static void AddHints(LevelTutorial tutorial, RectTransform root, KneadingLevelData data)
    {
        var (kind, from) = data.Shapes[0];
        // Falls back to the shape's own place; in checked data a slot of the same kind exists, and
        // the first one listed wins.
        var to = from;
        foreach (var slot in data.Slots)
            if (slot.Type == kind)
            {
                to = slot.At;
                break;
            }
        var hand1 = Picture(root, "Hand1", KneadingArt.HandRecipe(), from, 200);
        hand1.SizeDelta = new(200, 240);
        // Restart jumps back to the shape after each slide, while the pop hint's Yoyo shrinks for
        // 0.6 s and grows for 0.6 s, so both cycles last 1.2 s.
        hand1.TweenAnchoredMove(to, HandLoopSeconds).SetLoops(-1, Engine.Tweening.LoopType.Restart).SetTarget(hand1);
        tutorial.hand1 = hand1.GameObject;
        var hand2 = Picture(root, "Hand2", KneadingArt.HandRecipe(), data.Bubbles[0], 200);
        hand2.SizeDelta = new(200, 240);
        hand2.TweenScale(0.85f, HandLoopSeconds / 2).SetLoops(-1, Engine.Tweening.LoopType.Yoyo).SetTarget(hand2);
        tutorial.hand2 = hand2.GameObject;
        hand1.GameObject.SetActive(false);
        hand2.GameObject.SetActive(false);
    }

    /// <summary>
    /// Gives a bubble the colour of the slot closest to it; on a tie the slot listed earlier stays.
    /// </summary>
    private static TypeShape NearestKind(KneadingLevelData data, Vector2 at)
    {
        var best = data.Slots[0];
        foreach (var slot in data.Slots)
            if (Vector2.Distance(slot.At, at) < Vector2.Distance(best.At, at)) best = slot;
        return best.Type;
    }

    /// <summary>
    /// Adds a centred square image that ignores raycasts; callers that need another size or
    /// raycasts change it on the result.
    /// </summary>
    private static RectTransform Picture(RectTransform parent, string name, Engine.Drawing.Recipes.SpriteRecipe recipe, Vector2 at, float size)
    {
        var rect = parent.AddChild(name, Anchors.Center, at, new(size, size));
        rect.AddImage(KneadingArt.Ui(recipe)).RaycastTarget = false;
        return rect;
    }
}
