/*
 * Checks that writing a capture reports success or failure by its return value and a log line and
 * does not throw, using a temporary folder for each case.
 */
using Engine.Desktop;
using Engine.Diagnostics;

namespace Engine.Tests.Desktop;

public sealed class ScreenshotFileTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("orvalen-shot-");

    public void Dispose() => dir.Delete(recursive: true);

    [Theory]
    [InlineData("pictures/shot.png", true, true, "Screenshot written")]
    [InlineData("blocker/shot.png", true, false, "could not be written")]
    [InlineData("shot.png", false, false, "Screen capture failed")]
    public void TheCaptureIsWrittenOrItsFailureLoggedWithoutThrowing(string relative, bool captured, bool written, string logged)
    {
        // A plain file takes the name that the second case needs as a folder, which makes that
        // write fail. The "pictures" folder of the first case does not exist beforehand.
        File.WriteAllText(Path.Combine(dir.FullName, "blocker"), "");
        var sink = new MemoryLogSink();
        var log = new Logger();
        log.AddSink(sink);
        var path = Path.Combine(dir.FullName, relative);

        Assert.Equal(written, ScreenshotFile.TryWrite(log, path, captured ? [1, 2, 3] : null));
        Assert.Equal(written, File.Exists(path));
        Assert.True(sink.Contains(logged), string.Join("\n", sink.Lines));
    }
}
