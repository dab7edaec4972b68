using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A flat-coloured rectangle: the smallest graphic, for tests that only need hits and rects.</summary>
public sealed class TestBox : Graphic
{
    protected override void PopulateMesh(UIMesh mesh, Rect rect) => mesh.AddRect(rect, new Rect(0, 0, 1, 1), Color);
}

/// <summary>A headless host with one reference-sized canvas and helpers to place rects on it.</summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture(bool recordDrawing = false)
    {
        Host = new HeadlessHost(new HeadlessOptions { RecordDrawing = recordDrawing });
        Canvas = Engine.UI.Canvas.Create();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rect by its bottom-left corner and size in its parent (anchored at the parent's bottom-left).</summary>
    public static RectTransform Place(RectTransform parent, string name, Rect r)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = r.Size;
        rt.AnchoredPosition = r.Min;
        return rt;
    }

    public RectTransform Place(string name, Rect r) => Place(Root, name, r);

    public static T Add<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public static Button MakeButton(RectTransform parent, string name, Rect r, List<string> clicks)
    {
        var rt = Place(parent, name, r);
        Add<TestBox>(rt);
        var b = Add<Button>(rt);
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    public void Dispose() => Host.Dispose();
}
