using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Rigs;

namespace Engine.Tests.Particles;

public sealed class EffectsScreenshotTests
{
    [Fact]
    public void RigsAndParticlesDrawARealPicture()
    {
        using var window = CanvasWindow.TryOpen(540, 960, out var reason);
        if (window == null)
        {
            Console.WriteLine($"Skipping the effects screenshot: {reason}");
            return;
        }
        using var runtime = window.CreateRuntime();
        runtime.Scenes.Registry.Register<EffectsShowcaseScene>(EffectsShowcaseScene.Key);
        runtime.Scenes.LoadAsync(EffectsShowcaseScene.Key);
        byte[]? png = null;
        Texture? shot = null;
        var skins = new HashSet<string>();
        for (var i = 0; i < 150; i++)
        {
            CanvasWindow.PollEvents();
            if (i == 140)
            {
                runtime.CaptureScreen(p => png = p);
                ScreenCapture.CaptureToTexture(t => shot = t);
            }
            runtime.RunFrame(1 / 60.0);
            if (GameObject.Find("Sunny")?.GetComponent<SkeletonAnimation>()?.Rig?.Skin?.Name is { } skin) skins.Add(skin);
        }
        Assert.Equal(0, runtime.UnhandledCount);
        Assert.Equal(["berry", "sunny"], skins.Order());
        Assert.NotNull(png);
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "effects-showcase.png"), png!);
        Assert.NotNull(shot);
        var colours = new HashSet<int>();
        var px = shot!.Pixels!;
        for (var i = 0; i < px.Length; i += 4) colours.Add(px[i] | (px[i + 1] << 8) | (px[i + 2] << 16));
        Assert.True(colours.Count > 500, $"Expected a varied picture, got {colours.Count} distinct colours");
    }
}
