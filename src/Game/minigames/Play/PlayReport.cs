using System.Globalization;

namespace Orvalen;

/// <summary>
/// The end of a checked run: what ended it, what was played (a <see cref="LEVEL_NAME"/> or "monkey"),
/// in which mode (a play mode, or the seed), after how many seconds, and a note on what failed.
/// </summary>
public sealed record PlayReport(PlayOutcome Outcome, string Subject, string Mode, double Seconds, string Detail = "")
{
    public int ExitCode => Outcome switch
    {
        PlayOutcome.Win or PlayOutcome.Turn or PlayOutcome.Home => 0,
        PlayOutcome.Loss => 3,
        PlayOutcome.TimedOut => 4,
        _ => 1,
    };

    /// <summary>The run's last line: "result: win LVL_TOOTH normal 12.4 s".</summary>
    public string ResultLine => string.Format(CultureInfo.InvariantCulture, "result: {0} {1} {2} {3:0.0} s", Word, Subject, Mode, Seconds);

    private string Word => Outcome switch
    {
        PlayOutcome.TimedOut => "timeout",
        PlayOutcome.NoWayHome => "nowayhome",
        _ => Outcome.ToString().ToLowerInvariant(),
    };

    public static string ModeName(TypeLevelPlay mode) => mode == TypeLevelPlay.CHALLENGE ? "challenge" : "normal";
}
