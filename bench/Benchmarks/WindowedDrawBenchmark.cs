using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Benchmarks;

/// <summary>
/// The windowed draw benchmarks' frame: the sprite field under a UI layer each benchmark builds
/// from one panel sprite, drawn by the engine and, as the baseline, by a bare loop issuing the same
/// raylib calls. Needs a display (an Xvfb is started when there is none); without one both methods
/// do nothing and the reason is printed.
/// </summary>
public abstract class WindowedDrawBenchmark
{
    public const int SpriteCount = SpriteField.SpriteCount;

    private CanvasWindow? window;
    private BareDrawLoop? bare;

    /// <summary>The runtime drawing into the window; null when no window could be opened.</summary>
    protected Runtime? Runtime { get; private set; }

    /// <summary>Builds the UI drawn over the sprite field.</summary>
    protected abstract void BuildUI(Runtime runtime, Sprite panel);

    /// <summary>The UI's quads in screen points and in the engine's order, read once it has drawn a few frames.</summary>
    protected abstract IEnumerable<(Texture, Quad)> BareUIQuads(Sprite panel);

    [GlobalSetup]
    public void Setup()
    {
        var name = GetType().Name;
        window = CanvasWindow.TryOpen(540, 960, out var reason, name);
        if (window == null)
        {
            Console.WriteLine($"// {name} skipped: {reason}");
            return;
        }
        Runtime = window.CreateRuntime();
        var camera = SpriteField.Build();
        var panel = Sprites.FromRecipe(RecipeLibrary.Panel(16, Color.White, 6, 0.25f), 1);
        BuildUI(Runtime, panel);
        for (var i = 0; i < 10; i++) Runtime.RunFrame(1 / 60.0);

        // The same quads, in the order the engine sorted them, for the bare loop.
        var list = SpriteField.SortedQuads(camera);
        list.AddRange(BareUIQuads(panel));
        bare = new BareDrawLoop(list.ToArray());
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => bare?.DrawFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        Runtime?.Dispose();
        window?.Dispose();
    }
}
