using Engine;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Showcase;

/// <summary>
/// Boots the real game with the two chicken games and plays one of them to a moment worth a look:
/// "sc-crab" (a Halloween map with water and a crab ahead), "sc-revive" (the revive offer after the
/// chicken fell into the water) and "sc-flight" (the flight aloft). The picture is taken the moment
/// the scene is there, plus --after seconds. The crab's patrol is not timed to the chicken: where
/// the two never meet in the frame, no picture is taken and the run has to be started again.
/// </summary>
internal static class ChickenShowcase
{
    public static readonly string[] Shows = ["sc-crab", "sc-revive", "sc-flight"];

    // The second tap map: a crab patrols its middle platform, over open water.
    private const int CrabMapLevel = 1;

    // Well above the road, just under the height where the weave begins.
    private const float AloftHeight = 3f;

    // The crab map's first platform ends at 8 and the next starts at 10.
    private const float FirstGapMiddle = 9f;

    public static void Boot(Runtime runtime, string show, string? shot, double after)
    {
        runtime.ClearColor = Color.FromHex("#2A1F5E");
        Platform.Services.PlatformServices.For(runtime).MobileAds.ServeCollapsible = false;
        // A fresh player's first run is the Halloween one.
        if (show != "sc-flight") runtime.Prefs.SetInt(PlatformLevelManager.TapLevelKey, CrabMapLevel);
        var chicken = ScreamChickenGame.Entry();
        var flight = ChickenFlightGame.Entry();
        GameBoot.Register(runtime, new MiniGameTable([chicken, flight]));
        AutoPlayer player = show switch
        {
            "sc-flight" => new ChickenFlightPlayer(),
            "sc-revive" => new HoldOnce(FirstGapMiddle),
            _ => new ScreamChickenPlayer(),
        };
        var run = new PlayRun(runtime, show == "sc-flight" ? flight : chicken, TypeLevelPlay.NORMAL, player, 120);
        var since = -1f;
        var taken = false;
        runtime.Input.Source = new DrivenInputSource(runtime, runtime.Input.Source, (driver, delta) =>
        {
            run.BeforeFrame(driver, delta);
            if (taken) return;
            since = Ready(show) ? (since < 0f ? 0f : since + delta) : -1f;
            if (since < after) return;
            taken = true;
            if (shot != null) ShowcaseDirector.CaptureAndQuit(shot);
        });
        GameBoot.Start(runtime, 0.3f);
    }

    private static bool Ready(string show) => show switch
    {
        "sc-revive" => GameObject.Find("UiRevive") != null,
        "sc-flight" => GameObject.FindObjectOfType<ChickenFly>() is { } fly && fly.Pose.Position.Y > AloftHeight,
        _ => CrabInView(),
    };

    // The chicken has just crossed the first gap (its water still on the left of the screen) and
    // the crab patrols close enough ahead to be on the right of it.
    private static bool CrabInView()
    {
        if (GameObject.Find("Chicken") is not { } chicken) return false;
        var x = chicken.Transform.Position.X;
        if (x is < 9.6f or > 12.5f) return false;
        foreach (var crab in GameObject.FindObjectsOfType<SC_Enemy>())
        {
            // The crab walks its entity along the patrol; its own object stays where the patrol starts.
            var ahead = (crab.entity ?? crab.Transform).Position.X - x;
            if (ahead is > 1.5f and < 4.5f) return true;
        }
        return false;
    }

    /// <summary>
    /// Picks the tap control and holds the screen once, letting go where the chicken should stop:
    /// over the first gap the jump is cut short and it drops into the water.
    /// </summary>
    private sealed class HoldOnce(float stopAt) : AutoPlayer
    {
        public override IEnumerable<Gesture> Play()
        {
            GameObject? tap;
            while ((tap = Find("BtnTap")) == null) yield return Gesture.Wait(0.1f);
            while (Find("UIChooseControl") != null)
            {
                yield return Gesture.Tap(PointOf(tap));
                yield return Gesture.Wait(0.3f);
            }
            GameObject? chicken, camera;
            while ((chicken = Find("Chicken")) == null || (camera = Find("ScreamChickenCamera")) == null || Find("UiIngame") == null)
                yield return Gesture.Wait(0.1f);
            yield return Gesture.Wait(0.5f);
            yield return Gesture.Hold(PointOf(camera), ScreamChickenPlayer.HoldFor(stopAt - chicken.Transform.Position.X, false));
            while (true) yield return Gesture.Wait(1f);
        }
    }
}
