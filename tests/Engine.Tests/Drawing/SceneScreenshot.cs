using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Scenes;

namespace Engine.Tests.Drawing;

/// <summary>
/// Runs a scene in a real (virtual) window, captures one frame, saves it under screenshots/ next to
/// the tests for a person to look at, and tells how varied the picture is.
/// </summary>
internal static class SceneScreenshot
{
    public sealed record Shot(Runtime Runtime, byte[] Png, int DistinctColours);

    /// <summary>
    /// Skips the test (with the reason) when no window can be opened here. The checks run while
    /// the scene is still loaded.
    /// </summary>
    public static Shot Take(string key, Func<SceneBuilder> scene, string fileName, int captureFrame = 20,
        Action<Runtime>? afterEachFrame = null, Action<Shot>? check = null)
    {
        using var window = TestWindow.OpenOrSkip();
        using var runtime = window.CreateRuntime();
        runtime.Scenes.Registry.Register(key, scene);
        runtime.Scenes.LoadAsync(key);
        byte[]? png = null;
        Texture? texture = null;
        for (var i = 0; i <= captureFrame + 10; i++)
        {
            CanvasWindow.PollEvents();
            if (i == captureFrame)
            {
                runtime.CaptureScreen(p => png = p);
                ScreenCapture.CaptureToTexture(t => texture = t);
            }
            runtime.RunFrame(1 / 60.0);
            afterEachFrame?.Invoke(runtime);
        }
        Assert.Equal(0, runtime.UnhandledCount);
        Assert.NotNull(png);
        Assert.NotNull(texture);
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, fileName), png!);

        var colours = new HashSet<int>();
        var px = texture!.Pixels!;
        for (var i = 0; i < px.Length; i += 4) colours.Add(px[i] | (px[i + 1] << 8) | (px[i + 2] << 16));
        var shot = new Shot(runtime, png!, colours.Count);
        check?.Invoke(shot);
        return shot;
    }
}
