namespace Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    None,
}

/// <summary>Where log lines go: a file on a desktop, memory in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
    void Flush();
}

/// <summary>
/// The runtime's log. Game code may switch it off (<see cref="Enabled"/>) as release builds do;
/// errors still reach the sink then, because a silent crash is worse than a noisy one.
/// </summary>
public sealed class Logger
{
    private readonly List<ILogSink> sinks = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;
    public bool Enabled { get; set; } = true;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        if (!Enabled && level < LogLevel.Error) return;
        for (var i = 0; i < sinks.Count; i++)
        {
            try { sinks[i].Write(level, message); }
            catch (Exception ex) { Silence(i--, ex); }
        }
    }

    /// <summary>
    /// A line of the engine's own (scene loads and the like) that the game's switch does not
    /// silence: the host's log must say what happened even in a build that quiets its debug lines.
    /// </summary>
    public void WriteAlways(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        foreach (var s in sinks) s.Write(level, message);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Flush()
    {
        for (var i = 0; i < sinks.Count; i++)
        {
            try { sinks[i].Flush(); }
            catch (Exception ex) { Silence(i--, ex); }
        }
    }

    // A sink that throws (a full disk, a closed pipe) would take down whatever was logging, often
    // the very code reporting that something else failed: it is dropped, with one line to stderr.
    private void Silence(int index, Exception ex)
    {
        var sink = sinks[index];
        sinks.RemoveAt(index);
        SinkFailure.Tell($"Log sink {sink.GetType().Name} failed ({ex.Message}); it gets no more lines this run");
    }
}

/// <summary>The current runtime's log, for game code.</summary>
public static class Log
{
    private static Logger L => Runtime.Current.Log;

    public static void Debug(string message) => L.Debug(message);
    public static void Info(string message) => L.Info(message);
    public static void Warn(string message) => L.Warn(message);
    public static void Error(string message) => L.Error(message);
}
