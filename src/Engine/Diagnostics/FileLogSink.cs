using System.Text;

namespace Engine.Diagnostics;

/// <summary>Appends time-stamped lines to a file; keeps the previous run's log as ".1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();
    private bool quiet;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        if (File.Exists(path))
        {
            try { File.Move(path, path + ".1", overwrite: true); }
            catch (IOException) { }
        }
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
        Path = path;
    }

    /// <summary>Writes to a stream already open (a device that fails on purpose, in tests).</summary>
    internal FileLogSink(string path, Stream stream)
    {
        writer = new StreamWriter(stream, new UTF8Encoding(false));
        Path = path;
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (quiet) return;
            try
            {
                writer.Write(DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
                writer.Write(' ');
                writer.Write(level switch { LogLevel.Debug => "DBG", LogLevel.Info => "INF", LogLevel.Warning => "WRN", _ => "ERR" });
                writer.Write(' ');
                writer.WriteLine(message);
                if (level >= LogLevel.Warning) writer.Flush();
            }
            catch (Exception ex) { GoQuiet(ex); }
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            if (quiet) return;
            try { writer.Flush(); }
            catch (Exception ex) { GoQuiet(ex); }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // A writer whose disk is full throws again on the flush inside dispose; the handle still has to go.
            try { writer.Dispose(); }
            catch (Exception ex) { if (!quiet) GoQuiet(ex); }
            quiet = true;
        }
    }

    // Logging is how the game tells of trouble, so it must never become trouble itself: a full or
    // vanished disk costs the rest of the log, said once where someone may still read it.
    private void GoQuiet(Exception ex)
    {
        quiet = true;
        SinkFailure.Tell($"Log file {Path} cannot be written ({ex.Message}); the log stays quiet for the rest of this run");
    }
}

/// <summary>Keeps lines in memory, for tests and for showing recent errors.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    public void Flush() { }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (lines)
            return lines.Any(l => (level == null || l.Level == level) && l.Message.Contains(fragment, StringComparison.Ordinal));
    }
}

/// <summary>Writes to standard error, for headless runs.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel) Console.Error.WriteLine($"[{level}] {message}");
    }

    public void Flush() => Console.Error.Flush();
}
