using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// One frame of 2,000 rounded-rectangle sprites under a canvas of 200 real UI images (panels in a
/// grid, inside a canvas group): the engine's frame (objects, sorting, UI collection, batching,
/// backend) against a bare loop issuing the same raylib calls. Needs a display (an Xvfb is started
/// when there is none); without one both methods do nothing and the reason is printed.
/// Run: dotnet run -c Release --project bench/Benchmarks -- --filter '*UIDrawBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class UIDrawBenchmarks
{
    public const int SpriteCount = SpriteField.SpriteCount;
    public const int UIElements = 200;

    private CanvasWindow? window;
    private Runtime? runtime;
    private BareDrawLoop? bare;

    [GlobalSetup]
    public void Setup()
    {
        window = CanvasWindow.TryOpen(540, 960, out var reason, "UI draw benchmark");
        if (window == null)
        {
            Console.WriteLine($"// UIDrawBenchmarks skipped: {reason}");
            return;
        }
        runtime = window.CreateRuntime();
        var camera = SpriteField.Build();

        var panel = Sprites.FromRecipe(RecipeLibrary.Panel(16, Color.White, 6, 0.25f), 1);
        var canvas = Canvas.Create("Benchmark UI");
        var group = GameObject.Create<RectTransform>("Group", canvas.RectTransform);
        ((RectTransform)group.Transform).Stretch();
        group.AddComponent<CanvasGroup>().Alpha = 0.85f;
        var images = new List<Image>();
        for (var i = 0; i < UIElements; i++)
        {
            var go = GameObject.Create<RectTransform>("Panel" + i, group.Transform);
            var rt = (RectTransform)go.Transform;
            rt.SetAnchors(Vector2.Zero, Vector2.Zero);
            rt.Pivot = Vector2.Zero;
            rt.SizeDelta = new Vector2(96, 80);
            rt.AnchoredPosition = new Vector2(20 + ((i % 10) * 104), 40 + ((i / 10) * 92));
            var img = go.AddComponent<Image>();
            img.Sprite = panel;
            images.Add(img);
        }
        for (var i = 0; i < 10; i++) runtime.RunFrame(1 / 60.0);

        // The same quads, in the engine's order, for the bare loop.
        var list = SpriteField.SortedQuads(camera);
        foreach (var img in images)
            list.Add((panel.Texture, Quad.FromRect(img.RectTransform.WorldRect, panel.UvRect, new Color(1, 1, 1, 0.85f))));
        bare = new BareDrawLoop(list.ToArray());
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => bare?.DrawFrame();

    [Benchmark]
    public void EngineFrameWithUI() => runtime?.RunFrame(1 / 60.0);

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        runtime?.Dispose();
        window?.Dispose();
    }
}
