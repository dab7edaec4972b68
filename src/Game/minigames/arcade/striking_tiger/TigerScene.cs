/*
 * Builds the level in one pass of Build. The shared kit comes first, since the controller, the
 * score panel and the strip all attach to objects it returns. The sprites, the camera rig with its
 * kill line, the animal and the row templates follow, and each is handed to LevelController,
 * CameraController or PlayerController through public fields. TigerPlayer and TigerIdlePlayer find
 * the animal by its object name, and TigerPlayer finds the rig the same way, so those names are
 * part of the contract.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.StrikingTiger;

/// <summary>
/// The striking-tiger level scene: the jungle sky and the kill line riding the camera rig, the
/// animal at the foot of the tower, the three row templates the tower is pooled from, the best
/// score, the tapping hands, the animal strip along the bottom and the kit with its score panel.
/// </summary>
public sealed class TigerScene : SceneBuilder
{
    /// <summary>
    /// The auto players compare the animal's height with this value to tell whether the climb has
    /// started, so the animal has to be placed exactly here.
    /// </summary>
    public const float AnimalStartY = -3.4f;
    /// <summary>
    /// Shared by the collider, the player's half width and TigerPlayer's search for the next
    /// opening, which keeps the three in agreement.
    /// </summary>
    public const float AnimalRadius = 0.36f;
    public const float ForceX = 40f;
    public const float ForceY = 360f;
    /// <summary>
    /// Measured from the camera rig, not the world. The trigger is 0.4 high, so its upper edge lies
    /// 5.4 under the rig, while TigerPlayer already hops once the animal sinks 4.3 under it.
    /// </summary>
    public const float FinishLocalY = -5.6f;
    public const int LaterTargetMin = 8;
    public const int LaterTargetMax = 13;
    public const string VideoKey = "video_animal_striking";
    private const int SkyOrder = -20;
    private const int RowOrder = 2;
    private const int AnimalOrder = 5;

    /// <summary>How high the animal strip's panel stands, clear of the native banner along the bottom.</summary>
    public const float StripBottom = 145f;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("StrikingTiger", 0f, TigerSounds.All(), LaterTargetMin, LaterTargetMax);
        // No clock in this game: its object goes, so nothing can count down.
        GameObject.DestroyImmediate(screens.MissionTime.GameObject);

        // Made before the rows because its transform is their parent.
        var game = new GameObject("LevelController").AddComponent<LevelController>();
        game.missionCount = screens.MissionCount;
        game.uIGameWin = screens.Win;
        game.uIGameLose = screens.Lose;
        game.soundAll = screens.SoundAll;
        // The high-score panel becomes a sibling of the kit's normal lose panel, so that panel
        // must already sit under a RectTransform.
        game.uILoseNormal = LosePanelBuilder.BuildHighscore((RectTransform)screens.LoseNormal.Transform.Parent!);

        // One array serves the controller, the animal's first look and the strip, so an index
        // means the same animal in all three.
        var pictures = new Sprite[TigerArt.Animals];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Sprites.FromRecipe(TigerArt.AnimalRecipe(i), TigerArt.Ppu);
        game.spriteOrigins = pictures;

        var camera = MiniGameCamera.Main;
        var rig = new GameObject("CameraRig").AddComponent<CameraController>();
        rig.mainCamera = camera;
        game.cameraController = rig;
        WorldPicture.Add("Sky", Sprites.FromRecipe(TigerArt.BackgroundRecipe(), 25f), Vector3.Zero, SkyOrder, rig.Transform);
        var finish = new GameObject("Finish", rig.Transform) { Tag = PlayerController.FinishTag };
        finish.Transform.LocalPosition = new Vector3(0f, FinishLocalY, 0f);
        // Kinematic keeps gravity off the kill line, which moves only with its parent rig; as a
        // trigger it reports a touch without holding the animal up.
        finish.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var kill = finish.AddComponent<BoxCollider2D>();
        kill.Size = new Vector2(14f, 0.4f);
        kill.IsTrigger = true;

        var animal = new GameObject("Animal");
        animal.Transform.Position = new Vector3(0f, AnimalStartY, 0f);
        var body = animal.AddComponent<Rigidbody2D>();
        // Kinematic at first, so gravity leaves the animal hanging at its start height until the
        // body type is changed.
        body.BodyType = RigidbodyType2D.Kinematic;
        // Without this, a glancing hit on a bar would set the round body spinning, and its picture
        // with it.
        body.FreezeRotation = true;
        animal.AddComponent<CircleCollider2D>().Radius = AnimalRadius;
        var look = animal.AddComponent<SpriteRenderer>();
        look.Sprite = pictures[0];
        look.SortingOrder = AnimalOrder;
        var player = animal.AddComponent<PlayerController>();
        player.rigiBody = body;
        player.forceX = ForceX;
        player.forceY = ForceY;
        player.mainCamera = camera;
        player.halfWidth = AnimalRadius;
        game.playerController = player;
        game.spriteAnimal = look;
        rig.player = animal.Transform;

        game.obstacleOrigins = new Obstacle[TigerArt.Kinds];
        for (var k = 0; k < TigerArt.Kinds; k++) game.obstacleOrigins[k] = Row(k, game.Transform);

        var best = screens.PlayCanvas.AddChild("HighScore", Anchors.Top, new(0, -650), new(760, 110));
        best.AddImage(UISprites.RoundedRect(55, 6), new Color(0.08f, 0.04f, 0.2f, 0.6f)).RaycastTarget = false;
        // Filled with 0 through the controller's own format, so the first text has the same shape
        // as later ones.
        game.txtHighScores = best.AddChild("Text", Anchors.Stretch).AddText(string.Format(LevelController.HighscoreFormat, 0), 56, ShellArt.Gold);
        game.objHighScore = best.GameObject;

        game.objTut = Hands(screens.PlayCanvas);

        // The last two pictures start locked, which needs at least two animals: with n pictures
        // these are indices n - 1 and n - 2.
        var locked = new bool[pictures.Length];
        locked[^1] = true;
        locked[^2] = true;
        game.uIChooseItem = LevelSceneKit.AddStrip(screens, vertical: false, pictures, locked, VideoKey);
        // At the kit's height the native banner hides the pictures' lower halves.
        var panel = (RectTransform)game.uIChooseItem.Transform.Parent!.Parent!;
        // Only the height is replaced and the kit's X is kept. The panel is reached as the
        // chooser's grandparent, so this line depends on how the kit nests its strip.
        panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, StripBottom);
    }

    /// <summary>One row template: two bars and the checkpoint between them.</summary>
    private static Obstacle Row(int kind, Transform parent)
    {
        var root = new GameObject("Obstacle" + kind, parent);
        var row = root.AddComponent<Obstacle>();
        var bar = Sprites.FromRecipe(TigerArt.BlockRecipe(kind), TigerArt.Ppu);
        // Both bars start at the row's origin; nothing here spreads them apart, so a template is
        // not yet a usable row.
        row.objObstcle1 = Block("Block1", bar, new Vector2(TigerArt.BlockWidth, TigerArt.BlockHeight), root.Transform);
        row.objObstcle2 = Block("Block2", bar, new Vector2(TigerArt.BlockWidth, TigerArt.BlockHeight), root.Transform);
        var check = new GameObject("CheckPoint", root.Transform) { Tag = PlayerController.CheckPointTag };
        check.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = check.AddComponent<BoxCollider2D>();
        // TigerPlayer takes the opening's middle as half of distanceSafe from the left bar's
        // centre, so that distance runs from centre to centre. Taking off half a bar on either
        // side leaves the clear opening, and distanceSafe must exceed the bar width.
        box.Size = new Vector2(row.distanceSafe - TigerArt.BlockWidth, 0.3f);
        box.IsTrigger = true;
        row.objCheckPoint = check;
        // Switched off once its parts are in place, so the template neither shows nor collides; a
        // copy has to be switched on.
        root.SetActive(false);
        return row;
    }

    private static GameObject Block(string name, Sprite sprite, Vector2 size, Transform parent)
    {
        var block = WorldPicture.Add(name, sprite, Vector3.Zero, RowOrder, parent).GameObject;
        block.Tag = PlayerController.ObstacleTag;
        // A body of its own: a row's parts move on their own when the row is laid out again.
        block.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Left as a solid collider, unlike the checkpoint and the kill line, so the animal bumps
        // into it.
        block.AddComponent<BoxCollider2D>().Size = size;
        return block;
    }

    private static GameObject Hands(RectTransform canvas)
    {
        var tut = canvas.AddChild("Tut", Anchors.Center, new(0, -220), new(900, 300));
        var blinker = tut.GameObject.AddComponent<TutStriking>();
        var hand = UISprites.FromRecipe(TigerArt.HandRecipe());
        blinker.objTut1 = HandAt(tut, "TapLeft", hand, -230);
        blinker.objTut2 = HandAt(tut, "TapRight", hand, 230);
        // TutStriking changes nothing during its first 0.9 s, so the opening state, left hand
        // shown and right hidden, has to be set here.
        blinker.objTut2.SetActive(false);
        var label = tut.AddChild("Label", Anchors.Bottom, new(0, -60), new(900, 90)).AddText("TAP LEFT OR RIGHT TO JUMP", 48);
        label.RaycastTarget = false;
        return tut.GameObject;
    }

    private static GameObject HandAt(RectTransform tut, string name, Sprite hand, float x)
    {
        var image = tut.AddChild(name, Anchors.Center, new(x, 0), new(180, 220)).AddImage(hand);
        // Keeps the picture from catching a tap meant for the game beneath it.
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
