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
    public const int SpriteCount = 2000;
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
        var camGo = new GameObject("Camera");
        camGo.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0);
        var camera = camGo.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;

        var colours = new[] { "#FF6B6B", "#FFC94A", "#2ED9A3", "#4DA6FF" };
        var sprites = colours.Select(c => Sprites.FromRecipe(
            new SpriteRecipe(64, 40).Fill(new RoundedRectShape(new Rect(2, 2, 60, 36), 12), Color.FromHex(c)), 100)).ToArray();
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("r" + i);
            go.Transform.LocalPosition = new Vector3(0.4f + ((i % 40) * 0.26f), 0.3f + ((i / 40) * 0.37f), 0);
            go.Transform.LocalRotation = (i % 9) * 5;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = sprites[i % sprites.Length];
            sr.SortingOrder = i % sprites.Length;
        }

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
        var list = new List<(Texture, Quad)>();
        var scratch = new List<Quad>();
        var toScreen = camera.WorldToScreenMatrix;
        foreach (var r in RenderSystem.Current.Renderers.OfType<SpriteRenderer>())
        {
            scratch.Clear();
            SpriteGeometry.Build(r.Sprite!, SpriteDrawMode.Simple, Vector2.Zero, false, false, r.Color, scratch);
            list.Add((r.Sprite!.Texture, scratch[0].Transformed(r.Transform.LocalToWorld * toScreen)));
        }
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
