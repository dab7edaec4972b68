/*
 * Builds the kit and a Cut50Manager, then fills the manager's fields with the objects that its
 * play code moves, shows or hides. The items branch leaves the thing to cut to the manager's
 * Start, which picks one and places it at cutAt; the meat branch builds the meat here and hands it
 * over through UseMeat. These fields must be set before Start runs, because it reads the variant
 * flag, the strip and the target text. Cut50Player depends on some object names and on the knife's
 * child order.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// A cut-in-half level scene: the items variant (a chopping board, the knife above it and the item
/// strip along the bottom) or the meat variant (the butcher's counter, the knife at the side, the
/// scale below and the target on a sign); the slicing hook and the kit in both.
/// </summary>
public sealed class Cut50Scene(bool isCutMeat) : SceneBuilder
{
    public const float CountdownSeconds = 15f;
    public const int KnifeOrder = 20;
    public const int TextOrder = 40;
    /// <summary>
    /// The two limits lie 3.1 below and above the meat's centre at y 1.5, so moving MeatAt means
    /// moving them too.
    /// </summary>
    public const float MeatKnifeDown = -1.6f;
    public const float MeatKnifeUp = 4.6f;
    public const float ReadoutBelowPlate = 2.95f;
    public static readonly Vector2 ItemAt = new(0f, 0f);
    public static readonly Vector2 MeatAt = new(0f, 1.5f);
    private static readonly bool[] Locked = [false, false, false, true];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build(isCutMeat ? "Cut50Meat" : "Cut50", CountdownSeconds, Cut50Sounds.All());
        var game = new GameObject("Cut50Manager").AddComponent<Cut50Manager>();
        game.isCutMeat = isCutMeat;
        screens.LinkTo(game);
        game.slicer = new GameObject("Slicer").AddComponent<Cut50Slicer>();

        var wall = WorldPicture.Add("Kitchen", Sprites.FromRecipe(Cut50Art.KitchenRecipe(Color.FromHex(isCutMeat ? "#FFE3E0" : "#D8F3EC")), 10f, 4f), Vector3.Zero, -10, null);
        _ = wall;
        // Made before the branch because BuildMeat repositions and restyles it as the scale's
        // readout.
        game.txt1 = WorldText("Txt1", isCutMeat ? new Color(0.45f, 1f, 0.55f, 1f) : Color.FromHex("#3B2A20"));
        if (isCutMeat) BuildMeat(game);
        else BuildItems(game, screens);
        game.objTut = LevelSceneKit.AddHint(screens, isCutMeat ? "Cut off exactly the weight asked!" : "Drag the knife, cut it in half!", 560f);
    }

    private static void BuildItems(Cut50Manager game, LevelScreens screens)
    {
        game.cutAt = ItemAt;
        WorldPicture.Add("Board", Sprites.FromRecipe(Cut50Art.BoardRecipe()), new Vector3(ItemAt.X, ItemAt.Y - 0.8f, 0f), 1, null);
        // The quarter turn is given to the picture alone, so the point's offset stays in unturned
        // axes: the cut point starts at y 5.3 - 3.1 = 2.2.
        var knife = Knife(game, new Vector3(ItemAt.X - 3f, 5.3f, 0f), 90f, new Vector3(0f, -3.1f, 0f));
        game.moveLeftRight = knife.AddComponent<MoveLeftRight>();
        // As a child of the knife the dashed line follows the drag, one order beneath the blade,
        // until StartCut hides it.
        game.objDash = WorldPicture.Add("Dash", Sprites.FromRecipe(Cut50Art.DashRecipe(vertical: true)), new Vector3(0f, -5.4f, 0f), KnifeOrder - 1, knife.Transform).GameObject;
        // Only this variant counts both pieces; the meat variant judges the lower piece alone and
        // leaves txt2 null.
        game.txt2 = WorldText("Txt2", Color.FromHex("#3B2A20"));

        var pictures = new Sprite[Cut50Art.Items.Length];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = UISprites.FromRecipe(Cut50Art.ItemIconRecipe(Cut50Art.Items[i]));
        game.UIChooseItem = LevelSceneKit.AddStrip(screens, vertical: false, pictures, Locked, "video_cut_50");
    }

    private static void BuildMeat(Cut50Manager game)
    {
        game.cutAt = MeatAt;
        // The mass passed here must be the weight in kilograms, since pieces share it by area:
        // half of 7 is 3.5, which the manager truncates to 3.
        game.UseMeat(Cut50Builder.Meat(game.Transform, MeatAt, game.meatMass));
        var knife = Knife(game, new Vector3(5.9f, 1.5f, 0f), 0f, new Vector3(-3.1f, 0f, 0f));
        var move = knife.AddComponent<MoveUpDown>();
        move.limitDown = MeatKnifeDown;
        move.limitUp = MeatKnifeUp;
        game.moveUpDown = move;
        // The offset cancels the knife's x of 5.9, which centres the line on the meat at x 0.
        game.objDash = WorldPicture.Add("Dash", Sprites.FromRecipe(Cut50Art.DashRecipe(vertical: false)), new Vector3(-5.9f, 0f, 0f), KnifeOrder - 1, knife.Transform).GameObject;

        WorldPicture.Add("Scale", Sprites.FromRecipe(Cut50Art.ScaleRecipe()), new Vector3(0f, Cut50Manager.ScalePlateY - 0.2f, 0f), 2, null);
        // Measured from the plate height that the manager drops the lower piece to, so scale,
        // readout and landing point move together.
        game.txt1!.Transform.Position = new Vector3(-0.4f, Cut50Manager.ScalePlateY - ReadoutBelowPlate, -1f);
        game.txt1.FontSize = 1.3f;
        game.txt1.Text = "0";
        var kg = WorldText("KgLabel", Color.White);
        kg.Transform.Position = new Vector3(1.5f, Cut50Manager.ScalePlateY - ReadoutBelowPlate, -1f);
        kg.Text = "KG";
        kg.FontSize = 0.8f;
        kg.GameObject.SetActive(true);

        var butcher = new GameObject("Butcher");
        butcher.Transform.Position = new Vector3(-5.4f, 4.4f, 0f);
        butcher.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        WorldPicture.Add("Body", Sprites.FromRecipe(Cut50Art.ButcherRecipe()), Vector3.Zero, 3, butcher.Transform);
        game.aniButcher = butcher.AddComponent<Animator>();
        game.aniButcher.Controller = ButcherMoves();

        // The sign hangs in the middle, clear of the next-game badge on the right and below the countdown.
        WorldPicture.Add("Sign", Sprites.FromRecipe(Cut50Art.SignRecipe()), new Vector3(0f, 7.1f, 0f), 3, null);
        // Cut50Player looks this object up by name: finding it means a meat cut, and the number is
        // parsed from its text once "KG" is removed. The manager's Start writes that text.
        game.txtTarget = WorldText("TxtTarget", Color.FromHex("#C0392B"));
        game.txtTarget.Transform.Position = new Vector3(0f, 6.75f, -1f);
        game.txtTarget.FontSize = 1.1f;
        game.txtTarget.GameObject.SetActive(true);
    }

    /// <summary>The knife: its mover on the root, the picture (which plays the cutting stroke) and the point the cut is taken from.</summary>
    private static GameObject Knife(Cut50Manager game, Vector3 at, float turn, Vector3 point)
    {
        var knife = new GameObject("Knife");
        knife.Transform.Position = at;
        var picture = WorldPicture.Add("KnifePicture", Sprites.FromRecipe(Cut50Art.KnifeRecipe(pointingLeft: true)), Vector3.Zero, KnifeOrder, knife.Transform);
        picture.LocalRotation = turn;
        // The stroke tweens this picture and not the root, so the cut point and the dashed line
        // stay put while the blade moves.
        game.knifeMove = picture;
        // Must stay the second child, after the picture, because Cut50Player reads the cut point
        // with GetChild(1).
        var tip = new GameObject("PointKnife", knife.Transform);
        tip.Transform.LocalPosition = point;
        game.pointKnife = tip.Transform;
        return knife;
    }

    /// <summary>The butcher sways at his counter and hops for joy at a fair cut.</summary>
    private static AnimatorController ButcherMoves()
    {
        var c = new AnimatorController("Butcher").AddParameter("isWin", AnimatorParameterType.Bool);
        // Both clips address the child named "Body", and their first and last keys match so the
        // loop doesn't jump. The butcher's 0.75 scale shrinks the 0.7 hop to 0.525 in the world.
        var idle = c.AddState("Idle", new AnimationClip("ButcherIdle", loop: true) { Length = 2f }
            .Rotation("Body", new Keyframe<float>(0f, -3f), new Keyframe<float>(1f, 3f), new Keyframe<float>(2f, -3f)));
        var cheer = c.AddState("Win", new AnimationClip("ButcherWin", loop: true) { Length = 0.5f }
            .Position("Body", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.25f, new Vector3(0f, 0.7f, 0f)), new Keyframe<Vector3>(0.5f, Vector3.Zero)));
        // The manager sets isWin after a matching weight; no transition leads back, so the cheer
        // keeps looping.
        idle.AddTransition(cheer).WhenSet("isWin");
        c.DefaultState = idle;
        return c;
    }

    private static TextRenderer WorldText(string name, Color color)
    {
        var obj = new GameObject(name);
        var text = obj.AddComponent<TextRenderer>();
        text.Color = color;
        text.FontSize = 1f;
        text.Size = new Vector2(5f, 1.6f);
        text.SortingOrder = TextOrder;
        // Texts start hidden: the manager shows the counts when they begin, and a label needed
        // from the start must be switched on by its builder.
        obj.SetActive(false);
        return text;
    }
}
