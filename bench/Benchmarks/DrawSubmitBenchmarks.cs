using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;
using Engine.Testing;
using Engine.Text;

namespace Benchmarks;

/// <summary>
/// The engine's share of a draw without a GPU: a headless frame of 2,000 sprites, a line and some
/// text going through sorting, culling, geometry and batching into a recording backend.
/// </summary>
[MemoryDiagnoser]
public class DrawSubmitBenchmarks
{
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { RecordDrawing = true });
        SpriteField.Build();
        var text = new GameObject("Score").AddComponent<TextRenderer>();
        text.Text = "Score <color=#FFC94A>1234</color>";
        text.Effects = new TextEffects { OutlineWidth = 0.03f };
        text.Transform.LocalPosition = new Vector3(5.4f, 18, 0);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(Enumerable.Range(0, 32).Select(i => new Vector3(i * 0.3f, 2 + MathF.Sin(i * 0.5f), 0)).ToArray());
        host.Step(5);
    }

    [Benchmark]
    public void HeadlessFrameWith2000Sprites() => host!.Step();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
