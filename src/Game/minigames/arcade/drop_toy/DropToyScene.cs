/*
 * Builds the drop-toy level as a tree of game objects and wires it to the controller component.
 * Build first takes the shared screens from LevelSceneKit, then fills the controller's fields with
 * the panels, toy sprites, claw pictures, held toy's renderer, an inactive toy and the prize box.
 * Toys and box meet through physics: MakeBox tags the box's floor with Toy.ExitTag, and Toy checks
 * that tag on collision. Clips go to a SoundManager object, which Toy reaches through
 * SoundManager.Instance.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Orvalen;

namespace DropToy;

/// <summary>
/// The drop-toy level scene: a claw machine with the claw swinging on its rope from the rail, the
/// prize box on the floor below, and the kit.
/// </summary>
public sealed class DropToyScene : SceneBuilder
{
    public const float CountdownSeconds = 30f;
    public const int TargetMin = 2;
    public const int TargetMax = 6;
    public const float CameraSize = 10f;
    public const float RailY = 8.4f;
    /// <summary>
    /// With the rail at 8.4, a claw hanging straight down sits at 8.4 - 8.6 = -0.2.
    /// </summary>
    public const float RopeLength = 8.6f;
    public const float BoxY = -6.9f;
    public const float FloorY = -8.6f;
    /// <summary>
    /// Higher orders draw in front: rope 2, rail 3, claw 4, toy 5, box 6, so a toy entering the box
    /// passes behind its picture.
    /// </summary>
    public const int BackgroundOrder = -10;
    public const int RopeOrder = 2;
    public const int ClawOrder = 4;
    public const int ToyOrder = 5;
    public const int BoxOrder = 6;

    public override void Build(Scene scene)
    {
        // The empty list stands where the egg scene passes its clips; here Sounds supplies them
        // instead.
        var screens = LevelSceneKit.Build("DropToy", CountdownSeconds, [], TargetMin, TargetMax);
        // A level manager registers the scene itself; the kit's plain one would register it twice.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);

        var game = new GameObject("DropToyContrller").AddComponent<DropToyContrller>();
        game.missionTime = screens.MissionTime;
        game.missionCount = screens.MissionCount;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;
        game.uiLoseNormal = screens.LoseNormal;

        WorldPicture.Add("Background", Sprites.FromRecipe(DropToyArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, BackgroundOrder);
        Sounds();
        // Must run before the held toy is made below, which takes listSprToys[0] as its first
        // picture.
        for (var i = 0; i < DropToyArt.ToyKinds; i++) game.listSprToys.Add(Sprites.FromRecipe(DropToyArt.ToyRecipe(i)));

        WorldPicture.Add("Rail", Sprites.FromRecipe(DropToyArt.RailRecipe()), new Vector3(0f, RailY, 0f), RopeOrder + 1);
        var swing = new GameObject("ClawSwing");
        swing.Transform.Position = new Vector3(0f, RailY, 0f);
        swing.AddComponent<ClawSwing>();
        WorldPicture.Add("Rope", Sprites.FromRecipe(DropToyArt.RopeRecipe(RopeLength)), Vector3.Zero, RopeOrder, swing.Transform);
        var clawAt = new Vector3(0f, -RopeLength, 0f);
        // List order matters: index 0 is the closed claw and index 1 the open one, which starts
        // hidden so that the two don't show together.
        game.listObjClaws.Add(WorldPicture.Add("ClawClosed", Sprites.FromRecipe(DropToyArt.ClawRecipe(false)), clawAt, ClawOrder, swing.Transform).GameObject);
        game.listObjClaws.Add(WorldPicture.Add("ClawOpen", Sprites.FromRecipe(DropToyArt.ClawRecipe(true)), clawAt, ClawOrder, swing.Transform).GameObject);
        game.listObjClaws[1].SetActive(false);
        var held = WorldPicture.Add("SprSpawnToy", game.listSprToys[0], clawAt + new Vector3(0f, -1.55f, 0f), ToyOrder, swing.Transform);
        game.sprSpawnToy = held.GameObject.GetComponent<SpriteRenderer>();

        // Built complete but switched off, so no loose toy shows or falls when the level opens.
        game.toyOrigin = MakeToy(game.Transform);
        game.toyOrigin.GameObject.SetActive(false);
        game.objGround = MakeBox();

        var floor = WorldPicture.Add("Floor", Sprites.FromRecipe(DropToyArt.FloorRecipe(), 10f, 4f), new Vector3(0f, FloorY - 0.5f, 0f), BoxOrder - 1);
        // The collider is 2 units high around y = -9.1, so its upper face lies at -8.1, half a
        // unit above FloorY.
        floor.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 2f);

        var hint = LevelSceneKit.AddHint(screens, "Tap to drop the toy into the box!", 540f);
        hint.SetActive(true);
        hint.AddComponent<HideOnFirstPress>();
    }

    private static void Sounds()
    {
        var obj = new GameObject("DropToySound");
        var sound = obj.AddComponent<SoundManager>();
        sound.audioSource = obj.AddComponent<Engine.Audio.AudioSource>();
        sound.audioDrop = DropToySounds.Drop();
        sound.audioHit = DropToySounds.Hit();
        sound.audioExit = DropToySounds.Exit();
    }

    private static Toy MakeToy(Transform parent)
    {
        var obj = new GameObject("Toy", parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = ToyOrder;
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 1.4f;
        var circle = obj.AddComponent<CircleCollider2D>();
        // The diameter is 0.84 of ToySize, a little less than the nominal toy.
        circle.Radius = DropToyArt.ToySize * 0.42f;
        circle.Bounciness = 0.25f;
        var toy = obj.AddComponent<Toy>();
        // Toy skips its picture change and its fade when this is null, so it has to be set here.
        toy.sprRenderer = renderer;
        return toy;
    }

    /// <summary>The prize box: two side walls that toys bounce off and the floor tagged as the exit.</summary>
    private static GameObject MakeBox()
    {
        var box = WorldPicture.Add("PrizeBoxGround", Sprites.FromRecipe(DropToyArt.BoxRecipe()), new Vector3(0f, BoxY, 0f), BoxOrder).GameObject;
        var half = DropToyArt.BoxWidth / 2f;
        // Each wall is 0.2 thick and centred 0.1 inside the edge, so its outer face lines up with
        // the box's side.
        Wall(box.Transform, "WallLeft", new Vector2(-half + 0.1f, 0f), new Vector2(0.2f, DropToyArt.BoxHeight));
        Wall(box.Transform, "WallRight", new Vector2(half - 0.1f, 0f), new Vector2(0.2f, DropToyArt.BoxHeight));
        // Taking 0.4 off the width makes the exit end exactly at both walls' inner faces. It spans
        // 0.15 to 0.45 above the box's bottom edge.
        var exit = Wall(box.Transform, "Exit", new Vector2(0f, (-DropToyArt.BoxHeight / 2f) + 0.3f), new Vector2(DropToyArt.BoxWidth - 0.4f, 0.3f));
        // Without this tag a landing toy would only bump: Toy would neither call ActExitDone nor
        // fade out.
        exit.Tag = Toy.ExitTag;
        return box;
    }

    private static GameObject Wall(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider2D>().Size = size;
        return obj;
    }
}
