/*
 * Turns the table read by PhoneLayout.Load into live objects, all in one call to Build. The shared
 * kit supplies the screens, then the sound manager and the LevelController are made, and AddSocket
 * and AddPhone hang the devices under that controller. Both go through AddPlug for a plug with its
 * cable, and the parts are entered in the controller's lists of outlets, phones and plugs. Object
 * names come from PhoneLayout, and PhonePlayer finds plugs and outlets by those same names, so the
 * two sides must keep using the same helpers.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.Phone;

/// <summary>
/// The phone level scene, laid out from the table file: a wooden table, wall sockets and power
/// strips with their outlets, phones with their plugs and cables, the task text and the kit.
/// </summary>
public sealed class PhoneScene : SceneBuilder
{
    /// <summary>
    /// The number is plain text, not taken from LevelController.PhonesToWin, so a change there does
    /// not reach the banner.
    /// </summary>
    public const string TaskText = "Charge 4 phones!";
    /// <summary>
    /// Higher orders draw over lower ones: the table at -10 lies under the devices at 0, and cables
    /// and the charged picture at 1 lie over them.
    /// </summary>
    public const int TableOrder = -10;
    public const int CableOrder = 1;
    public const int DeviceOrder = 0;
    public const int ChargedOrder = 1;
    public const float CableWidth = 0.2f;
    private static readonly Color CableColor = Color.FromHex("#2A2D36");
    private static readonly Color[] PlugTints = [Color.FromHex("#F4F6FA"), Color.FromHex("#4DA3FF"), Color.FromHex("#FF9F43"), Color.FromHex("#A66CFF"), Color.FromHex("#FF6B9A"), Color.FromHex("#2ED0C0")];
    /// <summary>
    /// One tint for the plug of each strip, kept out of PlugTints so that it does not look like a
    /// phone's plug.
    /// </summary>
    private static readonly Color StripPlugTint = Color.FromHex("#E8553F");

    /// <summary>
    /// The controller has to exist before the devices, since they are parented to it and added to
    /// its lists as they are made.
    /// </summary>
    public override void Build(Scene scene)
    {
        var layout = PhoneLayout.Load();
        var screens = LevelSceneKit.Build("Phone", layout.Seconds, []);
        // The controller registers the scene itself; the kit's registering manager would do it twice.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);

        var sounds = new GameObject("SoundManager").AddComponent<SoundManager>();
        sounds.audio_source = sounds.GameObject.AddComponent<AudioSource>();
        sounds.audio_battery_full = PhoneSounds.BatteryFull();
        sounds.audio_battery_plug_in = PhoneSounds.PlugIn();
        sounds.audio_battery_plug_out = PhoneSounds.PlugOut();
        sounds.audio_win = PhoneSounds.Win();
        sounds.audio_lose = PhoneSounds.Lose();

        var game = new GameObject("LevelController").AddComponent<LevelController>();
        game.uiWin = screens.Win;
        game.uiTime = screens.MissionTime;
        var task = screens.PlayCanvas.AddChild("TaskText", Anchors.Top, new(0, -420), new(900, 110));
        // Not a raycast target, so the banner's picture does not catch presses meant for the table
        // behind it.
        task.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Pink).RaycastTarget = false;
        task.AddChild("Text", Anchors.Stretch).AddText(TaskText, 52);
        game.objText = task.GameObject;

        WorldPicture.Add("Table", Sprites.FromRecipe(PhoneArt.TableRecipe(), 6f, 4f), Vector3.Zero, TableOrder, null);
        foreach (var place in layout.Sockets) AddSocket(game, place);
        // Tints go round by index: phones 0 to 5 get six different ones, and phone 6 gets 6 % 6 =
        // 0, the first again.
        for (var i = 0; i < layout.Phones.Count; i++) AddPhone(game, layout.Phones[i], PlugTints[i % PlugTints.Length]);
    }

    private static void AddSocket(LevelController game, PhoneLayout.SocketPlace place)
    {
        var obj = new GameObject(place.Name, game.Transform);
        obj.Transform.Position = new Vector3(place.X, place.Y, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.FromRecipe(PhoneArt.SocketRecipe(place.Outlets, place.IsWall));
        renderer.SortingOrder = DeviceOrder;
        var socket = obj.AddComponent<Socket>();
        socket.isOwner = place.IsWall;
        socket.transPosLine = Point("PosLine", obj.Transform, new Vector3(0f, PhoneArt.SocketHeight / 2f, 0f));
        // List order matters: Socket.Start numbers the outlets by their place in listPowerOutlets,
        // and a long plug in outlet 0 also takes outlet 1, which is the next one to the right.
        for (var i = 0; i < place.Outlets; i++)
        {
            var outletObj = new GameObject(PhoneLayout.OutletName(place.Name, i), obj.Transform);
            // Centres the row on the socket: four outlets sit at -1.5, -0.5, 0.5 and 1.5 spacings,
            // and a single one at 0.
            outletObj.Transform.LocalPosition = new Vector3((i - ((place.Outlets - 1) / 2f)) * PhoneArt.OutletSpacing, 0f, 0f);
            var outlet = outletObj.AddComponent<PowerOutlet>();
            outlet.controller = game;
            socket.listPowerOutlets.Add(outlet);
            game.listOutlets.Add(outlet);
        }
        if (place.IsWall) return;
        // Only strips get this far. Their plug is SHORT whatever the table says, so it takes up
        // one outlet.
        var plug = AddPlug<ChargerSocket>(game, place.Name, TypeCharger.SHORT, new Vector3(place.PlugX, place.PlugY, 0f), StripPlugTint);
        // The strip must know its own plug: Socket.Start calls Init on it, and an outlet skips it
        // when passing power on, so a strip plugged into itself is not fed by its own outlet.
        socket.chargerSocket = plug;
    }

    private static void AddPhone(LevelController game, PhoneLayout.PhonePlace place, Color tint)
    {
        var obj = new GameObject(place.Name, game.Transform);
        obj.Transform.Position = new Vector3(place.X, place.Y, 0f);
        var body = obj.AddComponent<SpriteRenderer>();
        body.Sprite = Sprites.FromRecipe(PhoneArt.PhoneRecipe());
        body.SortingOrder = DeviceOrder;
        var charged = new GameObject("Charged", obj.Transform).AddComponent<SpriteRenderer>();
        charged.Sprite = Sprites.FromRecipe(PhoneArt.ChargedRecipe());
        charged.SortingOrder = ChargedOrder;
        // White with zero alpha: the charged picture starts out unseen, and raising alpha alone
        // shows it in its own colours.
        charged.Color = new Color(1f, 1f, 1f, 0f);
        var phone = obj.AddComponent<Phone>();
        phone.render = charged;
        phone.transPosLine = Point("PosLine", obj.Transform, new Vector3(0f, PhoneArt.PhoneHeight / 2f, 0f));
        phone.charger = AddPlug<ChargerPhone>(game, place.Name, place.Plug, new Vector3(place.PlugX, place.PlugY, 0f), tint);
        game.listPhones.Add(phone);
    }

    /// <summary>
    /// Makes the plug a child of the controller, not of its phone or strip, so it can be dragged
    /// while its owner stays put. The object's position is the tip that PowerOutlet.Covers tests.
    /// </summary>
    private static T AddPlug<T>(LevelController game, string owner, TypeCharger kind, Vector3 at, Color tint)
        where T : BaseCharger, new()
    {
        var isLong = kind == TypeCharger.LONG;
        var obj = new GameObject(PhoneLayout.PlugName(owner), game.Transform) { Layer = LevelController.ChargerLayer };
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = LevelController.RestingOrder;
        var plug = obj.AddComponent<T>();
        plug.TypeCharger = kind;
        plug.sprRenderer = renderer;
        // Order counts here: entry 0 is the picture a plug starts with, set on the renderer just
        // below.
        plug.listSpr = [Sprites.FromRecipe(PhoneArt.PlugRecipe(isLong, false, tint)), Sprites.FromRecipe(PhoneArt.PlugRecipe(isLong, true, tint))];
        renderer.Sprite = plug.listSpr[0];
        // Only the plug's head takes a touch: a long plug's block over the next outlet would
        // otherwise take the touches meant for the plug sitting there.
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(PhoneArt.PlugWidth + 0.3f, PhoneArt.PlugHeight + 0.4f);
        // Half a plug height below the centre, so the cable leaves at the bottom edge, while
        // phones and sockets have their cable point on the top edge.
        plug.transPosLine = Point("PosLine", obj.Transform, new Vector3(0f, -PhoneArt.PlugHeight / 2f, 0f));
        var cable = new GameObject("Cable", obj.Transform).AddComponent<LineRenderer>();
        // The line hangs under the plug but takes world points, so the end at the phone or strip
        // does not shift when the plug moves.
        cable.UseWorldSpace = true;
        cable.WidthMultiplier = CableWidth;
        cable.ColorGradient = new ColorGradient(CableColor);
        cable.SortingOrder = CableOrder;
        plug.line = cable;
        // Both lists grow together, so an index means the same plug in each; the strips' plugs
        // come before the phones'.
        game.listChargers.Add(obj);
        game.listChargerPlugs.Add(plug);
        return plug;
    }

    private static Transform Point(string name, Transform parent, Vector3 local)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
