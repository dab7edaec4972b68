/*
 * Builds the x-ray level's objects in code and hands the moving ones to an XRayManager component.
 * Build makes the screens first because the manager links to them and the scan bar and strip are
 * placed on them. The room and the scanner stand in the world, while the film hangs under the
 * scanner's mask and shows only inside that window.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>The x-ray game's level scene: a clinic room, the object, the scanner with its film window, the scan bar, the strip and the kit.</summary>
public sealed class XRayScene : SceneBuilder
{
    public const float CountdownSeconds = 20f;
    /// <summary>
    /// The film draws at 10 and the scanner's frame at 12, so the frame covers the film's edge; the
    /// room at -10 lies behind both.
    /// </summary>
    public const int FilmOrder = 10;
    public const int FrameOrder = 12;
    private static readonly bool[] Locked = [false, false, true];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("XRay", CountdownSeconds, XRaySounds.All());
        var game = new GameObject("XRayManager").AddComponent<XRayManager>();
        screens.LinkTo(game);

        var room = new GameObject("Room").AddComponent<SpriteRenderer>();
        room.Sprite = Sprites.FromRecipe(XRayArt.RoomRecipe(), 10f, 4f);
        room.SortingOrder = -10;

        var scanner = new GameObject("MachineScan");
        // The starting height of -7 lies inside the -8 to 9 range given to MoveAll below.
        scanner.Transform.Position = new Vector3(-2.5f, -7f, 0f);
        var frame = scanner.AddComponent<SpriteRenderer>();
        frame.Sprite = Sprites.FromRecipe(XRayArt.ScannerFrameRecipe());
        frame.SortingOrder = FrameOrder;
        var move = scanner.AddComponent<MoveAll>();
        move.limitDown = -8f;
        move.limitUp = 9f;
        move.limitLeftRight = 2f;
        game.machineScan = move;

        var mask = new GameObject("ScanWindow", scanner.Transform);
        mask.AddComponent<SpriteMask>().Sprite = Sprites.FromRecipe(XRayArt.ScannerWindowRecipe());
        game.scannerMask = mask.Transform;
        var film = new GameObject("Film", mask.Transform);
        // As a child of the mask the film would travel with the scanner; this component gets the
        // world origin as the place to hold it.
        film.AddComponent<StayInWorldPlace>().place = Vector3.Zero;
        var filmPicture = film.AddComponent<SpriteRenderer>();
        filmPicture.Sprite = Sprites.FromRecipe(XRayArt.FilmRecipe(), 10f, 4f);
        filmPicture.SortingOrder = FilmOrder;
        filmPicture.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        game.spriteXRay = filmPicture;

        game.imgProgress = ScanBar(screens.PlayCanvas);

        var pictures = new Sprite[XRayArt.Kinds.Length];
        // Picture i comes from Kinds[i], so strip positions and kinds share one index.
        for (var i = 0; i < pictures.Length; i++) pictures[i] = UISprites.FromRecipe(XRayArt.Kinds[i].Outside());
        game.uIChooseXRay = LevelSceneKit.AddStrip(screens, vertical: false, pictures, Locked, "video_xray");
    }

    private static Image ScanBar(RectTransform canvas)
    {
        var bar = canvas.AddChild("ScanBar", Anchors.Top, new(0, -420), new(520, 70));
        bar.AddImage(UISprites.RoundedRect(35, 0), new Color(0.08f, 0.04f, 0.2f, 0.7f)).RaycastTarget = false;
        // The fill is 16 smaller than the bar each way: 520 x 70 becomes 504 x 54, and the radii
        // 35 and 27 are half of each height.
        var fill = bar.AddChild("ScanFill", Anchors.Stretch, size: new(-16, -16)).AddImage(UISprites.RoundedRect(27, 0), ShellArt.Mint, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        // XRayPlayer finds this object by the name "ScanFill" and takes an amount above 0 as a
        // scan under way, so it must start empty.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        bar.AddChild("Label", Anchors.Stretch).AddText("SCAN", 40);
        return fill;
    }
}
