using System.Text;

namespace Engine.Diagnostics;

/// <summary>Appends time-stamped lines to a file; keeps the previous run's log as ".1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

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

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer.Write(DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            writer.Write(' ');
            writer.Write(level switch { LogLevel.Debug => "DBG", LogLevel.Info => "INF", LogLevel.Warning => "WRN", _ => "ERR" });
            writer.Write(' ');
            writer.WriteLine(message);
            if (level >= LogLevel.Warning) writer.Flush();
        }
    }

    public void Flush()
    {
        lock (gate) writer.Flush();
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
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
