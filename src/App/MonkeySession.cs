using Engine;
using Engine.Testing;
using Orvalen;

namespace App;

/// <summary>
/// --monkey: seeded random play over whatever is on screen for the run's seconds, then the way-home
/// check. It drives the runtime's input from inside the frame, so a window and a headless run
/// play it the same way; it ends the run itself when it has its report.
/// </summary>
internal sealed class MonkeySession
{
    private readonly Runtime runtime;
    private readonly int seed;
    private readonly double seconds;
    private readonly GestureRunner monkey;
    private WayHome? home;
    private double elapsed;

    private MonkeySession(Runtime runtime, int seed, double seconds)
    {
        this.runtime = runtime;
        this.seed = seed;
        this.seconds = seconds;
        monkey = new GestureRunner(MonkeyGestures.Play(seed));
    }

    public PlayReport? Report { get; private set; }

    public static MonkeySession Attach(Runtime runtime, int seed, double seconds)
    {
        var session = new MonkeySession(runtime, seed, seconds);
        runtime.Input.Source = new DrivenInputSource(runtime, runtime.Input.Source, session.BeforeFrame);
        runtime.Log.Info($"Monkey {seed} plays for {seconds:0.##} s");
        return session;
    }

    private void BeforeFrame(IInputDriver driver, float delta)
    {
        if (Report != null) return;
        if (runtime.UnhandledCount > 0)
        {
            End(PlayOutcome.Fault, $"game code threw after {Describe(monkey.Last)}: {runtime.FirstUnhandled}");
            return;
        }
        if (elapsed < seconds)
        {
            elapsed += delta;
            monkey.Frame(driver, delta);
            if (elapsed >= seconds) monkey.Release(driver);
            return;
        }
        home ??= new WayHome(runtime);
        home.BeforeFrame(driver, delta);
        if (home.Succeeded == true) End(PlayOutcome.Home, "way home: " + home.Detail);
        else if (home.Succeeded == false) End(PlayOutcome.NoWayHome, home.Detail);
    }

    private static string Describe(Gesture? gesture) => gesture?.ToString() ?? "the start of play";

    private void End(PlayOutcome outcome, string detail)
    {
        Report = new PlayReport(outcome, "monkey", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), elapsed, detail);
        if (Report.ExitCode != 0) runtime.Log.Error($"Monkey {seed} failed after {monkey.Count} gestures: {detail}");
        runtime.Quit();
    }

    /// <summary>Prints the report's lines and gives the run's exit code (1 when the run ended before the report).</summary>
    public int Finish()
    {
        if (Report == null)
        {
            Console.Error.WriteLine($"The run ended before the monkey was done ({elapsed:0.#} s of {seconds:0.#} s)");
            return 1;
        }
        // Game code may still throw in the frame that ends the run.
        if (Report.ExitCode == 0 && runtime.UnhandledCount > 0) Report = Report with { Outcome = PlayOutcome.Fault, Detail = $"game code threw: {runtime.FirstUnhandled}" };
        var line = $"Monkey {seed}: {monkey.Count} gestures; {Report.Detail}";
        if (Report.ExitCode == 0) Console.WriteLine(line);
        else Console.Error.WriteLine(line);
        Console.WriteLine(Report.ResultLine);
        return Report.ExitCode;
    }
}
