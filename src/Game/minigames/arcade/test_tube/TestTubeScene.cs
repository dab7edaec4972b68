/*
 * Assembles the level in Build: the shared screens first, then the LevelController, then the world
 * objects and the panel, whose references are written into the controller's fields. MakeTube and
 * MakeHand set up the physics side: kinematic tubes with trigger boxes, and a hand whose child box
 * carries the tag that a Tube checks on contact. Object names matter too, because TestTubePlayer
 * finds "Hand" and "Tube0" to "Tube6" by name and uses the hand constants to time its taps.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen.TestTube;

/// <summary>
/// The test-tube level scene: a laboratory, a rack of tubes across the top, the hand on its
/// sleeve below, the caught-count panel, the hint and the kit.
/// </summary>
public sealed class TestTubeScene : SceneBuilder
{
    /// <summary>
    /// TestTubePlayer loops over the same count when it looks for "Tube" + i, so the names made in
    /// MakeTube must run from 0 without gaps.
    /// </summary>
    public const int TubeCount = 7;
    public const float TubeSpacing = 2.6f;
    public const float TubeY = 6f;
    public const float RackY = 7.2f;
    public const float HandStartY = -6f;
    public const float SleeveLength = 26f;
    public static readonly Vector2 HandBoxSize = new(2.8f, 2.6f);
    /// <summary>
    /// Centred 1.9 above the hand's origin and 2.6 tall, the box spans 0.6 to 3.2 above it, which
    /// is y -5.4 to -2.8 while the hand is at HandStartY.
    /// </summary>
    public static readonly Vector2 HandBoxOffset = new(0f, 1.9f);
    public const float HandPixelsPerUnit = 75f;
    public const int BackgroundOrder = -10;
    public const int TubeOrder = 2;
    public const int RackOrder = 3;
    public const int SleeveOrder = 4;
    public const int HandOrder = 5;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("TestTube", 0f, []);
        // A level manager registers the scene itself; the kit's plain one would register it twice.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);

        var game = new GameObject("LevelController").AddComponent<LevelController>();
        game.missionTime = screens.MissionTime;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;
        game.uiLoseNormal = screens.LoseNormal;

        WorldPicture.Add("Background", Sprites.FromRecipe(TestTubeArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, BackgroundOrder);
        Sounds();
        for (var i = 0; i < TubeCount; i++)
        {
            // Centres the row on x = 0: with 7 tubes, i = 0 gives -3 * 2.6 = -7.8, i = 3 gives 0
            // and i = 6 gives 7.8.
            var x = (i - ((TubeCount - 1) / 2f)) * TubeSpacing;
            game.listTubes.Add(MakeTube(i, new Vector3(x, TubeY, 0f)));
        }
        WorldPicture.Add("Rack", Sprites.FromRecipe(TestTubeArt.RackRecipe((TubeCount * TubeSpacing) + 0.6f)), new Vector3(0f, RackY, 0f), RackOrder);
        game.hand = MakeHand();

        var panel = screens.PlayCanvas.AddChild("Mission", Anchors.Top, new(0, -330), new(360, 130));
        panel.AddImage(UISprites.RoundedRect(50, 6), new Color(0.08f, 0.12f, 0.3f, 0.75f)).RaycastTarget = false;
        panel.AddChild("Icon", Anchors.Left, new(30, 0), new(60, 110)).AddImage(UISprites.FromRecipe(TestTubeArt.IconTubeRecipe())).RaycastTarget = false;
        game.textTarget = panel.AddChild("TextTarget", Anchors.Stretch, new(40, 0)).AddText("0/3", 80);
        game.textTarget.RichText = true;
        game.textTarget.RaycastTarget = false;
        game.objMission = panel.GameObject;

        game.objTextTut = LevelSceneKit.AddHint(screens, "Hold to move, let go to grab a tube!", 1000f);
        game.objTextTut.SetActive(true);
    }

    private static void Sounds()
    {
        var sound = OwnSoundPlayer.Add<SoundManager>("TestTubeSound");
        sound.audioDrop = TestTubeSounds.Drop();
        sound.audioCatch = TestTubeSounds.Catch();
    }

    private static Tube MakeTube(int i, Vector3 at)
    {
        var obj = WorldPicture.Add("Tube" + i, Sprites.FromRecipe(TestTubeArt.TubeRecipe(i)), at, TubeOrder).GameObject;
        var body = obj.AddComponent<Rigidbody2D>();
        // Kinematic keeps the tube hanging in the rack until Tube.Drop turns the body Dynamic.
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(TestTubeArt.TubeWidth, TestTubeArt.TubeHeight);
        box.IsTrigger = true;
        var tube = obj.AddComponent<Tube>();
        tube.rigi = body;
        tube.box = box;
        return tube;
    }

    private static Hand MakeHand()
    {
        var obj = new GameObject("Hand");
        obj.Transform.Position = new Vector3(0f, HandStartY, 0f);
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var hand = obj.AddComponent<Hand>();
        hand.objHandOpen = WorldPicture.Add("HandOpen", Sprites.FromRecipe(TestTubeArt.HandOpenRecipe(), HandPixelsPerUnit), Vector3.Zero, HandOrder, obj.Transform).GameObject;
        hand.objHandClose = WorldPicture.Add("HandClose", Sprites.FromRecipe(TestTubeArt.HandClosedRecipe(), HandPixelsPerUnit), Vector3.Zero, HandOrder, obj.Transform).GameObject;
        // The hand starts with its closed picture alone showing, in step with the catching box,
        // which starts disabled below.
        hand.objHandOpen.SetActive(false);
        WorldPicture.Add("Sleeve", Sprites.FromRecipe(TestTubeArt.SleeveRecipe(SleeveLength), 20f), new Vector3(0f, 0f, 0f), SleeveOrder, obj.Transform);
        // The box has to be a child of the hand: a caught tube is parented to the box's parent and
        // so travels with the hand. A tube ignores a collider that lacks this tag.
        var catcher = new GameObject("HandBox", obj.Transform) { Tag = Tube.HandTag };
        var box = catcher.AddComponent<BoxCollider2D>();
        box.Size = HandBoxSize;
        box.Offset = HandBoxOffset;
        box.IsTrigger = true;
        box.Enabled = false;
        hand.box = box;
        return hand;
    }
}
