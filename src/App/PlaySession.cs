using Engine;
using Orvalen;

namespace App;

/// <summary>
/// --play: boots as usual, then opens one mini-game as a lobby tap or a challenge run would and lets
/// its auto-player (or nobody) play it to its result. A headless run ends there with the result line.
/// </summary>
internal sealed class PlaySession
{
    public const double DefaultSeconds = 180;

    private readonly Runtime runtime;
    private readonly PlayRun run;
    private readonly bool quitAtResult;
    private bool announced;
    private DrivenInputSource? input;

    private PlaySession(Runtime runtime, PlayRun run, bool quitAtResult)
    {
        this.runtime = runtime;
        this.run = run;
        this.quitAtResult = quitAtResult;
    }

    public static bool IsShipped(string name) => MiniGames.Shipped().FindByName(name) != null;

    public static PlaySession Attach(Runtime runtime, string name, TypeLevelPlay mode, bool autoPlay, double seconds, bool quitAtResult)
    {
        var game = MiniGames.Shipped().FindByName(name)!;
        var player = autoPlay ? game.AutoPlayer() : game.Idle();
        var session = new PlaySession(runtime, new PlayRun(runtime, game, mode, player, seconds), quitAtResult);
        session.input = new DrivenInputSource(runtime, runtime.Input.Source, session.BeforeFrame);
        runtime.Input.Source = session.input;
        runtime.Log.Info($"Play {game.Level} {PlayReport.ModeName(mode)} with {(autoPlay ? "its auto-player" : "nobody playing")}");
        return session;
    }

    private void BeforeFrame(IInputDriver driver, float delta)
    {
        run.BeforeFrame(driver, delta);
        if (run.Report == null || announced) return;
        announced = true;
        // A headless run prints the line as it ends; a window stays open, says it now, and gives the
        // mouse back so whoever watches can go on from the result screen.
        if (quitAtResult) runtime.Quit();
        else
        {
            Console.WriteLine(run.Report.ResultLine);
            input?.Release();
        }
    }

    /// <summary>The run's exit code; the result line is the last line printed.</summary>
    public int Finish()
    {
        var report = run.Report;
        if (report == null)
        {
            Console.Error.WriteLine("The run ended before the game's result");
            return 1;
        }
        if (report.ExitCode == 0 && runtime.UnhandledCount > 0) report = report with { Outcome = PlayOutcome.Fault, Detail = $"game code threw: {runtime.FirstUnhandled}" };
        if (report.Detail.Length > 0) Console.Error.WriteLine(report.Detail);
        Console.WriteLine(report.ResultLine);
        return report.ExitCode;
    }
}
