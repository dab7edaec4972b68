using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>
/// Lays out the lose panels over a level: a dimmed screen, a rounded card under a ribbon, a big
/// keep-going button, a quiet no-thanks and the settings gear in the corner. Panels start hidden.
/// </summary>
public static class LosePanelBuilder
{
    private static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    private static readonly Color Muted = Color.FromHex("#8A84A8");

    public static UIGameLose BuildChallenge(RectTransform parent)
    {
        var (panel, card) = Frame<UIGameLose>(parent, "UIGameLose", "TIME'S UP!", "Skip this level or try it again");
        panel.btnKeepGoing = BigButton(card, "KeepGoing", "SKIP LEVEL", ShellArt.Mint, -560);
        panel.btnMoreGames = BigButton(card, "MoreGames", "MORE GAMES", ShellArt.Sky, -720);
        panel.btnNoThanks = QuietButton(card, "TRY AGAIN");
        return Hidden(panel);
    }

    public static UILoseNormal BuildNormal(RectTransform parent)
    {
        var (panel, card) = Frame<UILoseNormal>(parent, "UILoseNormal", "YOU LOSE", "So close! Give it another go");
        panel.btnKeepGoing = BigButton(card, "KeepGoing", "PLAY AGAIN", ShellArt.Mint, -640);
        panel.btnNoThanks = QuietButton(card, "HOME");
        return Hidden(panel);
    }

    public static UILoseHighscore BuildHighscore(RectTransform parent)
    {
        var (panel, card) = Frame<UILoseHighscore>(parent, "UILoseHighscore", "GAME OVER", "");
        card.AddChild("YourScoreLabel", Anchors.Top, new(-190, -330), new(360, 60)).AddText("SCORE", 42, Muted);
        card.AddChild("BestScoreLabel", Anchors.Top, new(190, -330), new(360, 60)).AddText("BEST", 42, Muted);
        panel.txtYourScore = card.AddChild("YourScore", Anchors.Top, new(-190, -420), new(360, 120)).AddText("0", 104, ShellArt.Ink);
        panel.txtBestScore = card.AddChild("BestScore", Anchors.Top, new(190, -420), new(360, 120)).AddText("0", 104, ShellArt.Gold);
        var newBest = card.AddChild("NewBest", Anchors.Top, new(0, -250), new(420, 76));
        newBest.AddImage(UISprites.RoundedRect(38, 0), ShellArt.Gold);
        newBest.AddChild("Label", Anchors.Stretch).AddText("NEW BEST!", 44, ShellArt.Ink);
        panel.objectNewBest = newBest.GameObject;
        var confetti = ((RectTransform)panel.Transform).AddChild("Confetti", Anchors.Stretch);
        panel.objectConfetti = confetti.GameObject;
        panel.btnKeepGoing = BigButton(card, "KeepGoing", "PLAY AGAIN", ShellArt.Mint, -640);
        panel.btnNoThanks = QuietButton(card, "HOME");
        newBest.GameObject.SetActive(false);
        confetti.GameObject.SetActive(false);
        return Hidden(panel);
    }

    private static (T Panel, RectTransform Card) Frame<T>(RectTransform parent, string name, string title, string line)
        where T : LosePanel, new()
    {
        var root = parent.AddChild(name, Anchors.Stretch);
        root.AddImage(color: Dim);
        var card = root.AddChild("Card", Anchors.Center, new(0, -40), new(900, 1000));
        card.AddImage(UISprites.RoundedRect(), Color.White);
        var ribbon = card.AddChild("Ribbon", Anchors.Top, new(0, 70), new(760, 170));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Pink);
        ribbon.AddChild("Title", Anchors.Stretch).AddText(title, 88);
        if (line.Length > 0)
            card.AddChild("Line", Anchors.Top, new(0, -240), new(780, 200)).AddText(line, 52, ShellArt.Ink);
        var gear = root.AddChild("Setting", Anchors.TopRight, new(-40, -60), new(130, 130));
        var panel = root.GameObject.AddComponent<T>();
        panel.btnMoreSetting = gear.AddButton("", color: ShellArt.Ink);
        gear.AddChild("Gear", Anchors.Center, size: new(96, 96)).AddImage(ShellArt.Gear());
        return (panel, card);
    }

    private static Button BigButton(RectTransform card, string name, string label, Color color, float y) =>
        card.AddChild(name, Anchors.Top, new(0, y), new(640, 140)).AddButton(label, color: color, fontSize: 60);

    private static Button QuietButton(RectTransform card, string label)
    {
        var rt = card.AddChild("NoThanks", Anchors.Bottom, new(0, 50), new(420, 90));
        var button = rt.AddButton(label, color: Color.Clear, fontSize: 46);
        rt.GetComponentInChildren<Text>()!.Color = Muted;
        return button;
    }

    private static T Hidden<T>(T panel)
        where T : LosePanel
    {
        panel.GameObject.SetActive(false);
        return panel;
    }
}
