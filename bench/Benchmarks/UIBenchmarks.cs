/*
 * Measures a headless UI screen twice: left alone, and with its list scrolled before the step.
 * Setup lays out forty rows in a column and a masked list that reuses its rows, then steps 30
 * frames so that first layout is not timed. Drawing is recorded, so the frame includes submitting
 * quads.
 */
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
        var column = canvas.RectTransform.AddChild("Column", new Rect(40, 900, 1000, 980));
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 8;
        for (var i = 0; i < 40; i++)
        {
            // Forty rows of 16 with gaps of 8 take 952 units, which fits the column's height of
            // 980.
            var row = column.AddChild("Row" + i, new Rect(0, 0, 1000, 16));
            row.AddImage(color: new Color(1, 1, 1, 0.9f));
            row.AddChild("Label", new Rect(10, 0, 600, 16)).AddText("Row " + i, 14);
            var button = row.AddChild("Button", new Rect(800, 0, 180, 16));
            button.AddImage();
            button.GameObject.AddComponent<Button>();
        }
        var view = canvas.RectTransform.AddChild("List", new Rect(40, 40, 1000, 800));
        view.AddImage();
        view.GameObject.AddComponent<RectMask2D>();
        list = view.GameObject.AddComponent<RecyclingListView>();
        list.Content = view.AddChild("Content", default);
        list.RowHeight = 100;
        list.CreateRow = parent =>
        {
            var r = parent.AddChild("Row", default);
            r.AddImage();
            r.AddChild("Label", new Rect(20, 0, 500, 100)).AddText("", 40);
            return r;
        };
        // Child 0 is the label added in CreateRow, so keep it first. Names repeat every eight
        // items: item 10 shows "Cake".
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
        // A step of 37 is under the row height of 100, so a new row comes up about every third
        // frame. Wrapping at 500,000 stays within the 1,000,000 units that 10,000 rows fill.
        y = (y + 37) % 500_000;
        list.Content!.AnchoredPosition = new Vector2(0, y);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
