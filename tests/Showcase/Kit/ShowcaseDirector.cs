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

    private float waited;
    private bool shown;
    private bool shot;

    // The loading overlay fades out first.
    private const float OpenAfter = 1.6f;

    public override void StartLevel() { }

    private void TakeShot(string path)
    {
        shot = true;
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
        if (GameManager.Instance is not { IsLevelLoading: false }) return;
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
        }
    }
}
