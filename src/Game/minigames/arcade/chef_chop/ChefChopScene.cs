/*
 * Builds the objects that MasterChefManager and KnifeMove work on and wires them together through
 * public fields. The manager hangs under the board and the vegetable in play under the manager, so
 * both travel with the board when it is moved away, while the knife rides its own sweep object
 * under the same root. BuildPanels adds panels that start hidden, and the manager's Start shows
 * the ones that fit a challenge or free play.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.MasterChef;

/// <summary>
/// The chef-chop level scene: a kitchen counter with the cutting board and its vegetable, the
/// knife sweeping along it, the target or best-score panels, the tap prompt, the vegetable popup
/// and the kit. The board's world is laid out in pixels under a root scaled to world units.
/// </summary>
public sealed class ChefChopScene : SceneBuilder
{
    public const float SweepSeconds = 8f;
    public const int TargetMin = 16;
    public const int TargetMax = 24;
    public const float PixelScale = 0.01f;
    public const float BoardY = -320f;
    public const float VegetableY = 30f;
    /// <summary>
    /// The knife crosses 1080 pixels in SweepSeconds, which is 135 pixels or 1.35 world units a
    /// second, towards lower X.
    /// </summary>
    public const float SweepFromX = 540f;
    public const float SweepToX = -540f;
    /// <summary>
    /// Measured from the sweep object, so a stroke is 300 pixels long wherever the sweep stands.
    /// </summary>
    public static readonly Vector3 KnifeUp = new(0f, 190f, 0f);
    public static readonly Vector3 KnifeDown = new(0f, -110f, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("ChefChop", 0f, ChefChopSounds.All(), TargetMin, TargetMax);
        WorldPicture.Add("Kitchen", Sprites.FromRecipe(ChefChopArt.KitchenRecipe(), 10f, 4f), Vector3.Zero, -10, null);

        var root = new GameObject("ChefChop");
        root.Transform.LocalScale = new Vector3(PixelScale, PixelScale, 1f);
        var board = WorldPicture.Add("BoardWood", Sprites.FromRecipe(ChefChopArt.BoardRecipe(), 1f), new Vector3(0f, BoardY, 0f), 1, root.Transform);
        var game = new GameObject("MasterChefManager", board).AddComponent<MasterChefManager>();
        game.Transform.LocalPosition = new Vector3(0f, VegetableY, 0f);
        screens.LinkTo(game);
        game.pointBoardWood = board;

        // Both arrays are filled with the same k, so a picture's index is also its vegetable's
        // index in radishOrigin.
        var templates = new RadishTopTop[ChefChopArt.VegetableCount];
        var pictures = new Sprite[ChefChopArt.VegetableCount];
        for (var k = 0; k < templates.Length; k++)
        {
            var veg = WorldPicture.Add("Radish" + k, Sprites.FromRecipe(ChefChopArt.VegetableRecipe(k), 1f), Vector3.Zero, 3, root.Transform);
            templates[k] = veg.GameObject.AddComponent<RadishTopTop>();
            // The template stays hidden; ChangeRadish copies it and switches the copy on.
            veg.GameObject.SetActive(false);
            pictures[k] = UISprites.FromRecipe(ChefChopArt.VegetableRecipe(k));
        }
        game.radishOrigin = templates;
        var mark = WorldPicture.Add("ObjCut", Sprites.FromRecipe(ChefChopArt.SliceMarkRecipe(), 1f), Vector3.Zero, 4, root.Transform);
        // Another hidden template, copied under the vegetable by each stroke that lands.
        mark.GameObject.SetActive(false);
        game.objCut = mark.GameObject;

        var sweep = new GameObject("KnifeMove", root.Transform);
        // The sweep hangs from the root and the manager from the board, so both offsets are added
        // here: -320 + 30 = -290 puts the two at one height.
        sweep.Transform.LocalPosition = new Vector3(SweepFromX, BoardY + VegetableY, 0f);
        var move = sweep.AddComponent<KnifeMove>();
        move.fromX = SweepFromX;
        move.toX = SweepToX;
        move.seconds = SweepSeconds;
        move.chefManager = game;
        game.knifeMove = move;
        // Both points and the knife share the sweep object as parent, so their local positions
        // match directly, and a stroke moves the knife vertically while KnifeMove carries the
        // parent sideways.
        game.pointUp = new GameObject("PointUp", sweep.Transform).Transform;
        game.pointUp.LocalPosition = KnifeUp;
        game.pointDown = new GameObject("PointDown", sweep.Transform).Transform;
        game.pointDown.LocalPosition = KnifeDown;
        var knife = new GameObject("KnifePostion", sweep.Transform);
        knife.Transform.LocalPosition = KnifeUp;
        game.knifePostion = knife.Transform;
        game.doRotateCut = WorldPicture.Add("Knife", Sprites.FromRecipe(ChefChopArt.KnifeRecipe(), 1f), Vector3.Zero, 8, knife.Transform);

        BuildPanels(screens, game);
        game.objTut = LevelSceneKit.AddHint(screens, "Tap to chop! Make more slices", 1450f);
        game.uIChooseSkinCut = SkinPopupBuilder.BuildTwoOffer<UIChooseSkinCut>(screens.PlayCanvas, pictures, "PICK A VEGETABLE");
        game.uIChooseSkinCut.ActionChangeSkin = game.ChangeRadish;
    }

    private static void BuildPanels(LevelScreens screens, MasterChefManager game)
    {
        var play = screens.PlayCanvas;
        // The challenge's target sits in its own panel; the counter pill keeps only the count.
        var require = play.AddChild("RequireCut", Anchors.Top, new(0, -560), new(620, 130));
        require.AddImage(UISprites.RoundedRect(65, 8), ShellArt.Pink).RaycastTarget = false;
        require.AddChild("Label", Anchors.Left, new(40, 0), new(200, 110)).AddText("CUT", 64);
        var target = require.AddChild("Target", Anchors.Center, new(0, 0), new(160, 120)).AddText("0", 84, ShellArt.Gold);
        require.AddChild("Slices", Anchors.Right, new(-30, 0), new(240, 110)).AddText("SLICES", 56);
        // Hide the kit's own target text before the field is replaced, because afterwards the
        // field leads to the new label instead.
        screens.MissionCount.txtMission?.GameObject.SetActive(false);
        screens.MissionCount.txtMission = target;
        if (screens.MissionCount.txtNumNowMission?.RectTransform is { } count)
        {
            // Anchors in opposite corners with no offset or extra size make the count fill its
            // parent.
            count.AnchorMin = Vector2.Zero;
            count.AnchorMax = Vector2.One;
            count.AnchoredPosition = Vector2.Zero;
            count.SizeDelta = Vector2.Zero;
        }
        require.GameObject.SetActive(false);
        game.objRequireCut = require.GameObject;

        var best = play.AddChild("Highscore", Anchors.Top, new(0, -540), new(360, 90));
        best.AddImage(UISprites.RoundedRect(45, 0), new Color(0.08f, 0.04f, 0.2f, 0.6f)).RaycastTarget = false;
        game.txtHighscore = best.AddChild("Text", Anchors.Stretch).AddText("BEST 0", 52, ShellArt.Gold);
        best.GameObject.SetActive(false);
        game.objHighscore = best.GameObject;

        var tap = play.AddChild("TapToCut", Anchors.Bottom, new(0, 420), new(900, 160));
        // The manager ignores presses over UI, so the prompt takes no raycasts and a tap on its
        // words can still start the sweep.
        tap.AddText("TAP TO CUT!", 110, Color.White).RaycastTarget = false;
        tap.GameObject.SetActive(false);
        game.objTapToCut = tap.GameObject;
    }
}
