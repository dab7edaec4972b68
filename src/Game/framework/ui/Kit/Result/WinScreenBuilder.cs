using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>
/// Lays out the win screen around the MREC ad, which the ad layer puts across the lower middle of
/// the screen: ribbon and photo card above it (the moment of the win as a square post with its
/// likes and a save button), next or replay under it, home and settings on top, confetti over all.
/// </summary>
public static class WinScreenBuilder
{
    private const float PhotoSide = 470f;

    public static UIGameWin Build(RectTransform parent)
    {
        var root = parent.AddChild("UIGameWin", Anchors.Stretch);
        root.AddImage(color: new Color(0.1f, 0.06f, 0.25f, 0.72f));
        // Fading in, the screen is still clear in its opening frame: the photo is of the game.
        var fade = root.GameObject.AddComponent<UITweenAnimation>();
        fade.kind = UITweenKind.Fade;
        fade.duration = 0.3f;
        var burst = root.AddChild("Sunburst", Anchors.Top, new(0, -180), new(1100, 1100)).AddImage(ResultArt.Sunburst());
        burst.RaycastTarget = false;
        var ribbon = root.AddChild("Ribbon", Anchors.Top, new(0, -150), new(720, 150));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Gold);
        ribbon.AddChild("Title", Anchors.Stretch).AddText("AWESOME!", 92, ShellArt.Ink);

        var win = root.GameObject.AddComponent<UIGameWin>();
        var card = root.AddChild("Photo", Anchors.Top, new(0, -320), new(PhotoSide + 60, PhotoSide + 130));
        card.LocalRotation = -2f;
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var frame = card.AddChild("Frame", Anchors.Top, new(0, -30), new(PhotoSide, PhotoSide));
        frame.AddImage(UISprites.RoundedRect(18, 0), ShellArt.Sky);
        win.Icon = frame.AddChild("Icon", Anchors.Stretch, size: new(-12, -12)).AddImage(color: Color.White);
        card.AddChild("Heart", Anchors.BottomLeft, new(36, 14), new(72, 72)).AddImage(ShellArt.Heart());
        win.txtLikes = card.AddChild("Likes", Anchors.BottomLeft, new(118, 10), new(300, 80)).AddText("0 LIKES", 44, ShellArt.Pink, TextAnchor.MiddleLeft);
        var save = card.AddChild("SavePhoto", Anchors.BottomRight, new(-30, 10), new(84, 84));
        win.btnSavePhoto = save.AddButton("", sprite: UISprites.RoundedRect(42, 0), color: ShellArt.Mint);
        save.AddChild("Arrow", Anchors.Center, size: new(52, 52)).AddImage(ResultArt.SaveArrow()).RaycastTarget = false;
        win.objUI = card.GameObject;

        var notice = card.AddChild("Saved", Anchors.Bottom, new(0, 120), new(420, 72));
        notice.AddImage(UISprites.RoundedRect(36, 0), ShellArt.Ink.WithAlpha(0.9f));
        notice.AddChild("Label", Anchors.Stretch).AddText("Saved to your photos", 36);
        win.txtNotiSaveImage = notice.GameObject;

        win.btnNext = root.AddChild("Next", Anchors.Bottom, new(0, ResultLayout.ButtonRowBottom), new(600, ResultLayout.ButtonRowHeight)).AddButton("NEXT", color: ShellArt.Mint, fontSize: 64);
        win.btnReplay = root.AddChild("Replay", Anchors.Bottom, new(0, ResultLayout.ButtonRowBottom), new(600, ResultLayout.ButtonRowHeight)).AddButton("REPLAY", color: ShellArt.Sky, fontSize: 64);
        win.btnHome = root.AddChild("Home", Anchors.TopLeft, new(40, -50), new(200, 110)).AddButton("HOME", color: ShellArt.Ink, fontSize: 40);
        var gear = root.AddChild("Setting", Anchors.TopRight, new(-40, -40), new(130, 130));
        win.btnSetting = gear.AddButton("", color: ShellArt.Ink);
        gear.AddChild("Gear", Anchors.Center, size: new(96, 96)).AddImage(ShellArt.Gear());

        win.screenshotToImage = root.GameObject.AddComponent<ScreenshotToImage>();
        win.screenshotToImage.uIGameWin = win;
        win.fxConffeti = WinConfetti.Build(root);
        // The editor's choice: next shows in a challenge; a normal win swaps in replay.
        win.btnReplay.GameObject.SetActive(false);
        notice.GameObject.SetActive(false);
        card.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return win;
    }
}
