using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;

namespace Benchmarks;

/// <summary>
/// One frame of 2,000 rounded-rectangle sprites and 200 UI-like quads: through the engine (objects,
/// sorting, culling, batching, backend) against a bare loop issuing the same raylib calls directly.
/// Run: dotnet run -c Release --project bench/Benchmarks -- --filter '*DrawBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class DrawBenchmarks : WindowedDrawBenchmark
{
    public const int UiQuads = 200;

    private UiQuadLayer? ui;

    [Benchmark]
    public void EngineFrame() => Runtime?.RunFrame(1 / 60.0);

    protected override void BuildUI(Runtime runtime, Sprite panel)
    {
        ui = new UiQuadLayer(panel, UiQuads);
        runtime.AddSystem(ui);
    }

    protected override IEnumerable<(Texture, Quad)> BareUIQuads(Sprite panel) => ui!.Quads.Select(q => (panel.Texture, q));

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
