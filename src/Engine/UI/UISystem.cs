using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// The runtime's UI: its canvases in sorting order, their layout, their drawing order and the pointer
/// layer that routes presses to the topmost element. Created by the first canvas that is enabled.
/// </summary>
internal sealed class UISystem : IFrameSystem, IDrawSystem, IDisposable
{
    private static readonly Vector2 ReferenceScreen = new(1080, 1920);
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new(8);
    private readonly List<Canvas> sorted = new(8);
    private int sequence;
    private bool orderDirty;

    private UISystem(Runtime runtime)
    {
        this.runtime = runtime;
        Events = new EventSystem(this);
        Layout = new LayoutRebuilder();
        Renderer = new UIRenderer();
        runtime.Input.Pointers.Add(Events);
    }

    // The lookup first: the creating lambda captures the runtime, and a capture is made on every
    // call of the method that holds it, even when the system is already there.
    public static UISystem For(Runtime runtime) => runtime.GetSystem<UISystem>() ?? Create(runtime);

    private static UISystem Create(Runtime runtime) => runtime.GetOrAddSystem(() => new UISystem(runtime));

    public EventSystem Events { get; }
    public LayoutRebuilder Layout { get; }
    public UIRenderer Renderer { get; }

    /// <summary>After the frame calls and routines, before tweens would run (they may read layout).</summary>
    public int FrameOrder => -100;

    /// <summary>Over the world's sprites.</summary>
    public int DrawOrder => 2000;

    /// <summary>Canvases in drawing order, bottom first.</summary>
    public IReadOnlyList<Canvas> SortedCanvases => sorted;

    public Vector2 ScreenSize => runtime.Draw?.CanvasSize ?? ReferenceScreen;

    public void Add(Canvas c)
    {
        c.Sequence = sequence++;
        canvases.Add(c);
        orderDirty = true;
    }

    public void Remove(Canvas c)
    {
        canvases.Remove(c);
        orderDirty = true;
    }

    public void MarkOrderDirty() => orderDirty = true;

    /// <summary>Sizes canvases, rebuilds dirty layouts and collects what each canvas draws, in order.</summary>
    public void Refresh()
    {
        var screen = ScreenSize;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // Moving a canvas under another (or out) tells no one; a stale order would draw it twice or not at all.
            var root = c.IsSortingRoot;
            if (root != c.SortedAsRoot)
            {
                c.SortedAsRoot = root;
                orderDirty = true;
            }
            c.FitToScreen(screen);
        }
        Layout.RebuildDirty();
        if (orderDirty) SortCanvases();
        for (var i = 0; i < sorted.Count; i++) UICollector.Collect(sorted[i]);
    }

    /// <summary>The topmost graphic under a screen point that takes pointers, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (var c = sorted.Count - 1; c >= 0; c--)
        {
            var entries = sorted[c].Entries;
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var e = entries[i];
                if (e.Kind != UIEntryKind.Graphic || !e.BlocksRaycasts) continue;
                var g = e.Graphic;
                if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                if (e.HasClip && !e.Clip.Contains(screen)) continue;
                if (e.HasMaskBounds && !e.MaskBounds.Contains(screen)) continue;
                if (g.Raycast(screen)) return g;
            }
        }
        return null;
    }

    public void FrameUpdate() => Layout.RebuildDirty();

    public void Draw(IDrawBackend backend)
    {
        Refresh();
        Renderer.Render(backend, sorted, runtime);
    }

    private void SortCanvases()
    {
        sorted.Clear();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsSortingRoot) sorted.Add(canvases[i]);
        // Insertion sort keeps equal orders in the order they were enabled, without allocating.
        for (var i = 1; i < sorted.Count; i++)
        {
            var x = sorted[i];
            var j = i - 1;
            while (j >= 0 && Compare(sorted[j], x) > 0) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = x;
        }
        orderDirty = false;
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var o = a.SortingOrder.CompareTo(b.SortingOrder);
        return o != 0 ? o : a.Sequence.CompareTo(b.Sequence);
    }

    public void Dispose() => runtime.Input.Pointers.Remove(Events);
}
