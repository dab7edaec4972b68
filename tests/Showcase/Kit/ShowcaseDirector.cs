using Engine;
using Engine.UI;
using Orvalen;

namespace Showcase;

/// <summary>Registers the showcase level like a real one, then opens the screen the run was asked for once the overlay is gone.</summary>
internal sealed class ShowcaseDirector : LevelManager
{
    public string Show = "";
    public string? ShotPath;
    public float ShotAfter = 1.2f;
    public RectTransform? Screens;
    public UIGameWin? Win;
    public UIGameLose? LoseChallenge;
    public UILoseNormal? LoseNormal;
    public UILoseHighscore? LoseHighscore;
    public UIChooseSkinAll? Skins;
    public MissionTime? Timer;
    public DeviceCamera? LevelCamera;

    private float waited;
    private bool shown;
    private bool shot;

    // The loading overlay fades out first.
    private const float OpenAfter = 1.6f;

    public override void StartLevel() { }

    private void TakeShot(string path)
    {
        shot = true;
        CaptureAndQuit(path);
    }

    /// <summary>Writes the next drawn frame to <paramref name="path"/>, then ends the run.</summary>
    internal static void CaptureAndQuit(string path)
    {
        var runtime = Runtime.Current;
        runtime.CaptureScreen(png =>
        {
            if (png != null) File.WriteAllBytes(path, png);
            else Console.Error.WriteLine("No picture was drawn");
            runtime.Quit();
        });
    }

    protected override void Update()
    {
        base.Update();
        if (GameManager.Instance is not { IsLevelLoading: false } manager) return;
        // The loading cover closes on the real clock: on a busy machine it can still be up when the
        // game clock says the wait is over, and a win photo would catch it.
        if (manager.uiController?.Loading is { } cover && !(cover.ClosedAt >= cover.OpenedAt)) return;
        waited += Time.DeltaTime;
        if (shown)
        {
            if (!shot && ShotPath != null && waited >= OpenAfter + ShotAfter) TakeShot(ShotPath);
            return;
        }
        if (waited < OpenAfter) return;
        shown = true;
        switch (Show)
        {
            case "kit-win-normal" or "kit-win-challenge": Win!.Show(true, true); break;
            case "kit-lose-challenge": LoseChallenge!.Show(true); break;
            case "kit-lose-normal": LoseNormal!.Show(true); break;
            case "kit-lose-highscore":
                LoseHighscore!.Show(true);
                LoseHighscore.Init(128, 128, true);
                break;
            case "kit-timer":
                // Started at 7 s, it reads 00:05 in red by the time the picture is taken.
                Timer!.GameObject.SetActive(true);
                Timer.numTime = 7f;
                Timer.Init();
                break;
            case "kit-skins" or "kit-skins-trial":
                // One skin still free; for the trial, none, after two refusals of paid offers.
                var trial = Show == "kit-skins-trial";
                for (var s = 1; s < Skins!.spriteSkin.Length; s++) Runtime.Current.Prefs.SetInt("Skin_showcase" + s, s == 2 && !trial ? 0 : 1);
                Skins.SetTrial(trial ? 2 : 0);
                Skins.Show(true, true);
                Skins.Init();
                break;
            case "kit-camera":
                LevelCamera!.Init();
                break;
        }
    }
}
