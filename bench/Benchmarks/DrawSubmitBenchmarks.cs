using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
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
        var camGo = new GameObject("Camera");
        camGo.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0);
        camGo.AddComponent<Camera>().OrthographicSize = 9.6f;
        var sprites = new[] { "#FF6B6B", "#FFC94A", "#2ED9A3", "#4DA6FF" }.Select(c => Sprites.FromRecipe(
            new SpriteRecipe(64, 40).Fill(new RoundedRectShape(new Rect(2, 2, 60, 36), 12), Color.FromHex(c)), 100)).ToArray();
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("r" + i);
            go.Transform.LocalPosition = new Vector3(0.4f + ((i % 40) * 0.26f), 0.3f + ((i / 40) * 0.37f), 0);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = sprites[i % sprites.Length];
            sr.SortingOrder = i % sprites.Length;
        }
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
