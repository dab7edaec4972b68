/*
 * Builds the level that plays five looks in a row under one TapCorrectPart controller. Part turns
 * a look into an inactive template through TapRig, and the controller's MakePart then produces the
 * first live part. The tick images are made empty and handed over with the ticked sprite, so the
 * controller can mark progress. The order of PartLooks is the order of the templates, and its
 * length has to agree with TapCorrectPart.PartCount, which sizes the tick row.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen.TapCorrect;

/// <summary>
/// The five-part level scene: the five tap pictures one after another (straw, pencil, cutter,
/// diamond, needle), the row of ticks along the top, and the kit.
/// </summary>
public sealed class TapPartsScene : SceneBuilder
{
    /// <summary>
    /// Shrinks a whole part, including its local positions: BoardAt's y of -4.2 becomes -2.52 under
    /// the unmoved root.
    /// </summary>
    public const float PartScale = 0.6f;
    public const float TickSide = 96f;
    public static readonly Vector3 BoardAt = new(0f, -4.2f, 0f);
    private static readonly TapStarLook[] PartLooks = [TapStarLooks.Boba, TapStarLooks.Pencil, TapStarLooks.Cookie, TapStarLooks.Ring, TapStarLooks.Needle];

    public override void Build(Scene scene)
    {
        // The kit gets a countdown of 0, and the controller's screen references are set by hand
        // below.
        var screens = LevelSceneKit.Build("TapAll", 0f, TapSounds.Parts());
        var root = new GameObject("TapCorrectPart");
        var game = root.AddComponent<TapCorrectPart>();
        game.missionTime = screens.MissionTime;
        game.uIGameWin = screens.Win;
        game.uIGameLose = screens.LoseNormal;
        game.soundAll = screens.SoundAll;
        TapArt.Backdrop(Color.FromHex("#FFF0C9"), Color.FromHex("#FFC4A3"), Color.FromHex("#9C6B4E"), TapCorrectPart.CameraSize, -3.6f);

        var sparkle = Sprites.FromRecipe(TapArt.SparkleRecipe());
        game.tapParts = new GameObject[PartLooks.Length];
        for (var i = 0; i < PartLooks.Length; i++)
        {
            var template = Part(root.Transform, i, PartLooks[i], sparkle);
            // Templates are switched off so that they neither show nor swing beside the live part.
            template.SetActive(false);
            game.tapParts[i] = template;
        }
        // Has to follow the loop, because the part is made from the tapParts just filled.
        game.tapPartNow = game.MakePart(0);

        TapPrompt.Add(screens, "Five taps, five hits!");
        var row = screens.PlayCanvas.AddChild("Ticks", Anchors.Top, new(0, -290), new(TickSide * 5.6f, TickSide + 20));
        // The row and its ticks ignore raycasts, so a tap on them is not taken by the interface.
        row.AddImage(UISprites.RoundedRect(60, 0), new Color(0.08f, 0.04f, 0.2f, 0.55f)).RaycastTarget = false;
        var empty = UISprites.FromRecipe(TickRecipe(ticked: false));
        game.spriteTick = UISprites.FromRecipe(TickRecipe(ticked: true));
        game.imgTick = new Image[TapCorrectPart.PartCount];
        for (var i = 0; i < game.imgTick.Length; i++)
        {
            // Index 2 is the middle of five. The step is 100.8, so centres run from -201.6 to
            // 201.6, inside the 537.6 wide row.
            var image = row.AddChild("Tick" + i, Anchors.Center, new((i - 2) * TickSide * 1.05f, 0), new(TickSide - 16, TickSide - 16)).AddImage(empty);
            image.RaycastTarget = false;
            game.imgTick[i] = image;
        }
    }

    /// <summary>
    /// Wires a TapRig to a TapPart. The rig uses local positions, so the scale set on obj applies
    /// to its board, swing and points alike.
    /// </summary>
    private static GameObject Part(Transform parent, int index, TapStarLook look, Engine.Drawing.Sprite sparkle)
    {
        var obj = new GameObject("TapPart" + index, parent);
        obj.Transform.LocalScale = new Vector3(PartScale, PartScale, 1f);
        var part = obj.AddComponent<TapPart>();
        var rig = TapRig.Build(obj.Transform, look, BoardAt);
        rig.Board.objFakeSelect?.SetActive(false);
        part.nailWoodNow = rig.Board;
        part.doMoveLoop = rig.Swing;
        part.pointMoveUp = rig.PointMoveUp;
        part.pointDrill = rig.PointDrill;
        part.pointMoveDown = rig.PointMoveDown;
        part.pointCheck = rig.PointCheck;
        // The tolerance is a plain number that the transform's scale can't reach, so it is scaled
        // here: 0.3 would become 0.18.
        part.disCheck = look.DisCheck * PartScale;
        part.vfxBuff = sparkle;
        return obj;
    }

    /// <summary>
    /// Both states share the same disc and rim, so swapping sprites changes neither size nor
    /// position.
    /// </summary>
    private static SpriteRecipe TickRecipe(bool ticked)
    {
        var r = new SpriteRecipe(120, 120);
        r.Fill(new CircleShape(new(60, 60), 54), ticked ? Color.FromHex("#3DDC84") : new Color(1f, 1f, 1f, 0.25f));
        r.Stroke(new CircleShape(new(60, 60), 54), 6, Color.White);
        if (ticked) r.Stroke(new PolygonShape([new(32, 62), new(52, 40), new(90, 82)]), 12, Color.White);
        return r;
    }
}
