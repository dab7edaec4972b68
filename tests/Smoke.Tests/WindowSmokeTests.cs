/*
 * Starts the built program under a virtual display and checks what shows from outside: exit code,
 * console output, the saved picture and the log file. Each test works in its own temporary folder,
 * which also holds the program's data, and deletes it even when a check fails. The collection
 * makes these tests take turns with the showcase ones.
 */
using Engine.Testing;

namespace Smoke.Tests;

[Collection(WindowTests.Collection)]
public sealed class WindowSmokeTests
{
    [Fact]
    public void TheProgramOpensItsWindowAndDrawsAPicture()
    {
        WindowTests.SkipWhereUnavailable();
        var dir = Directory.CreateTempSubdirectory("orvalen-smoke-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = WindowRun.RunDotnetDll(ProgramPaths.Dll(),
                ["--data-dir", Path.Combine(dir.FullName, "data"), "--screenshot", shot, "--after", "3"],
                TimeSpan.FromSeconds(120));
            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = PngImage.Load(shot);
            // Both ratios are rounded to two decimals, so 540 by 960 gives 0.5625 and passes as
            // 0.56, while 540 by 980 gives 0.55 and fails.
            Assert.Equal(9f / 16f, image.Width / (float)image.Height, 2);
            Assert.True(image.DistinctColours() > 16, $"the picture has only {image.DistinctColours()} colours");
            Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "logs", "game.log")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenEndsTheRunWithAnError()
    {
        WindowTests.SkipWhereUnavailable();
        var dir = Directory.CreateTempSubdirectory("orvalen-badshot-");
        try
        {
            // A file where the picture's folder should be.
            var blocker = Path.Combine(dir.FullName, "blocker");
            File.WriteAllText(blocker, "");
            // A folder cannot be created beneath a regular file, even by root, so this write fails
            // where one into a read-only folder might not.
            var (code, output) = WindowRun.RunDotnetDll(ProgramPaths.Dll(),
                ["--data-dir", Path.Combine(dir.FullName, "data"), "--screenshot", Path.Combine(blocker, "shot.png"), "--after", "1"],
                TimeSpan.FromSeconds(60));
            Assert.True(code == 1, $"exit code {code}: {output}");
            Assert.Contains("Screenshot could not be written", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void RandomPlayInTheWindowEndsWithTheWayHome()
    {
        WindowTests.SkipWhereUnavailable();
        var dir = Directory.CreateTempSubdirectory("orvalen-monkeywin-");
        try
        {
            var (code, output) = WindowRun.RunDotnetDll(ProgramPaths.Dll(),
                ["--data-dir", dir.FullName, "--monkey", "3", "--seconds", "3"], TimeSpan.FromSeconds(60));
            // A clean exit is not enough; the output must also report that the run ended at home.
            Assert.True(code == 0, $"exit code {code}: {output}");
            Assert.Contains("result: home monkey 3", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
