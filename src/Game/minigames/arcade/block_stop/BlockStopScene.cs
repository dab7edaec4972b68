/*
 * Builds the whole block-stop level in one pass and wires its objects together through their
 * public fields. Build draws one layout, creates the LevelController, then adds the skin manager,
 * columns, finish, wall, sheep, sound and popup. The skin manager has to come first of these,
 * because the sheep, the sound and the popup are given it or its sprites, and MakeSheep writes the
 * sheep's renderer and pose back into it. The builder sets only the starting state;
 * LevelController's Start resets it and runs the round from there.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen.Minecraft;

/// <summary>
/// The block-stop level scene: a pixel sky with clouds, the sheep on its grass ledge at the left,
/// the sliding columns of one layout (drawn at random from the layouts file), the stone finish
/// platform with its flag at the right, the skin popup and the kit.
/// </summary>
public sealed class BlockStopScene : SceneBuilder
{
    public const float CountdownSeconds = 30f;
    public const int PopupCanvasOrder = 35;
    /// <summary>
    /// Used for the collider and for the starting height above the ledge, so the two stay in step.
    /// </summary>
    public const float SheepRadius = 0.47f;
    public const float SheepMass = 1f;
    /// <summary>
    /// The wall is 0.2 wide, so its left face stands at 4.0 and the sheep's centre gets to about
    /// 3.53 (4.0 - 0.47). A layout's PosXWin must lie below that to be winnable.
    /// </summary>
    public const float WallX = 4.1f;

    /// <summary>The hint stands below the sheep and wherever the goal sign is drawn, over the empty middle.</summary>
    public const float HintFromTop = 1100f;
    /// <summary>
    /// The orders rise from back to front: sky, clouds, columns, finish, sheep. Keep that ranking
    /// when adding a picture.
    /// </summary>
    private const int SkyOrder = -20;
    private const int CloudOrder = -15;
    private const int ColumnOrder = 0;
    private const int FinishOrder = 1;
    private const int SheepOrder = 5;
    /// <summary>
    /// One cloud is made per spot, so adding a spot here is enough to add a cloud.
    /// </summary>
    private static readonly Vector3[] CloudSpots = [new(-2.2f, 6.6f, 0f), new(1.9f, 5.6f, 0f), new(-0.3f, 7.4f, 0f)];

    public override void Build(Scene scene)
    {
        var layouts = BlockStopLayouts.LoadAll();
        // The draw is used directly as an index, so the list must hold at least one layout.
        var layout = layouts[ArcadeDraws.Range(0, layouts.Count)];

        var screens = LevelSceneKit.Build("BlockStop", CountdownSeconds, []);
        // A level manager registers the scene itself; the kit's plain one would register it twice.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);

        var game = new GameObject("LevelController").AddComponent<LevelController>();
        game.missionTime = screens.MissionTime;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;
        game.uiLoseNormal = screens.LoseNormal;
        // CheckEnd compares the sheep's x with this after the roll.
        game.posXwin = layout.PosXWin;
        game.layoutName = layout.Name;

        // The array index is the skin number used by ChangeSkin and by the push cries, so names,
        // sprites and clips must keep the same order.
        var skins = new Sprite[BlockStopArt.Skins];
        for (var i = 0; i < skins.Length; i++) skins[i] = Sprites.FromRecipe(BlockStopArt.AnimalRecipe(i), BlockStopArt.Ppu);
        var skin = Sky(game.Transform);
        skin.skinNames = BlockStopArt.SkinNames;
        skin.skinSprites = skins;
        game.skinManager = skin;

        // With no body type the ledge gets a collider but no rigidbody, and it stays where it is
        // put.
        Column("Ledge", new Vector3(layout.LedgeX, layout.LedgeTop, 0f), layout.LedgeWidth, false, null);
        for (var i = 0; i < layout.Blocks.Count; i++)
        {
            var b = layout.Blocks[i];
            // Kinematic, because Cube moves the column by writing its position; the sheep's weight
            // must not push it down.
            var body = Column("Cube" + i, new Vector3(b.X, b.Y, 0f), b.Width, false, RigidbodyType2D.Kinematic);
            var cube = body.GameObject.AddComponent<Cube>();
            cube.speed = b.Speed;
            cube.minY = b.MinY;
            cube.maxY = b.MaxY;
            // The renderer sits on the child that Column adds, not on the column's own object.
            cube.sprRenderer = body.GetComponentInChildren<SpriteRenderer>();
            // The order of this list is the order in which taps start and stop the columns.
            game.listCubes.Add(cube);
        }
        // The height of 1 lasts until LevelController's Start draws a new one; x is kept. The flag
        // and goal are children of the platform, so they move with it.
        var finish = Column("FinishLine", new Vector3(layout.FinishX, 1f, 0f), layout.FinishWidth, true, null);
        WorldPicture.Add("Flag", Sprites.FromRecipe(BlockStopArt.FlagRecipe(), BlockStopArt.Ppu), new Vector3(0.1f, 0.75f, 0f), FinishOrder, finish);
        game.objFinishLine = finish.GameObject;
        var goal = WorldPicture.Add("Goal", Sprites.FromRecipe(BlockStopArt.GoalRecipe(), BlockStopArt.Ppu), new Vector3(-0.05f, 2.1f, 0f), FinishOrder, finish);
        game.objTut2 = goal.GameObject;

        // The tag makes the sheep cry out when it hits the wall.
        var wall = new GameObject("RightWall") { Tag = Sheep.WallTag };
        wall.Transform.Position = new Vector3(WallX, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 40f);

        // The circle's lowest point starts 0.02 above the ledge, so the sheep settles onto it
        // instead of starting inside its collider.
        game.sheep = MakeSheep(new Vector3(layout.LedgeX, layout.LedgeTop + SheepRadius + 0.02f, 0f), layout.Force, skin);

        var sound = new GameObject("BlockStopSound").AddComponent<SoundManager>();
        sound.audioSource = sound.GameObject.AddComponent<Engine.Audio.AudioSource>();
        // One cry per skin, in skin order, since SoundManager picks the clip by the skin manager's
        // current number.
        sound.audioPush = BlockStopSounds.Pushes(BlockStopArt.Skins);
        sound.audioTouch = BlockStopSounds.Touch();
        sound.skinManager = skin;

        var popupCanvas = Canvas.Create("BlockStopPopup", PopupCanvasOrder).RectTransform;
        var popup = SkinPopupBuilder.BuildTwoOffer<UIChooseSkinMinecraft>(popupCanvas, skins);
        // A choice in the popup goes straight to the skin manager, which changes the sheep's
        // picture and its cry together.
        popup.ActionChangeSkin = skin.ChangeSkin;
        game.uIChooseSkinMinecraft = popup;
        game.objTxtTut = LevelSceneKit.AddHint(screens, "Tap to stop each block!", HintFromTop);
        game.objTxtTut.SetActive(true);
    }

    /// <summary>
    /// Makes the skin manager with its sky and clouds. Its character renderer and pose are still
    /// null on return; MakeSheep fills them.
    /// </summary>
    private static SkinManager Sky(Transform parent)
    {
        var skin = new GameObject("SkinManager", parent).AddComponent<SkinManager>();
        var skies = new Sprite[BlockStopArt.Backgrounds];
        for (var i = 0; i < skies.Length; i++) skies[i] = Sprites.FromRecipe(BlockStopArt.BackgroundRecipe(i), BlockStopArt.BackgroundPpu);
        skin.bgAll = skies;
        // Takes the camera's x and y but z = 0, so the sky is centred in the level's view.
        skin.bgSprite = WorldPicture.Add("Background", skies[LevelController.FirstBackground], LevelController.CameraPosition with { Z = 0f }, SkyOrder).GetComponent<SpriteRenderer>();
        var cloud = Sprites.FromRecipe(BlockStopArt.CloudRecipe(), BlockStopArt.Ppu);
        skin.cloundAlls = new SpriteRenderer[CloudSpots.Length];
        for (var i = 0; i < CloudSpots.Length; i++) skin.cloundAlls[i] = WorldPicture.Add("Cloud" + i, cloud, CloudSpots[i], CloudOrder).GetComponent<SpriteRenderer>()!;
        // Looked up by background number; a background without a colour here gets white clouds.
        skin.colorClounds = BlockStopArt.CloudColors;
        return skin;
    }

    /// <summary>A column whose position is its top face, reaching far below the screen.</summary>
    private static Transform Column(string name, Vector3 top, float width, bool stone, RigidbodyType2D? body)
    {
        // Ledge, cubes and finish carry the wall tag too, so landing on a column can also make the
        // sheep cry.
        var obj = new GameObject(name) { Tag = Sheep.WallTag };
        obj.Transform.Position = top;
        if (body is { } type) obj.AddComponent<Rigidbody2D>().BodyType = type;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, BlockStopArt.ColumnHeight);
        // Shifted down by half the height so the box's top edge lies at the object's position. The
        // picture below gets the same shift; change both together or the sheep will seem to float
        // or sink.
        box.Offset = new Vector2(0f, -BlockStopArt.ColumnHeight / 2f);
        var sprite = Sprites.FromRecipe(BlockStopArt.ColumnRecipe(width, stone), BlockStopArt.Ppu);
        WorldPicture.Add("Picture", sprite, new Vector3(0f, -BlockStopArt.ColumnHeight / 2f, 0f), stone ? FinishOrder : ColumnOrder, obj.Transform);
        return obj.Transform;
    }

    /// <summary>
    /// Needs skin.skinSprites to be filled already, as it takes the first skin's sprite from there.
    /// </summary>
    private static Sheep MakeSheep(Vector3 at, float force, SkinManager skin)
    {
        var obj = new GameObject("Sheep");
        obj.Transform.Position = at;
        var body = obj.AddComponent<Rigidbody2D>();
        // Automatic mass is turned off so the fixed mass of 1 holds. An impulse then gives a speed
        // equal to the layout's force: 6 gives 6 units a second.
        body.UseAutoMass = false;
        body.Mass = SheepMass;
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = SheepRadius;
        circle.Friction = 0.6f;
        var picture = WorldPicture.Add("Skin", skin.skinSprites[LevelController.FirstSkin], Vector3.Zero, SheepOrder, obj.Transform);
        skin.skeletonMecanim = picture.GetComponent<SpriteRenderer>();
        // The pose goes on the picture, not on the body, so squeezing to 0.88 scales the drawing
        // and leaves the collider alone.
        skin.aniAnimal = picture.GameObject.AddComponent<BlockStopPose>();
        var sheep = obj.AddComponent<Sheep>();
        sheep.rigi = body;
        sheep.force = force;
        return sheep;
    }
}
