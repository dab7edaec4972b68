/*
 * Starts the showcase program in a separate dotnet process, lets it save a PNG after a set delay,
 * and judges that picture by sampled pixels and colour counts. The tests follow one path: skip
 * without a virtual display, make a temporary folder, run a named scene, check the exit code, then
 * load the picture. Colours are compared by channel order or loose limits, so small rendering
 * differences do not fail a test. The shared collection keeps these tests from running alongside
 * the other window tests.
 */
using Engine.Testing;

namespace Smoke.Tests;

[Collection(WindowTests.Collection)]
public sealed class ShowcaseScreenshotTests
{
    private static string ShowcaseDll()
    {
        // The test runs from bin/configuration/framework, and those last two folder names are
        // reused, so a Release test run looks for the Release showcase.
        var testDir = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var dll = Path.Combine(WindowRun.RepositoryRoot(), "tests", "Showcase", "bin", testDir.Parent!.Name, testDir.Name, "Showcase.dll");
        Assert.True(File.Exists(dll), $"the showcase was not built at {dll}");
        return dll;
    }

    [Fact]
    public void TheThreeDimensionalRoadIsDrawnWithSkyGroundAndObjects()
    {
        // Skipping throws, so it comes before the temporary folder is made and leaves nothing to
        // delete.
        WindowTests.SkipWhereUnavailable();
        var dir = Directory.CreateTempSubdirectory("orvalen-road-");
        try
        {
            var shot = Path.Combine(dir.FullName, "road.png");
            var (code, output) = WindowRun.RunDotnetDll(ShowcaseDll(), ["road3d", "--screenshot", shot, "--after", "1.5"], TimeSpan.FromSeconds(120));
            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = PngImage.Load(shot);
            var sky = image[image.Width / 2, 5];
            var ground = image[image.Width / 2, image.Height - 5];
            Assert.True(sky.B > sky.R, $"the top should be sky blue, not {sky}");
            Assert.NotEqual(sky, ground);
            Assert.True(image.DistinctColours() > 200, "lighting and fog should shade the shapes");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheEngineDemoShowsThePhysicsWorldAboveTheRoad()
    {
        WindowTests.SkipWhereUnavailable();
        var dir = Directory.CreateTempSubdirectory("orvalen-demo-");
        try
        {
            var shot = Path.Combine(dir.FullName, "engine.png");
            var (code, output) = WindowRun.RunDotnetDll(ShowcaseDll(), ["engine", "--screenshot", shot, "--after", "3"], TimeSpan.FromSeconds(120));
            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = PngImage.Load(shot);
            var paper = image[5, 5];
            // At a height of 960 this is row 640 + 10 = 650, so the 3D view must have begun by
            // then.
            var sky = image[5, (image.Height * 2 / 3) + 10];
            Assert.True(paper.R > 200 && paper.G > 200, $"the 2D world's background should be light, not {paper}");
            Assert.True(sky.B > sky.R, $"the 3D view's sky should be blue, not {sky}");
            Assert.True(image.DistinctColours() > 500);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheWinScreenOverAPlayedLevelShowsItsRibbonAndThePhotoOfTheGame()
    {
        WindowTests.SkipWhereUnavailable();
        var dir = Directory.CreateTempSubdirectory("orvalen-win-");
        try
        {
            var shot = Path.Combine(dir.FullName, "win.png");
            var (code, output) = WindowRun.RunDotnetDll(ShowcaseDll(), ["kit-win-normal", "--screenshot", shot, "--after", "5"], TimeSpan.FromSeconds(120));
            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = PngImage.Load(shot);
            // Left of the title, on the ribbon itself.
            var ribbon = image[image.Width * 120 / 540, image.Height * 112 / 960];
            Assert.True(ribbon.R > 200 && ribbon.G > 150 && ribbon.B < 120, $"the ribbon should be gold, not {ribbon}");
            // The photo is of the game under the screen: its sky-blue top sits inside the card.
            var sky = 0;
            // The bounds are given on a 540 by 960 layout and scaled to the real picture;
            // multiplying before dividing keeps integer division from giving zero. At exactly that
            // size the area is 200 by 60, or 12,000 pixels, of which more than 500 must be sky
            // blue.
            for (var y = image.Height * 200 / 960; y < image.Height * 260 / 960; y++)
                for (var x = image.Width * 170 / 540; x < image.Width * 370 / 540; x++)
                {
                    var p = image[x, y];
                    if (p.B > 200 && p.G > 170 && p.R > 110) sky++;
                }
            Assert.True(sky > 500, $"{sky} sky pixels in the photo");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
