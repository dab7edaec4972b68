using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Timed marks along the way from launch to the first picture, kept only once a program has
/// switched them on (<see cref="Begin"/>) and written to the log as one line when the picture is
/// up. Times count from the process's start, so the runtime's own start shows in the first mark.
/// </summary>
public static class StartupTrace
{
    private static bool on;
    private static readonly List<(string Name, double Ms)> Marks = [];
    private static readonly Lock Gate = new();
    private static Stopwatch? clock;
    private static double offsetMs;
    private static bool flushed;

    /// <summary>True while marks are kept: tracing is on and the first picture is not up yet.</summary>
    public static bool Enabled => on && !flushed;

    /// <summary>Starts keeping marks; call it first thing, before any other thread runs.</summary>
    public static void Begin() => on = true;

    /// <summary>Notes that <paramref name="name"/> is done, now; free when tracing is off.</summary>
    public static void Mark(string name)
    {
        if (!Enabled) return;
        lock (Gate)
        {
            if (clock == null)
            {
                using var self = Process.GetCurrentProcess();
                offsetMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
                clock = Stopwatch.StartNew();
            }
            Marks.Add((name, offsetMs + clock.Elapsed.TotalMilliseconds));
        }
    }

    /// <summary>Writes the marks as one log line; later marks are not kept.</summary>
    public static void Flush(Logger log)
    {
        if (!Enabled) return;
        flushed = true;
        var line = new StringBuilder("Start-up (ms since launch):");
        lock (Gate)
        {
            foreach (var (name, ms) in Marks) line.Append(CultureInfo.InvariantCulture, $" {name} {ms:0}");
            Marks.Clear();
        }
        log.Info(line.ToString());
    }
}
