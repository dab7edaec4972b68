/*
 * Builds the whole level in code and wires it by setting fields, so later steps rest on earlier
 * ones: the kit comes first because it supplies the counter, timer, result screens and play
 * canvas, and the item kinds are listed before the template and strip that read them. One
 * DataCollect is shared by the manager, the belt, the items and the strip. Play starts in
 * HydralicManager.Start, which fills the belt from the item template and calls UiController.Init
 * to fill the strip.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.Hydra;

/// <summary>
/// The press level scene: the factory wall, the belt with its ribs, the press frame and its head,
/// the item template for the pool, the boost buttons, the strip of item kinds, the tutorial hint
/// and the kit (the game's own level manager registers, not the kit's).
/// </summary>
public sealed class HydraScene : SceneBuilder
{
    public const float CountdownSeconds = 25f;
    public const int TargetMin = 10;
    public const int TargetMax = 14;
    public const float BeltTopY = -1.8f;
    public const float PressTopY = 3f;
    /// <summary>
    /// The head travels 4.2 units, from 3 to -1.2: about 9.3 seconds at the default creep of 0.45,
    /// or 0.17 seconds at the tap speed of 25.
    /// </summary>
    public const float PressBottomY = -1.2f;
    /// <summary>
    /// A tap is answered only while the head is above this height, so the last unit of travel
    /// ignores taps.
    /// </summary>
    public const float PressCheckY = -0.2f;
    /// <summary>
    /// Only the first item starts here; each later one joins 1.8 to the right of the last, so the
    /// opening eight reach from -4.2 to 8.4.
    /// </summary>
    public const float SpawnX = -4.2f;
    public const float EndX = -6.3f;
    /// <summary>
    /// Orders climb from wall -10 through belt 3, ribs 4, items 5 and head 6 to frame 7, so the
    /// head covers what it crushes and slides behind the frame.
    /// </summary>
    public const int ItemOrder = 5;
    public const int HeadOrder = 6;
    public const int FrameOrder = 7;
    public const float StripButton = 112f;
    /// <summary>
    /// Wider than the 1.8 between items, so one stroke can crush two neighbours.
    /// </summary>
    public static readonly Vector2 FaceSize = new(1.9f, 0.5f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Hydra", CountdownSeconds, [], TargetMin, TargetMax);
        // ItemBroken.Break counts a crush only when LevelManager.Instance is a HydralicManager, so
        // the kit's own manager is removed before this one is added.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);
        var game = new GameObject("HydralicManager").AddComponent<HydralicManager>();
        game.MissionCount = screens.MissionCount;
        game.missionTime = screens.MissionTime;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;

        new GameObject("HydraPlayerData").AddComponent<PlayerDataManager>();
        var soundObject = new GameObject("HydraSound");
        var sound = soundObject.AddComponent<SoundManager>();
        sound.audioSource = soundObject.AddComponent<AudioSource>();
        sound.hitDone = HydraSounds.HitDone();
        sound.hitFalse = HydraSounds.HitFalse();

        var data = new DataCollect();
        // A kind's place in this list is its id for items, strip slots and saved unlocks, so
        // reordering the art changes which kind a saved unlock opens.
        for (var k = 0; k < HydraArt.KindCount; k++)
            data.ListInforItems.Add(new InfoItem { SprNormal = Sprites.FromRecipe(HydraArt.ItemRecipe(k, false)), SprBreak = Sprites.FromRecipe(HydraArt.ItemRecipe(k, true)) });
        game.data = data;

        WorldPicture.Add("Wall", Sprites.FromRecipe(HydraArt.WallRecipe(), 10f, 4f), Vector3.Zero, -10, null);
        game.conveyor = Belt(data);
        game.hydralicMove = Press();
        game.itemTemplate = ItemTemplate(game.Transform, data);
        game.transformSpawnItem = Point("SpawnItem", new Vector3(SpawnX, BeltTopY, 0f));
        game.transformEndItem = Point("EndItem", new Vector3(EndX, BeltTopY, 0f));
        game.fxKhoi = PuffEffect.At(Sprites.FromRecipe(HydraArt.SmokeRecipe()), Vector2.Zero, game.Transform, 60);
        // One puff serves every strike: OnHydraHit replays it at the press, and it stays inactive
        // until then.
        game.fxKhoi.keepForReplay = true;
        game.fxKhoi.GameObject.SetActive(false);

        game.handTutorial = LevelSceneKit.AddHint(screens, "Tap to smash with the press!", 640f);
        game.UiController = Controls(screens.PlayCanvas, game, data);
    }

    private static Transform Point(string name, Vector3 at)
    {
        var point = new GameObject(name).Transform;
        point.Position = at;
        return point;
    }

    private static Conveyor Belt(DataCollect data)
    {
        var belt = WorldPicture.Add("Conveyor", Sprites.FromRecipe(HydraArt.BeltRecipe()), new Vector3(0f, BeltTopY, 0f), 3, null);
        var conveyor = belt.GameObject.AddComponent<Conveyor>();
        conveyor.data = data;
        conveyor.material = new Material("Belt");
        var holder = new GameObject("RibsHolder", belt);
        // The offset sits on the holder, so the ribs' own local position starts at zero.
        holder.Transform.LocalPosition = new Vector3(-6.6f, -0.22f, 0f);
        conveyor.pattern = WorldPicture.Add("Ribs", Sprites.FromRecipe(HydraArt.RibsRecipe()), Vector3.Zero, 4, holder.Transform);
        conveyor.patternLength = HydraArt.RibSpacing;
        return conveyor;
    }

    private static HydralicMove Press()
    {
        var root = new GameObject("Press");
        WorldPicture.Add("PressFrame", Sprites.FromRecipe(HydraArt.FrameRecipe()), new Vector3(0f, BeltTopY, 0f), FrameOrder, root.Transform);
        // HydraPlayer finds this object and PointCheckY by name; if either is renamed, it waits
        // and never taps.
        var head = WorldPicture.Add("HydralicMove", Sprites.FromRecipe(HydraArt.HeadRecipe()), new Vector3(0f, PressTopY, 0f), HeadOrder, root.Transform);
        // ItemBroken.OnTriggerEnter ignores objects without this tag, so no item would break.
        head.GameObject.Tag = ItemBroken.PressTag;
        var press = head.GameObject.AddComponent<HydralicMove>();
        var face = head.GameObject.AddComponent<HitBox>();
        face.size = FaceSize;
        // Raised by half its height, the box has its lower edge on the head's origin: at the
        // bottom of the stroke it covers -1.2 to -0.7.
        face.offset = new Vector2(0f, FaceSize.Y / 2f);
        press.box = face;
        // The three points are siblings of the head, not its children, because HydralicMove
        // compares their local positions with the head's own.
        press.pointBegin = new GameObject("PointBegin", root.Transform).Transform;
        press.pointBegin.LocalPosition = new Vector3(0f, PressTopY, 0f);
        press.pointMoveOn = new GameObject("PointMoveOn", root.Transform).Transform;
        press.pointMoveOn.LocalPosition = new Vector3(0f, PressBottomY, 0f);
        press.pointCheckY = new GameObject("PointCheckY", root.Transform).Transform;
        press.pointCheckY.LocalPosition = new Vector3(0f, PressCheckY, 0f);
        return press;
    }

    private static ItemBroken ItemTemplate(Transform parent, DataCollect data)
    {
        var obj = new GameObject("Item", parent);
        var item = obj.AddComponent<ItemBroken>();
        item.sprite = obj.AddComponent<SpriteRenderer>();
        item.sprite.SortingOrder = ItemOrder;
        item.sprite.Sprite = data.ListInforItems[0].SprNormal;
        item.box = obj.AddComponent<HitBox>();
        item.box.size = new Vector2(HydraArt.ItemWidth * 0.9f, HydraArt.ItemHeight);
        // Puts the box's base on the item's origin, which rides at BeltTopY.
        item.box.offset = new Vector2(0f, HydraArt.ItemHeight / 2f);
        item.dataInfor = data;
        // Stays off because it is only the pattern that SpawnItems hands to the pool.
        obj.SetActive(false);
        return item;
    }

    private static UiController Controls(RectTransform play, HydralicManager game, DataCollect data)
    {
        var panel = play.AddChild("HydraControls", Anchors.Stretch);
        var ui = panel.GameObject.AddComponent<UiController>();
        ui.levelManager = game;
        (ui.btnTransferX4, ui.txtTimeResetTransfer) = Boost(panel, "BtnTransferX4", false, Anchors.BottomLeft, new(130, 460));
        (ui.btnHydraX4, ui.txtTimeResetHydra) = Boost(panel, "BtnHydraX4", true, Anchors.BottomRight, new(-130, 460));

        var n = data.ListInforItems.Count;
        // Slots are 112 wide at a spacing of 128, so n of them span n * 128 - 16; the extra 30
        // here leaves 23 free at each end.
        var strip = panel.AddChild("ItemStrip", Anchors.Bottom, new(0, 200), new((n * UiController.ItemSpacing) + 30, StripButton + 30), pivot: new(0.5f, 0));
        strip.AddImage(UISprites.RoundedRect(40, 8), new Color(1f, 1f, 1f, 0.55f)).RaycastTarget = false;
        ui.transParentItem = strip;
        var slot = strip.AddChild("ItemTemplate", Anchors.Center, Vector2.Zero, new(StripButton, StripButton));
        slot.AddImage(InGameArt.StripSlot(false));
        var item = slot.GameObject.AddComponent<UiItem>();
        item.btnItem = slot.GameObject.AddComponent<Button>();
        item.icon = slot.AddChild("Icon", Anchors.Center, size: new(StripButton - 30, StripButton - 30)).AddImage();
        // Icon, tick and badge take no pointer hits, so a tap on them reaches the slot's button
        // beneath.
        item.icon.RaycastTarget = false;
        var tick = slot.AddChild("Tick", Anchors.BottomRight, new(-8, 8), new(44, 44));
        tick.AddImage(UISprites.FromRecipe(HydraArt.TickRecipe())).RaycastTarget = false;
        item.objTick = tick.GameObject;
        var video = slot.AddChild("Video", Anchors.TopRight, new(-8, -8), new(44, 44));
        video.AddImage(InGameArt.VideoBadge()).RaycastTarget = false;
        item.objVideo = video.GameObject;
        slot.GameObject.SetActive(false);
        ui.itemTemplate = item;
        return ui;
    }

    /// <summary>
    /// The press flag only picks the picture. The countdown text starts hidden, and UiController
    /// shows it once the boost has been granted.
    /// </summary>
    private static (Button, Text) Boost(RectTransform panel, string name, bool press, Anchors anchors, Vector2 at)
    {
        var rt = panel.AddChild(name, anchors, at, new(180, 180));
        var button = rt.AddButton("", sprite: UISprites.FromRecipe(HydraArt.BoostRecipe(press)));
        var time = rt.AddChild("Time", Anchors.Bottom, new(0, -50), new(180, 70)).AddText("10", 52, ShellArt.Gold);
        time.RaycastTarget = false;
        time.GameObject.SetActive(false);
        return (button, time);
    }
}
