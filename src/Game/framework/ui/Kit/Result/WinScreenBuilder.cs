using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>Lays out the win screen: a gold ribbon over a photo card with its likes, the next and replay buttons, home and settings on top.</summary>
public static class WinScreenBuilder
{
    public static UIGameWin Build(RectTransform parent)
    {
        var root = parent.AddChild("UIGameWin", Anchors.Stretch);
        root.AddImage(color: new Color(0.1f, 0.06f, 0.25f, 0.7f));
        var ribbon = root.AddChild("Ribbon", Anchors.Top, new(0, -260), new(820, 190));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Gold);
        ribbon.AddChild("Title", Anchors.Stretch).AddText("AWESOME!", 100, ShellArt.Ink);
        var photo = root.AddChild("Photo", Anchors.Center, new(0, 60), new(700, 900));
        photo.AddImage(UISprites.RoundedRect(), Color.White);
        photo.AddChild("Icon", Anchors.Stretch, size: new(-40, -140), position: new(0, 50)).AddImage(color: ShellArt.Sky);
        var win = root.GameObject.AddComponent<UIGameWin>();
        win.txtLikes = photo.AddChild("Likes", Anchors.Bottom, new(0, 20), new(600, 90)).AddText("0 LIKES", 52, ShellArt.Pink);
        win.objUI = photo.GameObject;
        win.txtNotiSaveImage = root.AddChild("Saved", Anchors.Center, new(0, -450), new(600, 70)).AddText("Saved to your photos", 40).GameObject;
        win.btnNext = root.AddChild("Next", Anchors.Bottom, new(0, 300), new(640, 150)).AddButton("NEXT", color: ShellArt.Mint, fontSize: 64);
        win.btnReplay = root.AddChild("Replay", Anchors.Bottom, new(0, 300), new(640, 150)).AddButton("REPLAY", color: ShellArt.Sky, fontSize: 64);
        win.btnHome = root.AddChild("Home", Anchors.TopLeft, new(40, -60), new(200, 110)).AddButton("HOME", color: ShellArt.Ink, fontSize: 40);
        var gear = root.AddChild("Setting", Anchors.TopRight, new(-40, -60), new(130, 130));
        win.btnSetting = gear.AddButton("", color: ShellArt.Ink);
        gear.AddChild("Gear", Anchors.Center, size: new(96, 96)).AddImage(ShellArt.Gear());
        win.fxConffeti = root.AddChild("Confetti", Anchors.Stretch).GameObject;
        win.fxConffeti.SetActive(false);
        win.txtNotiSaveImage.SetActive(false);
        root.GameObject.SetActive(false);
        return win;
    }
}
