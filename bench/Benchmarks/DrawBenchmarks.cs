using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Benchmarks;

/// <summary>
/// One frame of 2,000 rounded-rectangle sprites and 200 UI-like quads: through the engine (objects,
/// sorting, culling, batching, backend) against a bare loop issuing the same raylib calls directly.
/// Needs a display (an Xvfb is started when there is none); without one both methods do nothing
/// and the reason is printed.
/// Run: dotnet run -c Release --project bench/Benchmarks -- --filter '*DrawBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class DrawBenchmarks
{
    public const int SpriteCount = SpriteField.SpriteCount;
    public const int UiQuads = 200;

    private CanvasWindow? window;
    private Runtime? runtime;
    private BareDrawLoop? bare;

    [GlobalSetup]
    public void Setup()
    {
        window = CanvasWindow.TryOpen(540, 960, out var reason, "draw benchmark");
        if (window == null)
        {
            Console.WriteLine($"// DrawBenchmarks skipped: {reason}");
            return;
        }
        runtime = window.CreateRuntime();
        var camera = SpriteField.Build();

        var panel = Sprites.FromRecipe(RecipeLibrary.Panel(16, Color.White, 6, 0.25f), 1);
        var ui = new UiQuadLayer(panel, UiQuads);
        runtime.AddSystem(ui);
        for (var i = 0; i < 10; i++) runtime.RunFrame(1 / 60.0);

        // The same quads, in the order the engine sorted them, for the bare loop.
        var list = SpriteField.SortedQuads(camera);
        list.AddRange(ui.Quads.Select(q => (panel.Texture, q)));
        bare = new BareDrawLoop(list.ToArray());
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => bare?.DrawFrame();

    [Benchmark]
    public void EngineFrame() => runtime?.RunFrame(1 / 60.0);

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        runtime?.Dispose();
        window?.Dispose();
    }

    /// <summary>Stands in for a UI canvas: panels in canvas points drawn after the cameras.</summary>
    private sealed class UiQuadLayer : IDrawSystem
    {
        private readonly DrawContext context = new();
        private readonly Sprite panel;

        public UiQuadLayer(Sprite panel, int count)
        {
            this.panel = panel;
            Quads = new Quad[count];
            for (var i = 0; i < count; i++)
            {
                var r = new Rect(20 + ((i % 10) * 104), 40 + ((i / 10) * 92), 96, 80);
                Quads[i] = Quad.FromRect(r, new Rect(0, 0, 1, 1), new Color(1, 1, 1, 0.85f));
            }
        }

        public Quad[] Quads { get; }
        public int DrawOrder => 2000;

        public void Draw(IDrawBackend backend)
        {
            context.Begin(backend, Matrix3x2.Identity, new Rect(0, 0, 1080, 1920));
            var state = new DrawState(panel.Texture);
            for (var i = 0; i < Quads.Length; i++) context.AddQuad(state, Quads[i]);
            context.Flush();
        }
    }
}
