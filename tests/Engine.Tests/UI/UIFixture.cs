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
    public static RectTransform Place(RectTransform parent, string name, Rect r) => parent.AddChild(name, r);

    public RectTransform Place(string name, Rect r) => Place(Root, name, r);

    public static T Add<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public static Button MakeButton(RectTransform parent, string name, Rect r, List<string> clicks) =>
        parent.AddChild(name, r).AddButton(name, () => clicks.Add(name));

    public void Dispose() => Host.Dispose();
}
