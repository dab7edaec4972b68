using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// One frame of 2,000 rounded-rectangle sprites under a canvas of 200 real UI images (panels in a
/// grid, inside a canvas group): the engine's frame (objects, sorting, UI collection, batching,
/// backend) against a bare loop issuing the same raylib calls.
/// Run: dotnet run -c Release --project bench/Benchmarks -- --filter '*UIDrawBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class UIDrawBenchmarks : WindowedDrawBenchmark
{
    public const int UIElements = 200;

    private readonly List<Image> images = new();

    [Benchmark]
    public void EngineFrameWithUI() => Runtime?.RunFrame(1 / 60.0);

    protected override void BuildUI(Runtime runtime, Sprite panel)
    {
        var canvas = Canvas.Create("Benchmark UI");
        var group = canvas.RectTransform.AddChild("Group", Anchors.Stretch);
        group.GameObject.AddComponent<CanvasGroup>().Alpha = 0.85f;
        for (var i = 0; i < UIElements; i++)
        {
            // One quad each, as the bare loop draws them.
            var rt = group.AddChild("Panel" + i, new Rect(20 + ((i % 10) * 104), 40 + ((i / 10) * 92), 96, 80));
            images.Add(rt.AddImage(panel, type: ImageType.Simple));
        }
    }

    protected override IEnumerable<(Texture, Quad)> BareUIQuads(Sprite panel) =>
        images.Select(img => (panel.Texture, Quad.FromRect(img.RectTransform.WorldRect, panel.UvRect, new Color(1, 1, 1, 0.85f))));
}
