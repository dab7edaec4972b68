namespace Engine.Drawing;

/// <summary>
/// Something cameras draw. Renderers are culled per camera, then drawn by sorting layer, order in
/// layer, and finally the order they were enabled in.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string sortingLayerName = SortingLayers.DefaultName;
    private int sortingOrder;
    private RenderSystem? system;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            value ??= SortingLayers.DefaultName;
            if (sortingLayerName == value) return;
            sortingLayerName = value;
            system?.MarkUnsorted();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            system?.MarkUnsorted();
        }
    }

    /// <summary>Which side of the nearest <see cref="SpriteMask"/> above this renderer it shows.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>A shader effect, or null for plain drawing.</summary>
    public Material? Material { get; set; }

    /// <summary>Set when any camera drew it last frame.</summary>
    public bool IsVisible { get; internal set; }

    internal int SortingLayerValue { get; set; }
    internal long Sequence { get; set; }

    /// <summary>World-space bounds for culling.</summary>
    public abstract Rect WorldBounds { get; }

    /// <summary>Adds this renderer's quads to the context; <paramref name="state"/> carries mask and clip.</summary>
    protected internal abstract void Submit(DrawContext context, in DrawState state);

    protected override void OnEnable()
    {
        system = RenderSystem.For(GameObject.Runtime);
        system.Add(this);
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
        IsVisible = false;
    }
}
