/*
 * Builds the object tree of a round and wires it into GreenRedLightManager, whose fields Build and
 * its helpers fill. The shared screens come first, since their PlayCanvas is the parent of the
 * joystick, lamps, shield button and level text, while the world pictures hang under the manager's
 * own transform. Player assembles the runner and returns it, whereas Lamps and Shield write their
 * parts straight into the manager. The skin popup comes last because it takes the manager's
 * skinManager, which is known only once the runner exists.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.RedLight;

/// <summary>
/// The red-light level scene: the sandy field with its start and finish lines, the doll by her tree,
/// the traffic lamps with the time to red, the player's runner with its shield, the joystick, the
/// shield button, the skin popup and the kit. The map in play (traps and bots) is built at start.
/// </summary>
public sealed class RedLightScene : SceneBuilder
{
    public const float CountdownSeconds = 40f;
    public const int PopupCanvasOrder = 35;
    /// <summary>
    /// The doll's front, back and red-eyed pictures share this point, so switching between them
    /// never shifts her. The tree is placed relative to it, at (2.6, 7.2).
    /// </summary>
    public static readonly Vector3 DollAt = new(0f, 7.0f, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("RedLight", CountdownSeconds, RedLightSounds.All());
        // RedLightPlayer finds this object by its name and looks for the map among its direct
        // children, so the name and the parenting must stay as they are.
        var game = new GameObject(nameof(GreenRedLightManager)).AddComponent<GreenRedLightManager>();
        screens.LinkTo(game);
        game.objMaps = [.. RedLightMap.LoadAll()];
        game.buildMap = RedLightMapBuilder.Build;

        WorldPicture.Add("Field", Sprites.FromRecipe(RedLightArt.Field(), RedLightArt.BackgroundScale, 4f), Vector3.Zero, -10, game.Transform);
        WorldPicture.Add("Tree", Sprites.FromRecipe(RedLightArt.Tree()), DollAt + new Vector3(2.6f, 0.2f, 0f), 4, game.Transform);
        game.bossFront = WorldPicture.Add("BossFront", Sprites.FromRecipe(RedLightArt.Doll(true)), DollAt, 5, game.Transform).GameObject;
        game.bossBack = WorldPicture.Add("BossBack", Sprites.FromRecipe(RedLightArt.Doll(false)), DollAt, 5, game.Transform).GameObject;
        // A whole front-facing doll with red eyes rather than a pair of eyes, so its order of 6
        // puts it over the plain front at 5.
        game.objEyeRed = WorldPicture.Add("EyeRed", Sprites.FromRecipe(RedLightArt.Doll(true, redEyes: true)), DollAt, 6, game.Transform).GameObject;
        // Leaves just the back on show, so the doll starts turned away, in step with the green
        // banner that Lamps leaves visible.
        game.bossFront.SetActive(false);
        game.objEyeRed.SetActive(false);

        var finish = new GameObject("Finish", game.Transform) { Tag = "Finish" };
        // The box is 0.6 high and centred 0.3 above FinishY, so its lower edge lies exactly on the
        // line. As a trigger it reports a runner without blocking the way.
        finish.Transform.LocalPosition = new Vector3(0f, RedLightMap.FinishY + 0.3f, 0f);
        var line = finish.AddComponent<BoxCollider2D>();
        line.Size = new Vector2(RedLightMap.FieldHalfWidth * 2f, 0.6f);
        line.IsTrigger = true;

        game.playMove = Player(game.Transform, screens.PlayCanvas);
        // Player always sets aniPlayer, hence the "!". The skin manager is looked up on that same
        // object, so this has to follow the line above.
        game.skinManager = game.playMove.aniPlayer!.GameObject.GetComponent<SkinManagerAll>();
        game.objArrowTut = WorldPicture.Add("ArrowTut", Sprites.FromRecipe(RedLightArt.Arrow()), new Vector3(0f, -4.5f, 0f), 3, game.Transform).GameObject;
        game.objArrowTut.SetActive(false);
        game.objTut = LevelSceneKit.AddHint(screens, "Run on green - freeze on red!", 700f);

        Lamps(game, screens.PlayCanvas);
        Shield(game, screens.PlayCanvas);
        var level = screens.PlayCanvas.AddChild("TxtLevel", Anchors.Top, new(0, -170), new(360, 100));
        game.txtLevel = level.AddText("LEVEL 1", 60, ShellArt.Gold);

        var popupCanvas = Canvas.Create("RedLightPopup", PopupCanvasOrder).RectTransform;
        var popup = SkinPopupBuilder.BuildTwoOffer<UIChooseSkinSquid>(popupCanvas, RunnerArt.PopupPictures());
        popup.skinManager = game.skinManager;
        popup.ActionStartGame = game.StartGameNormal;
        game.uIChooseSkinSquid = popup;
    }

    /// <summary>
    /// Starts the runner at y -8.2, which is 0.7 in front of RunnerContacts.BackY, where the way
    /// back is closed. RedLightPlayer finds the runner by the name "Player".
    /// </summary>
    private static PlayerMove Player(Transform parent, RectTransform canvas)
    {
        var (root, body, face, ani, _, visual) = RedLightRunners.Runner("Player", parent, new Vector2(0f, -8.2f), RedLightRunners.PlayerScale, RedLightRunners.PlayerOrder);
        var player = root.AddComponent<PlayerMove>();
        player.body = body;
        player.pointPlayer = face;
        player.aniPlayer = ani;
        player.objVisual = visual;
        // Hangs on the root, not on the scaled visual, so PlayerScale does not shrink it. With the
        // runner at order 14, the shield draws at 15 and the label below at 16.
        player.objShield = WorldPicture.Add("Shield", Sprites.FromRecipe(RedLightArt.Shield()), new Vector3(0f, 0.9f, 0f), RedLightRunners.PlayerOrder + 1, root.Transform).GameObject;
        player.objShield.SetActive(false);
        WorldPicture.Add("TxtYou", Sprites.FromRecipe(GlassArt.YouLabel()), new Vector3(0f, 2.3f, 0f), RedLightRunners.PlayerOrder + 2, root.Transform).LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // Both puffs belong to the field instead of the runner, so a burst stays where it was
        // played when the runner moves on.
        player.fxDead = RedLightRunners.Puff("FxDead", Sprites.FromRecipe(RedLightArt.Splat()), parent);
        player.fxTele = RedLightRunners.Puff("FxTele", Sprites.FromRecipe(RedLightArt.Sparkle()), parent);
        player.joystick = Stick(canvas);
        return player;
    }

    private static Joystick Stick(RectTransform canvas)
    {
        var pad = canvas.AddChild("Joystick", Anchors.Bottom, new(0, 330), new(300, 300));
        pad.AddImage(UISprites.FromRecipe(RedLightArt.StickBase()));
        var knob = pad.AddChild("Knob", Anchors.Center, Vector2.Zero, new(140, 140));
        // The knob ignores touches, so a press on the middle lands on the pad, which carries the
        // Joystick.
        knob.AddImage(UISprites.FromRecipe(RedLightArt.StickKnob())).RaycastTarget = false;
        var stick = pad.GameObject.AddComponent<Joystick>();
        stick.handle = knob;
        stick.radius = 120f;
        return stick;
    }

    private static void Lamps(GreenRedLightManager game, RectTransform canvas)
    {
        var housing = canvas.AddChild("Traffic", Anchors.Top, new(-220, -440), new(340, 120));
        housing.AddImage(UISprites.RoundedRect(50, 0), Color.FromHex("#263238")).RaycastTarget = false;
        // Two pictures per lamp: Lamp(i, false) at 2i and Lamp(i, true) at 2i + 1, so lamp 1 uses
        // entries 2 and 3. Each image begins with its even entry.
        game.spriteTraffic = new Sprite[6];
        game.imgTraffic = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            game.spriteTraffic[2 * i] = UISprites.FromRecipe(RedLightArt.Lamp(i, false));
            game.spriteTraffic[(2 * i) + 1] = UISprites.FromRecipe(RedLightArt.Lamp(i, true));
            // Centres fall at -105, 0 and 105. With lamps 96 wide that leaves gaps of 9 and a
            // margin of 17 at either end of the 340 housing.
            var lamp = housing.AddChild("Lamp" + i, Anchors.Center, new((i - 1) * 105f, 0), new(96, 96));
            game.imgTraffic[i] = lamp.AddImage(game.spriteTraffic[2 * i]);
            game.imgTraffic[i].RaycastTarget = false;
        }
        var time = canvas.AddChild("TimeToRed", Anchors.Top, new(220, -440), new(200, 120));
        time.AddImage(UISprites.RoundedRect(50, 0), Color.FromHex("#263238")).RaycastTarget = false;
        // RedLightPlayer looks this text up by name and pushes the stick only while its colour
        // equals GreenRedLightManager.Green, so both the name and the exact shade matter.
        game.txtTime = time.AddChild("TxtTime", Anchors.Stretch).AddText("06", 80, GreenRedLightManager.Green);
        game.objLightGreen = Banner(canvas, "LightGreen", "GREEN LIGHT", Color.FromHex("#00C853"));
        game.objLightRed = Banner(canvas, "LightRed", "RED LIGHT", Color.FromHex("#D50000"));
        // Both banners occupy the same place, so just one may be active at a time.
        game.objLightRed.SetActive(false);
    }

    private static GameObject Banner(RectTransform canvas, string name, string text, Color color)
    {
        var banner = canvas.AddChild(name, Anchors.Top, new(0, -570), new(460, 96));
        banner.AddImage(UISprites.RoundedRect(48, 0), color).RaycastTarget = false;
        banner.AddChild("Text", Anchors.Stretch).AddText(text, 56).RaycastTarget = false;
        return banner.GameObject;
    }

    /// <summary>
    /// The icon and labels ignore touches, so a tap on them still reaches the button beneath.
    /// "Free" and "Video" share one spot, and the manager is given both objects so that it can show
    /// either.
    /// </summary>
    private static void Shield(GreenRedLightManager game, RectTransform canvas)
    {
        var rt = canvas.AddChild("BtnShield", Anchors.BottomRight, new(-130, 330), new(190, 190));
        game.btnShield = rt.AddButton("", sprite: UISprites.RoundedRect(95, 0), color: Color.FromHex("#29B6F6"));
        rt.AddChild("Icon", Anchors.Center, new(0, 10), new(120, 150)).AddImage(UISprites.FromRecipe(RedLightArt.Shield())).RaycastTarget = false;
        var free = rt.AddChild("Free", Anchors.Bottom, new(0, -30), new(150, 60));
        free.AddImage(UISprites.RoundedRect(30, 0), ShellArt.Mint).RaycastTarget = false;
        free.AddChild("Label", Anchors.Stretch).AddText("FREE", 40).RaycastTarget = false;
        game.objOneShield = free.GameObject;
        var video = rt.AddChild("Video", Anchors.Bottom, new(0, -30), new(150, 60));
        video.AddImage(UISprites.RoundedRect(30, 0), ShellArt.Pink).RaycastTarget = false;
        video.AddChild("Label", Anchors.Stretch).AddText("AD", 40).RaycastTarget = false;
        game.objVideoShield = video.GameObject;
    }
}
