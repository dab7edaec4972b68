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
            Assert.Equal(9f / 16f, image.Width / (float)image.Height, 2);
            Assert.True(image.DistinctColours() > 16, $"the picture has only {image.DistinctColours()} colours");
            Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "logs", "game.log")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
