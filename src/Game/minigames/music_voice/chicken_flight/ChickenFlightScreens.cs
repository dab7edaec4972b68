/*
 * Lays out the flight's canvas and hands FlyManager the pieces it drives later: the score while
 * flying, the loudness bar and the lose panel after landing. The start button works the other way
 * and calls into the manager. ChickenFlightPlayer finds the button and the hint by their object
 * names, so a rename here must be made there too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen.UI;
using Pexund.Minigame.HoriEndless;

/// <summary>Lays out the flight's screens: the score panel, the start button and hint, the loudness bar and the lose panel.</summary>
public static class ChickenFlightScreens
{
    public static void Build(FlyManager manager)
    {
        var canvas = Canvas.Create("ChickenFlightCanvas", 50).RectTransform;
        var panel = canvas.AddChild("UIHighscore", Anchors.Top, new(0, -200), new(700, 300));
        var score = panel.GameObject.AddComponent<UIHighscore>();
        panel.AddChild("Shadow", Anchors.Top, new(6, -6), new(600, 200)).AddText("", 170, new Color(0.1f, 0.05f, 0.25f, 0.3f)).GameObject.AddComponent<Pexund.Minigame.StickBridge.TextMirror>();
        score.txtScoreNow = panel.AddChild("TxtScoreNow", Anchors.Top, new(0, 0), new(600, 200)).AddText("0", 170, Color.White);
        var best = panel.AddChild("Best", Anchors.Bottom, new(0, 10), new(380, 76));
        best.AddImage(UISprites.RoundedRect(38, 0), new Color(0, 0, 0, 0.25f));
        best.AddChild("Label", Anchors.Left, new(30, 0), new(160, 76), new Vector2(0, 0.5f)).AddText("BEST", 40, Color.FromHex("#FFE27A"), TextAnchor.MiddleLeft);
        // Label and number share the 380 wide plate without overlapping: the label takes 30 to 190
        // from the left, and the number, pinned 30 in from the right, takes 190 to 350.
        score.txtHighscore = best.AddChild("TxtHighscore", Anchors.Right, new(-30, 0), new(160, 76), new Vector2(1, 0.5f)).AddText("0", 46, Color.White, TextAnchor.MiddleRight);
        manager.uIHighscore = score;

        var mic = canvas.AddChild("UIMicChicken", Anchors.Left, new(50, 0), new(70, 600), new Vector2(0, 0.5f));
        mic.AddImage(UISprites.RoundedRect(35, 0), new Color(0, 0, 0, 0.25f));
        var fill = mic.AddChild("Fill", Anchors.Stretch, size: new(-16, -16)).AddImage(UISprites.RoundedRect(28, 0), ShellArt.Pink, ImageType.Filled);
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        var micPanel = mic.GameObject.AddComponent<UIMicChicken>();
        micPanel.imgMic = fill;
        // Both components hold the same fill image; UIMicChicken.DoneGame empties it at landing.
        mic.GameObject.AddComponent<UIPowerVoice>().powerBar = fill;
        manager.uIMicChicken = micPanel;
        manager.objSong = mic.GameObject;

        var hint = canvas.AddChild("ObjSingToPlay", Anchors.Center, new(0, -80), new(820, 130));
        hint.AddImage(UISprites.RoundedRect(65, 0), new Color(0, 0, 0, 0.45f));
        hint.AddChild("Label", Anchors.Stretch).AddText("Hold to fly, let go to glide", 52);
        // The hint stays up after PLAY is pressed; StartFly hides it on the first hold.
        manager.objSingToPlay = hint.GameObject;
        var start = canvas.AddChild("BtnStart", Anchors.Bottom, new(0, 380), new(600, 170));
        var button = start.AddButton("PLAY", color: ShellArt.Mint, fontSize: 80);
        button.OnClick.AddListener(() =>
        {
            // This only raises a flag, and the flight moves from the manager's Update. Hiding the
            // button afterwards also tells ChickenFlightPlayer that its tap got through.
            manager.StartGame();
            start.GameObject.SetActive(false);
        });
        manager.uILoseHighscore = LosePanelBuilder.BuildHighscore(canvas);
    }
}
