using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>
/// Lays out the lose panels over a level, around the MREC ad that the ad layer puts across the
/// lower middle of the screen: a dimmed screen, a rounded card under a ribbon above the ad, the big
/// keep-going button and a quiet no-thanks below it, and the settings gear in the corner. Panels
/// start hidden.
/// </summary>
public static class LosePanelBuilder
{
    private static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    private static readonly Color Muted = Color.FromHex("#8A84A8");

    public static UIGameLose BuildChallenge(RectTransform parent)
    {
        var (panel, card) = Frame<UIGameLose>(parent, "UIGameLose", "TIME'S UP!", "Skip this level or try it again");
        panel.btnMoreGames = card.AddChild("MoreGames", Anchors.Bottom, new(0, 70), new(520, 120)).AddButton("MORE GAMES", color: ShellArt.Sky, fontSize: 52);
        panel.btnKeepGoing = BigButton(panel, "SKIP LEVEL");
        panel.btnNoThanks = QuietButton(panel, "TRY AGAIN");
        return Hidden(panel);
    }

    public static UILoseNormal BuildNormal(RectTransform parent)
    {
        var (panel, card) = Frame<UILoseNormal>(parent, "UILoseNormal", "YOU LOSE", "So close! Give it another go");
        card.AddChild("Face", Anchors.Bottom, new(0, 60), new(150, 150)).AddImage(ResultArt.SadFace());
        panel.btnKeepGoing = BigButton(panel, "PLAY AGAIN");
        panel.btnNoThanks = QuietButton(panel, "HOME");
        return Hidden(panel);
    }

    public static UILoseHighscore BuildHighscore(RectTransform parent)
    {
        var (panel, card) = Frame<UILoseHighscore>(parent, "UILoseHighscore", "GAME OVER", "");
        card.AddChild("YourScoreLabel", Anchors.Top, new(-200, -200), new(360, 60)).AddText("SCORE", 42, Muted);
        card.AddChild("BestScoreLabel", Anchors.Top, new(200, -200), new(360, 60)).AddText("BEST", 42, Muted);
        panel.txtYourScore = card.AddChild("YourScore", Anchors.Top, new(-200, -285), new(360, 120)).AddText("0", 104, ShellArt.Ink);
        panel.txtBestScore = card.AddChild("BestScore", Anchors.Top, new(200, -285), new(360, 120)).AddText("0", 104, ShellArt.Gold);
        var newBest = card.AddChild("NewBest", Anchors.Bottom, new(0, 36), new(420, 80));
        newBest.AddImage(UISprites.RoundedRect(40, 0), ShellArt.Gold);
        newBest.AddChild("Label", Anchors.Stretch).AddText("NEW BEST!", 46, ShellArt.Ink);
        panel.objectNewBest = newBest.GameObject;
        // Shown only for a new best, and firing as soon as it shows.
        var confetti = WinConfetti.Build((RectTransform)panel.Transform, playOnShow: true);
        panel.objectConfetti = confetti.GameObject;
        panel.btnKeepGoing = BigButton(panel, "PLAY AGAIN");
        panel.btnNoThanks = QuietButton(panel, "HOME");
        newBest.GameObject.SetActive(false);
        confetti.GameObject.SetActive(false);
        return Hidden(panel);
    }

    private static (T Panel, RectTransform Card) Frame<T>(RectTransform parent, string name, string title, string line)
        where T : LosePanel, new()
    {
        var root = parent.AddChild(name, Anchors.Stretch);
        root.AddImage(color: Dim);
        // The card ends above the MREC's top edge.
        var card = root.AddChild("Card", Anchors.Top, new(0, -350), new(900, 560));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new(0, 50), new(760, 160));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Pink);
        ribbon.AddChild("Title", Anchors.Stretch).AddText(title, 88);
        if (line.Length > 0)
            card.AddChild("Line", Anchors.Top, new(0, -170), new(800, 90)).AddText(line, 48, ShellArt.Ink);
        var gear = root.AddChild("Setting", Anchors.TopRight, new(-40, -60), new(130, 130));
        var panel = root.GameObject.AddComponent<T>();
        panel.btnMoreSetting = gear.AddButton("", color: ShellArt.Ink);
        gear.AddChild("Gear", Anchors.Center, size: new(96, 96)).AddImage(ShellArt.Gear());
        return (panel, card);
    }

    // Between the MREC and the bottom banner, which would hide anything lower: the way on, and a
    // quieter way out beside it.
    private static Button BigButton(LosePanel panel, string label) =>
        ((RectTransform)panel.Transform).AddChild("KeepGoing", Anchors.Bottom, new(-150, ResultLayout.ButtonRowBottom), new(560, ResultLayout.ButtonRowHeight)).AddButton(label, color: ShellArt.Mint, fontSize: 60);

    private static Button QuietButton(LosePanel panel, string label)
    {
        var rt = ((RectTransform)panel.Transform).AddChild("NoThanks", Anchors.Bottom, new(330, ResultLayout.ButtonRowBottom), new(330, ResultLayout.ButtonRowHeight));
        var button = rt.AddButton(label, color: ShellArt.Ink.WithAlpha(0.85f), fontSize: 46);
        rt.GetComponentInChildren<Text>()!.Color = Color.FromHex("#E8E2FF");
        return button;
    }

    private static T Hidden<T>(T panel)
        where T : LosePanel
    {
        panel.GameObject.SetActive(false);
        return panel;
    }
}
