/*
 * Builds the whole level in one pass and hands every created part to a LevelManager through its
 * public fields. The fruit pictures are loaded before the fruit template, which takes the first of
 * them, and the sticks are made as children of the manager because LevelManager.Start finds them
 * by walking its own children. Boards and tutorial hints are created on the play canvas with
 * placeholder contents. LevelManager.Start then chooses which board is visible and fills it, and
 * the first tap on a stick swaps the hints.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Orvalen;
using Orvalen.FruitArt;
using Orvalen.UI;

namespace Dravune.Game9;

/// <summary>
/// The fruit-sticks level scene: an orchard, a row of five sticks with their tap areas, the
/// pooled numbered fruit, the preview row's place, the two score boards and the tutorial steps.
/// </summary>
public sealed class FruitSticksScene : SceneBuilder
{
    public const float CountdownSeconds = 90f;
    public const int Sticks = 5;
    public const float StickSpacing = 1.8f;
    public const float FirstY = -6.2f;
    /// <summary>
    /// World height of lifted fruits. The pole length and each stick's out point both derive from
    /// OutY - FirstY, which is 3.6 + 6.2 = 9.8, so changing either constant moves them together.
    /// </summary>
    public const float OutY = 3.6f;
    public const float FallY = 5.95f;
    private static readonly Color Pill = new(0.2f, 0.3f, 0.1f, 0.75f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("FruitSticks", CountdownSeconds, FruitSticksSounds.All());
        var game = new GameObject("LevelManager").AddComponent<LevelManager>();
        screens.LinkTo(game);
        WorldPicture.Add("Background", Sprites.FromRecipe(FruitSticksArt.BackgroundRecipe(), 10f, 4f), new Vector3(0f, 1f, 0f), -10);

        // List position is the fruit level, so the order of FruitRecipe(k) decides which picture a
        // level shows. This must run before FruitPrefab, which reads levelSprite[0].
        for (var k = 0; k < FruitPictures.Count; k++) game.levelSprite.Add(Sprites.FromRecipe(FruitSticksArt.FruitRecipe(k), FruitSticksArt.FruitPixelsPerUnit));
        var fruits = new GameObject("Fruits");
        game.fruitParent = fruits.Transform;
        game.fruitPrefab = FruitPrefab(game, fruits.Transform);

        var pole = Sprites.FromRecipe(FruitSticksArt.StickRecipe(OutY - FirstY + 0.2f));
        for (var i = 0; i < Sticks; i++)
        {
            // Centres the row on x = 0: with five sticks the middle index is 2, so the sticks
            // stand at -3.6, -1.8, 0, 1.8 and 3.6.
            var x = (i - ((Sticks - 1) / 2f)) * StickSpacing;
            var obj = new GameObject("Stick" + i, game.Transform);
            obj.Transform.Position = new Vector3(x, FirstY, 0f);
            WorldPicture.Add("Pole", pole, new Vector3(0f, -0.75f, 0f), 2, obj.Transform);
            var area = obj.AddComponent<BoxCollider2D>();
            // The tap area is 0.1 narrower than the spacing, so neighbouring areas never overlap
            // and a tap belongs to one stick. Its height runs from 5.8 - 6.6 = -0.8 to 12.4 above
            // the stick's origin, covering the pole and the lifted fruits.
            area.Size = new Vector2(StickSpacing - 0.1f, 13.2f);
            area.Offset = new Vector2(0f, 5.8f);
            var stick = obj.AddComponent<Stick>();
            stick._onMouseDownEvent = obj.AddComponent<Dravune.Utils.OnMouseDownEvent>();
            stick.firstPoint = new GameObject("FirstPoint", obj.Transform).Transform;
            var outPoint = new GameObject("OutPoint", obj.Transform);
            outPoint.Transform.LocalPosition = new Vector3(0f, OutY - FirstY, 0f);
            stick.outPoint = outPoint.Transform;
        }
        var fall = new GameObject("FallPoint");
        // Start of the preview row. LevelHelper.GetHorizontalPosition steps right from here by
        // StickOffset, so at the default 1.5 five fruits run from x = -3 to 3.
        fall.Transform.Position = new Vector3(-(Sticks - 1) * LevelManager.DefaultStickOffset / 2f, FallY, 0f);
        game.fallPoint = fall.Transform;

        Boards(screens.PlayCanvas, game);
        game.objTut1 = Tutorial(screens.PlayCanvas, "Tap a stick to lift its top fruits");
        game.objTut2 = Tutorial(screens.PlayCanvas, "Tap another stick to put them there");
    }

    private static GameObject FruitPrefab(LevelManager game, Transform parent)
    {
        var obj = new GameObject("Fruit", parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = game.levelSprite[0];
        renderer.SortingOrder = Fruit.SortingFruit;
        var badge = WorldPicture.Add("Badge", Sprites.FromRecipe(FruitSticksArt.BadgeRecipe()), new Vector3(0.42f, -0.4f, 0f), Fruit.SortingNumber, obj.Transform);
        var label = new GameObject("Level", badge);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 0.36f;
        text.Size = new Vector2(0.6f, 0.5f);
        text.Color = Color.White;
        // One above the badge, otherwise the badge could cover its own number.
        text.SortingOrder = Fruit.SortingNumber + 1;
        text.Text = "1";
        var fruit = obj.AddComponent<Fruit>();
        fruit._renderer = renderer;
        fruit.textLevel = text;
        fruit.fxSpawn = Sprites.FromRecipe(new SpriteRecipe(160, 160).Fill(new StarShape(new Vector2(80, 80), 8, 76, 36, 0, 6), ShellArt.Gold with { A = 0.8f }));
        // The template stays inactive, so it is not seen as a fruit itself;
        // LevelManager.GetNewFruit spawns the playing fruits from it.
        obj.SetActive(false);
        return obj;
    }

    private static void Boards(RectTransform canvas, LevelManager game)
    {
        var best = canvas.AddChild("ObjHighscore", Anchors.Top, new(0, -150), new(380, 140));
        best.AddImage(UISprites.RoundedRect(40, 8), Pill).RaycastTarget = false;
        best.AddChild("Label", Anchors.Left, new(20, 0), new(150, 60), pivot: new(0, 0.5f)).AddText("BEST", 44, ShellArt.Gold);
        game.spriteHighscore = best.AddChild("Fruit", Anchors.Center, new(45, 0), new(120, 120)).AddImage();
        game.spriteHighscore.RaycastTarget = false;
        game.txtHighscore = best.AddChild("Number", Anchors.Right, new(-60, 0), new(100, 90)).AddText("1", 64);
        game.objHighscore = best.GameObject;

        var goal = canvas.AddChild("ObjTarget", Anchors.Top, new(0, -398), new(380, 86));
        goal.AddImage(UISprites.RoundedRect(43, 8), Pill).RaycastTarget = false;
        goal.AddChild("Label", Anchors.Left, new(20, 0), new(130, 60), pivot: new(0, 0.5f)).AddText("GOAL", 36, ShellArt.Gold);
        game.spriteTarget = goal.AddChild("Fruit", Anchors.Center, new(50, 0), new(80, 80)).AddImage();
        game.spriteTarget.RaycastTarget = false;
        game.textTarget = goal.AddChild("Number", Anchors.Right, new(-48, 0), new(80, 80)).AddText("4", 56);
        // Hidden until LevelManager.Start finds a challenge; free play keeps the best-score board
        // instead.
        goal.GameObject.SetActive(false);
        game.objTarget = goal.GameObject;
    }

    private static GameObject Tutorial(RectTransform canvas, string text)
    {
        // Both hints use this same place, so only one may be active at a time.
        var hint = canvas.AddChild("Tut", Anchors.Top, new(0, -520), new(900, 100));
        hint.AddImage(UISprites.RoundedRect(50, 6), ShellArt.Pink).RaycastTarget = false;
        hint.AddChild("Text", Anchors.Stretch).AddText(text, 44);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }
}
