using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Tests.UI.Gallery;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GalleryScreenshotTests
{
    [Fact]
    public void TheWidgetGalleryDrawsAFullScreenOfWidgets()
    {
        using var window = CanvasWindow.TryOpen(540, 960, out var reason);
        if (window == null)
        {
            Console.WriteLine($"Skipping the widget gallery screenshot: {reason}");
            return;
        }
        using var runtime = window.CreateRuntime();
        var gallery = new WidgetGalleryScene();
        runtime.Scenes.Registry.Register(WidgetGalleryScene.Key, () => gallery);
        runtime.Scenes.LoadAsync(WidgetGalleryScene.Key);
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
        File.WriteAllBytes(Path.Combine(dir, "widget-gallery.png"), png!);

        // The leaderboard made rows only for what it shows, and the picture is a varied one.
        Assert.InRange(gallery.Leaderboard.RowCount, 5, 12);
        Assert.NotNull(shot);
        var colours = new HashSet<int>();
        var px = shot!.Pixels!;
        for (var i = 0; i < px.Length; i += 4) colours.Add(px[i] | (px[i + 1] << 8) | (px[i + 2] << 16));
        Assert.True(colours.Count > 500, $"Expected a varied picture, got {colours.Count} distinct colours");
    }
}
