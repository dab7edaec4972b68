/*
 * Assembles two result screens as object trees in code and stores the parts their components drive
 * later in those components' fields. Each build method starts from a shared screen root and adds
 * children from back to front, so the order of the calls is also the drawing order. The components
 * hook up the buttons themselves when they start. Pictures come from recipe methods and shared
 * constants that HeavyArt also uses, so what is painted ahead matches what the screens ask for.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>Lays out the framework's win screen (reward progress, multiplier bar, collect) and its lose screen (revive, retry).</summary>
public static class WinLoseBuilder
{
    public const int Order = 40;
    /// <summary>
    /// Sets the strip's width, the segments' width and the handle's travel together, so the three
    /// stay aligned when it changes.
    /// </summary>
    public const float BarWidth = 860f;
    /// <summary>
    /// Shared by the claim button and its recipe in HeavyArt; a size changed in one place alone
    /// would paint ahead a picture the screen does not use.
    /// </summary>
    public static readonly Vector2 ClaimSize = new(680, 170);
    private static readonly Color RaysColor = new(1f, 0.85f, 0.3f, 0.14f);

    /// <summary>
    /// Names, labels and counts the segments. The multiplier paid comes from ForceBar.GetValue, so
    /// a change here has to agree with what that returns.
    /// </summary>
    private static readonly int[] Multipliers = [2, 4, 6, 4, 2];
    /// <summary>
    /// Paired with Multipliers by index; a multiplier without a colour here would run past the end
    /// of this array in BuildBar.
    /// </summary>
    private static readonly Color[] SegmentColors =
        [Color.FromHex("#2ECC8F"), Color.FromHex("#FFC93C"), Color.FromHex("#FF5A7A"), Color.FromHex("#FFC93C"), Color.FromHex("#2ECC8F")];

    public static UiWin BuildWin()
    {
        var (root, win) = ScreenPieces.Screen<UiWin>("UiWin", Order);
        ScreenPieces.Dim(root, new Color(0.07f, 0.03f, 0.2f, 0.9f));
        ScreenPieces.Rays(root, new Vector2(0, 300), 460, RaysColor);
        win.objFx = ScreenPieces.Confetti(root);
        ScreenPieces.Ribbon(root, "LEVEL COMPLETE!", ShellArt.Gold, -190);
        // Kept in a local because the coin flight, created last, needs it.
        var counter = ScreenPieces.GoldCounter(root, new Vector2(40, -40));
        BuildProgress(root, win);
        win.forceBar = BuildBar(root);

        var claim = ScreenPieces.BigButton(root, "BtnX3Coin", new Vector2(0, -390), ClaimSize, ShellArt.Mint);
        var claimRt = (RectTransform)claim.Transform;
        // Must be added before FreeMark: UiWin.SetMarks switches the two by child index, not by
        // name.
        var video = claimRt.AddChild("VideoMark", Anchors.Stretch);
        video.AddChild("Video", Anchors.Left, new Vector2(90, 8), new Vector2(90, 70)).AddImage(UISprites.FromRecipe(RewardArt.VideoMarkRecipe())).RaycastTarget = false;
        win.txtCoinBonus = video.AddChild("TxtBonus", Anchors.Stretch, new Vector2(60, 8), new Vector2(-200, 0)).AddText("+0", 76);
        var free = claimRt.AddChild("FreeMark", Anchors.Stretch);
        free.AddChild("Coin", Anchors.Left, new Vector2(90, 8), new Vector2(90, 90)).AddImage(ShellArt.Coin()).RaycastTarget = false;
        win.txtCoinBonusFree = free.AddChild("TxtBonus", Anchors.Stretch, new Vector2(60, 8), new Vector2(-200, 0)).AddText("+0", 76);
        win.btnX3Coin = claim;

        var collect = root.AddChild("BtnCollectGold", Anchors.Center, new Vector2(0, -590), new Vector2(520, 110));
        collect.AddImage(UISprites.RoundedRect(55, 0), new Color(1, 1, 1, 0.16f));
        // Sample text, replaced with the real amount by UiWin.Init.
        win.txtCoin = collect.AddChild("Label", Anchors.Stretch).AddText("COLLECT 100", 50, Color.FromHex("#E4DEFF"));
        win.btnCollectGold = collect.GameObject.AddComponent<Button>();

        win.coinFlight = ScreenPieces.CoinFlight(root, counter);
        return win;
    }

    /// <summary>
    /// Fills the fields UiWin inherits from RewardProgressCanvas. The texts set here are starting
    /// values, and the two reward icons get no picture at this point.
    /// </summary>
    private static void BuildProgress(RectTransform root, UiWin win)
    {
        var card = root.AddChild("RewardProgress", Anchors.Center, new Vector2(0, 290), new Vector2(560, 450));
        card.AddImage(UISprites.RoundedRect(56, 14), new Color(1, 1, 1, 0.95f));
        card.AddChild("Caption", Anchors.Top, new Vector2(0, -34), new Vector2(500, 60)).AddText("NEXT REWARD", 42, ShellArt.Ink);
        var holder = card.AddChild("Icon", Anchors.Center, new Vector2(0, 20), new Vector2(220, 220));
        win.iconRewardBg = holder.AddChild("IconBg", Anchors.Center).AddImage(color: new Color(0.2f, 0.15f, 0.4f, 0.25f));
        // Added after the faint IconBg at the same centre, so the filled part covers it from one
        // end as the vertical fill grows.
        win.iconReward = holder.AddChild("IconFill", Anchors.Center).AddImage(type: ImageType.Filled);
        win.iconReward.FillMethod = FillMethod.Vertical;
        win.txtCoinReward = holder.AddChild("TxtCoin", Anchors.Bottom, new Vector2(0, -20), new Vector2(260, 70)).AddText("+0", 52, ShellArt.Ink);
        var bar = card.AddChild("Bar", Anchors.Bottom, new Vector2(0, 44), new Vector2(460, 56));
        bar.AddImage(UISprites.RoundedRect(28, 0), Color.FromHex("#E4DEFF"));
        win.imgProcessReward = bar.AddChild("Fill", Anchors.Stretch, size: new Vector2(-12, -12)).AddImage(UISprites.RoundedRect(22, 0), ShellArt.Pink, ImageType.Filled);
        win.imgProcessReward.FillMethod = FillMethod.Horizontal;
        win.txtProcessReward = bar.AddChild("Percent", Anchors.Stretch).AddText("0%", 40);
        win.iconReward.RaycastTarget = win.iconRewardBg.RaycastTarget = false;
    }

    private static ForceBar BuildBar(RectTransform root)
    {
        var bar = root.AddChild("ForceBar", Anchors.Center, new Vector2(0, -140), new Vector2(BarWidth + 40, 190));
        bar.AddImage(UISprites.RoundedRect(48, 12), new Color(0.12f, 0.06f, 0.35f, 0.85f));
        var strip = bar.AddChild("Segments", Anchors.Center, new Vector2(0, -20), new Vector2(BarWidth, 96));
        // 860 / 5 = 172 units for each segment.
        var segment = BarWidth / Multipliers.Length;
        for (var i = 0; i < Multipliers.Length; i++)
        {
            // The middle pivot makes the position the piece's centre, measured from the strip's
            // left edge: 86, 258, 430, 602 and 774. Taking 8 off the width leaves a gap of 8
            // between neighbours.
            var piece = strip.AddChild("x" + Multipliers[i], Anchors.Left, new Vector2((i + 0.5f) * segment, 0), new Vector2(segment - 8, 96), pivot: Anchors.Center.Middle);
            piece.AddImage(UISprites.RoundedRect(24, 0), SegmentColors[i]).RaycastTarget = false;
            var text = piece.AddChild("Label", Anchors.Stretch).AddText("x" + Multipliers[i], 56);
            text.Effects = new Engine.Text.TextEffects { ShadowOffset = new Vector2(0, -4), ShadowColor = new Color(0, 0, 0, 0.3f) };
        }
        // Added after the segments so that it is drawn over them. Its centre anchor puts x = 0 in
        // the middle of the strip, on the x6 piece.
        var handle = strip.AddChild("Handle", Anchors.Center, new Vector2(0, 70), new Vector2(80, 90));
        handle.AddImage(UISprites.FromRecipe(PointerRecipe(Color.White))).RaycastTarget = false;
        var forceBar = bar.GameObject.AddComponent<ForceBar>();
        forceBar.handle = handle;
        // In the handle's centred coordinates the travel runs from -430 to 430, the full width of
        // the strip. The middle segment then covers -86 to 86.
        forceBar.MinPosition = -BarWidth / 2;
        forceBar.MaxPosition = BarWidth / 2;
        return forceBar;
    }

    /// <summary>A rounded arrow pointing down, with a dark rim.</summary>
    public static SpriteRecipe PointerRecipe(Color color)
    {
        // Heights count upwards, so the corner at y = 8 is the tip. The smaller arrow is filled
        // last and leaves the darker one showing around it as the rim.
        var r = new SpriteRecipe(80, 90);
        var arrow = new PolygonShape([new Vector2(6, 84), new Vector2(74, 84), new Vector2(40, 8)], 8);
        r.Shadow(arrow, 6, new Vector2(0, -4), new Color(0, 0, 0, 0.35f));
        r.Fill(arrow, RecipeLibrary.Shade(color, 0.75f));
        r.Fill(new PolygonShape([new Vector2(14, 78), new Vector2(66, 78), new Vector2(40, 20)], 6), color);
        return r;
    }

    public static UiLose BuildLose()
    {
        var (root, lose) = ScreenPieces.Screen<UiLose>("UiLose", Order);
        ScreenPieces.Dim(root, new Color(0.07f, 0.03f, 0.2f, 0.9f));
        ScreenPieces.Ribbon(root, "LEVEL FAILED", ShellArt.Pink, -190);
        var face = root.AddChild("Face", Anchors.Center, new Vector2(0, 380), new Vector2(360, 360));
        face.AddImage(UISprites.FromRecipe(SadFace())).RaycastTarget = false;

        var revive = root.AddChild("BtnRevive", Anchors.Center, new Vector2(0, -20), new Vector2(360, 360));
        revive.AddImage(UISprites.FromRecipe(ReviveRing()));
        // UiLose drives this fill from 0 to 1 and also reads it as the clock of the offer: at 0.3,
        // 3 of the 10 seconds are gone. It has to be a Filled image for the amount to show.
        lose.imgSkipLevelBg = revive.AddChild("Timer", Anchors.Stretch).AddImage(UISprites.FromRecipe(ReviveTimer()), type: ImageType.Filled);
        lose.imgSkipLevelBg.FillMethod = FillMethod.Radial360;
        lose.imgSkipLevelBg.FillOrigin = 2;
        lose.imgSkipLevelBg.RaycastTarget = false;
        // 270 across inside a 360 button, so a band of 45 stays free around it where the timer
        // shows.
        var face2 = revive.AddChild("Face", Anchors.Center, size: new Vector2(270, 270));
        face2.AddImage(UISprites.FromRecipe(ReviveFace())).RaycastTarget = false;
        face2.AddChild("Video", Anchors.Center, new Vector2(0, 50), new Vector2(90, 70)).AddImage(UISprites.FromRecipe(RewardArt.VideoMarkRecipe())).RaycastTarget = false;
        lose.txtSkipLevel = face2.AddChild("Label", Anchors.Center, new Vector2(0, -40), new Vector2(240, 80)).AddText("REVIVE", 56);
        // The button sits on the parent of the ring, timer and face, so hiding its object when the
        // time is up removes all of them together.
        lose.btnSkipLevel = revive.GameObject.AddComponent<Button>();

        var retry = root.AddChild("BtnRetry", Anchors.Center, new Vector2(0, -420), new Vector2(520, 120));
        retry.AddImage(UISprites.RoundedRect(60, 0), new Color(1, 1, 1, 0.16f));
        // UiLose fades this label alone; the plate behind it is visible from the start.
        lose.txtRetry = retry.AddChild("Label", Anchors.Stretch).AddText("RETRY", 60);
        lose.btnRetry = retry.GameObject.AddComponent<Button>();
        return lose;
    }

    private static SpriteRecipe ReviveRing() => RecipeLibrary.Disc(180, new Color(1, 1, 1, 0.18f));
    /// <summary>
    /// A full circle of 360 degrees; the part shown comes from the image's radial fill, so the
    /// picture is painted once and not for each step of the countdown.
    /// </summary>
    private static SpriteRecipe ReviveTimer() => new SpriteRecipe(360, 360).Fill(new ArcShape(new Vector2(180), 160, 30, 0, 360), ShellArt.Gold);
    private static SpriteRecipe ReviveFace() => RecipeLibrary.Disc(135, ShellArt.Mint);

    /// <summary>The result screens' slowest pictures to paint, for painting ahead of the first level's end.</summary>
    public static IEnumerable<SpriteRecipe> HeavyArt() =>
        [ScreenPieces.RibbonRecipe(ShellArt.Gold), ScreenPieces.RaysRecipe(RaysColor), PointerRecipe(Color.White), ScreenPieces.RibbonRecipe(ShellArt.Pink), ScreenPieces.ButtonRecipe(ClaimSize, ShellArt.Mint),
         SadFace(), ReviveRing(), ReviveTimer(), ReviveFace()];

    /// <summary>
    /// Paints from back to front around the centre (180, 180), with heights counting upwards. The
    /// eyes lie 55 to either side of the centre and 25 above it.
    /// </summary>
    private static SpriteRecipe SadFace()
    {
        var r = new SpriteRecipe(360, 360);
        var c = new Vector2(180);
        // Same radius as the face but 8 lower, so only a thin crescent shows beneath it. Its
        // lowest point is at 12, still inside the picture.
        r.Fill(new CircleShape(c + new Vector2(0, -8), 160), new Color(0, 0, 0, 0.25f));
        r.Fill(new CircleShape(c, 160), Paint.Radial(Color.FromHex("#FFE08A"), ShellArt.Gold, c + new Vector2(-40, 50), 200));
        r.Fill(new EllipseShape(new Vector2(125, 205), new Vector2(20, 28)), ShellArt.Ink);
        r.Fill(new EllipseShape(new Vector2(235, 205), new Vector2(20, 28)), ShellArt.Ink);
        // Starting at 30 degrees and sweeping 120 ends at 150, even on both sides of straight up.
        // The arc's top is in the middle, which turns the mouth down.
        r.Fill(new ArcShape(new Vector2(180, 90), 60, 16, 30, 120), ShellArt.Ink);
        r.Fill(new EllipseShape(new Vector2(250, 160), new Vector2(12, 20)), Color.FromHex("#6EC6FF"));
        return r;
    }
}
