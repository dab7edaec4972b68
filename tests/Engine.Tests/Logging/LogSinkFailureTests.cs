using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Logging;

public sealed class LogSinkFailureTests
{
    // /dev/full takes the open and refuses every byte with "no space left", as a full disk does.
    [Fact]
    public void ALogFileOnAFullDiskGoesQuietAfterOneLineToStandardError()
    {
        if (!File.Exists("/dev/full")) return;
        var errors = CaptureStandardError(() =>
        {
            using var sink = new FileLogSink("/dev/full", new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
            // What the store says when it falls back to memory, sent straight to the file as the program does.
            using var store = SqlitePreferenceStore.Open(Path.Combine("/dev/null", "no folder"), sink.Write);
            store.SetInt("coins", 3);
            for (var i = 0; i < 3; i++) sink.Write(LogLevel.Error, "more trouble");
            sink.Flush();
        });

        // Other tests may write to standard error meanwhile; only this sink's lines count.
        Assert.Single(errors, l => l.Contains("/dev/full", StringComparison.Ordinal));
    }

    [Fact]
    public void ASinkThatThrowsIsDroppedAndTheOthersKeepTheirLines()
    {
        var log = new Logger();
        var kept = new MemoryLogSink();
        log.AddSink(new ThrowingSink());
        log.AddSink(kept);

        var errors = CaptureStandardError(() =>
        {
            log.Error("first");
            log.Warn("second");
            log.Flush();
        });

        Assert.Single(errors, l => l.Contains(nameof(ThrowingSink), StringComparison.Ordinal));
        Assert.Equal(["first", "second"], kept.Lines.Select(l => l.Message));
    }

    private static List<string> CaptureStandardError(Action run)
    {
        var previous = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try { run(); }
        finally { Console.SetError(previous); }
        return captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
        public void Flush() => throw new IOException("No space left on device");
    }
}
