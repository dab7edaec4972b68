/*
 * Holds the data that turns one scene builder into five different games: texts, colours, target,
 * tolerance and pictures. TapStarScene takes one of these entries and copies its values into the
 * game it builds. Tool, Board and Nail are lambdas, so filling this table draws nothing and a
 * picture is made only when its function is called. Values left out, such as the swing's width or
 * the countdown, fall back to the defaults in TapStarLook.
 */
using Engine;

namespace Orvalen.TapCorrect;

/// <summary>The five star-controller scenes, each with its own pictures, target, tolerance and first-win key.</summary>
public static class TapStarLooks
{
    /// <summary>
    /// A negative TargetX puts the target left of the board's centre. DisCheck must stay above
    /// TapTimingPlayer.Aim (0.1 here against 0.4), since the auto player taps as soon as it is
    /// within Aim.
    /// </summary>
    public static readonly TapStarLook Boba = new()
    {
        Level = LEVEL_NAME.LVL_TAP_BOBA, Name = "TapBoba", DisplayName = "Boba Tap", SaveWin = "WinTapBoba", Prompt = "Tap to pierce the lid!",
        DisCheck = 0.4f, TargetX = -0.5f, LandY = TapBobaArt.LandY,
        Tile = Color.FromHex("#C79BFF"), SkyTop = Color.FromHex("#FFE0F0"), SkyBottom = Color.FromHex("#FFB8D9"), Table = Color.FromHex("#B07A58"),
        Tool = static () => TapBobaArt.StrawTool(), Board = static () => TapBobaArt.Cup(), Nail = static () => TapBobaArt.StrawIn(), Icon = TapBobaArt.Icon,
    };

    /// <summary>
    /// LandY comes from the art class, as in the other entries, so the landing height is kept
    /// beside the picture it belongs to. SaveWin has to differ from the other entries' keys, or two
    /// scenes would share one first win.
    /// </summary>
    public static readonly TapStarLook Pencil = new()
    {
        Level = LEVEL_NAME.LVL_TAP_PENCIL, Name = "TapPencil", DisplayName = "Pencil Tap", SaveWin = "WinTapPencil", Prompt = "Drop the pencil in the hole!",
        DisCheck = 0.35f, TargetX = 0.6f, LandY = TapPencilArt.LandY,
        Tile = Color.FromHex("#FFC93C"), SkyTop = Color.FromHex("#E4F3FF"), SkyBottom = Color.FromHex("#B5DCFF"), Table = Color.FromHex("#7E8FA8"),
        Tool = static () => TapPencilArt.PencilTool(), Board = static () => TapPencilArt.Sharpener(), Nail = static () => TapPencilArt.PencilIn(), Icon = TapPencilArt.Icon,
    };

    /// <summary>
    /// LandY is multiplied by the same SceneScale that the cutter, tray and cookie are drawn with.
    /// Change the scale in one place only and the tool would land off the picture. The icon takes
    /// its own size and is not scaled here.
    /// </summary>
    public static readonly TapStarLook Cookie = new()
    {
        Level = LEVEL_NAME.LVL_TAP_COOKIE, Name = "TapCookie", DisplayName = "Cookie Tap", SaveWin = "WinTapCookie", Prompt = "Cut the heart cookie out!",
        DisCheck = 0.45f, TargetX = 0.9f, LandY = TapCookieArt.LandY * TapCookieArt.SceneScale,
        Tile = Color.FromHex("#FF9EC4"), SkyTop = Color.FromHex("#FFF4DE"), SkyBottom = Color.FromHex("#FFD9A8"), Table = Color.FromHex("#C98B5B"),
        Tool = static () => TapCookieArt.Cutter(TapCookieArt.SceneScale), Board = static () => TapCookieArt.Tray(TapCookieArt.SceneScale), Nail = static () => TapCookieArt.Cookie(TapCookieArt.SceneScale), Icon = TapCookieArt.Icon,
    };

    /// <summary>
    /// Each swing lasts 1 s in place of the default 1.1 s, over the default width, so the gem moves
    /// faster while the tolerance is only 0.3.
    /// </summary>
    public static readonly TapStarLook Ring = new()
    {
        Level = LEVEL_NAME.LVL_TAP_RING, Name = "TapRing", DisplayName = "Ring Tap", SaveWin = "WinTapRing", Prompt = "Set the diamond in the ring!",
        DisCheck = 0.3f, TargetX = 0f, LandY = TapRingArt.LandY, SwingSeconds = 1f,
        Tile = Color.FromHex("#7FE3FF"), SkyTop = Color.FromHex("#3A2A66"), SkyBottom = Color.FromHex("#7B4FB8"), Table = Color.FromHex("#2A1F4E"),
        Tool = static () => TapRingArt.Gem(), Board = static () => TapRingArt.RingBox(), Nail = static () => TapRingArt.GemSet(), Icon = TapRingArt.Icon,
    };

    /// <summary>
    /// Both target coordinates come from the one Hole point, so moving the hole in the art moves
    /// the target too. IsNeedle makes TapStarScene work out the board's resting place from the
    /// needle offsets.
    /// </summary>
    public static readonly TapStarLook Needle = new()
    {
        Level = LEVEL_NAME.LVL_TAP_NEEDLE, Name = "TapNeedle", DisplayName = "Needle Tap", SaveWin = "WinTapNeedle", Prompt = "Stitch through the hole!",
        DisCheck = 0.3f, TargetX = TapNeedleArt.Hole.X, LandY = TapNeedleArt.Hole.Y, IsNeedle = true,
        Tile = Color.FromHex("#4DA3FF"), SkyTop = Color.FromHex("#E8FFF4"), SkyBottom = Color.FromHex("#A8EBCB"), Table = Color.FromHex("#8C6A4F"),
        Tool = static () => TapNeedleArt.NeedleTool(), Board = static () => TapNeedleArt.Patch(), Nail = static () => TapNeedleArt.Stitch(), Icon = TapNeedleArt.Icon,
    };

    /// <summary>
    /// Must stay below the five entries: static fields are initialised in textual order, so an
    /// array placed above them would be filled with nulls.
    /// </summary>
    public static readonly TapStarLook[] All = [Boba, Pencil, Cookie, Ring, Needle];
}
