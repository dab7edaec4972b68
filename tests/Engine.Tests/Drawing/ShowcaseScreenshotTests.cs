using Engine.Desktop.Drawing;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class ShowcaseScreenshotTests
{
    [Fact]
    public void ShowcaseDrawsARealPicture()
    {
        using var window = CanvasWindow.TryOpen(540, 960, out var reason);
        if (window == null)
        {
            Console.WriteLine($"Skipping the showcase screenshot: {reason}");
            return;
        }
        using var runtime = window.CreateRuntime();
        runtime.Scenes.Registry.Register<SpriteShowcaseScene>(SpriteShowcaseScene.Key);
        runtime.Scenes.LoadAsync(SpriteShowcaseScene.Key);
        byte[]? png = null;
        Texture? shot = null;
        for (var i = 0; i < 30; i++)
        {
            CanvasWindow.PollEvents();
            if (i == 20)
            {
                runtime.CaptureScreen(p => png = p);
                ScreenCapture.CaptureToTexture(t => shot = t);
            }
            runtime.RunFrame(1 / 60.0);
        }
        Assert.Equal(0, runtime.UnhandledCount);
        Assert.NotNull(png);
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "sprite-showcase.png"), png!);
        Assert.NotNull(shot);
        var colours = new HashSet<int>();
        var px = shot!.Pixels!;
        for (var i = 0; i < px.Length; i += 4) colours.Add(px[i] | (px[i + 1] << 8) | (px[i + 2] << 16));
        Assert.True(colours.Count > 500, $"Expected a varied picture, got {colours.Count} distinct colours");
    }
}
