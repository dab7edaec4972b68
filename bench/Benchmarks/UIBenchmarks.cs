using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// A headless frame of a built screen of 200 UI elements (panels, labels, buttons in a layout, a
/// recycling list): pointer routing, layout checks, widget states, drawing-order collection and
/// quad submission to a backend that draws nothing. Also a frame that scrolls the list.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmarks
{
    private HeadlessHost host = null!;
    private RecyclingListView list = null!;
    private float y;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { RecordDrawing = true });
        var canvas = Canvas.Create();
        var column = Node(canvas.RectTransform, "Column", new Rect(40, 900, 1000, 980));
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 8;
        for (var i = 0; i < 40; i++)
        {
            var row = Node(column, "Row" + i, new Rect(0, 0, 1000, 16));
            row.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.9f);
            var label = Node(row, "Label", new Rect(10, 0, 600, 16)).GameObject.AddComponent<Text>();
            label.Value = "Row " + i;
            label.FontSize = 14;
            var button = Node(row, "Button", new Rect(800, 0, 180, 16));
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
        }
        var view = Node(canvas.RectTransform, "List", new Rect(40, 40, 1000, 800));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        list = view.GameObject.AddComponent<RecyclingListView>();
        list.Content = Node(view, "Content", default);
        list.RowHeight = 100;
        list.CreateRow = parent =>
        {
            var r = Node(parent, "Row", default);
            r.GameObject.AddComponent<Image>();
            Node(r, "Label", new Rect(20, 0, 500, 100)).GameObject.AddComponent<Text>().FontSize = 40;
            return r;
        };
        list.BindRow = (row, item) => row.GetChild(0).GameObject.GetComponent<Text>()!.Value = ItemNames[item % ItemNames.Length];
        list.ItemCount = 10_000;
        host.Step(30);
    }

    private static readonly string[] ItemNames = ["Apple", "Bomb", "Cake", "Drum", "Egg", "Fish", "Gem", "Hat"];

    [Benchmark]
    public void StaticFrame() => host.Step();

    [Benchmark]
    public void ScrollingFrame()
    {
        y = (y + 37) % 500_000;
        list.Content!.AnchoredPosition = new Vector2(0, y);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A rect by its bottom-left corner and size in its parent (anchored at the parent's bottom-left).</summary>
    internal static RectTransform Node(RectTransform parent, string name, Rect r)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = r.Size;
        rt.AnchoredPosition = r.Min;
        return rt;
    }
}
