using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A screen-space overlay: the root of a tree of rect transforms drawn over the world. A root canvas
/// sizes itself to the screen (through its <see cref="CanvasScaler"/> if it has one). Canvases draw and
/// take pointers by <see cref="SortingOrder"/>, higher on top; a nested canvas joins its parent's order
/// unless it sets <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal readonly List<UIEntry> Entries = new(32);
    private int sortingOrder;
    private bool overrideSorting;

    public int SortingOrder
    {
        get => sortingOrder;
        set { sortingOrder = value; System?.MarkOrderDirty(); }
    }

    public bool OverrideSorting
    {
        get => overrideSorting;
        set { overrideSorting = value; System?.MarkOrderDirty(); }
    }

    /// <summary>Canvas units to screen points (1 on the 1080 x 1920 reference).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{Name}' needs a RectTransform (create it with GameObject.Create<RectTransform>)");

    /// <summary>True for a canvas with no canvas above it.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Drawn and hit-tested as its own layer (a root, or a nested canvas overriding the order).</summary>
    internal bool IsSortingRoot => overrideSorting || IsRootCanvas;

    internal int Sequence { get; set; }

    /// <summary>What <see cref="IsSortingRoot"/> was when the UI last ordered its canvases.</summary>
    internal bool SortedAsRoot { get; set; }

    private UISystem? System { get; set; }

    /// <summary>Lays out and orders every canvas now (for code that reads rects right after building).</summary>
    public static void ForceUpdateCanvases() => UISystem.For(Runtime.Current).Refresh();

    /// <summary>Creates a root canvas (with a scaler) ready for widgets.</summary>
    public static Canvas Create(string name = "Canvas", int sortingOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.AddComponent<CanvasScaler>();
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    protected override void OnEnable()
    {
        System = UISystem.For(GameObject.Runtime);
        System.Add(this);
        FitToScreen(System.ScreenSize);
    }

    protected override void OnDisable()
    {
        System?.Remove(this);
        System = null;
    }

    /// <summary>Sizes a root canvas to the screen: bottom-left at the origin, scaled to screen points.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        if (!IsRootCanvas) return;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        var scale = scaler != null && scaler.IsActiveAndEnabled ? scaler.ComputeScale(screen) : 1f;
        ScaleFactor = scale;
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = screen / scale;
        rt.LocalScale = new Vector3(scale, scale, 1);
        rt.LocalRotation = 0;
    }
}
