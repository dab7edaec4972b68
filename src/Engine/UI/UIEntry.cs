namespace Engine.UI;

/// <summary>What a canvas draws and hit-tests, in drawing order.</summary>
internal enum UIEntryKind
{
    Graphic,

    /// <summary>A sprite mask's shape begins: its graphic is drawn into the mask slot.</summary>
    MaskBegin,
}

/// <summary>One step of a canvas's drawing order with the state its ancestors gave it.</summary>
internal struct UIEntry
{
    public UIEntryKind Kind;
    public Graphic Graphic;
    public float Alpha;
    public bool BlocksRaycasts;

    /// <summary>Screen rect that clips drawing and hits (rect masks), when <see cref="HasClip"/>.</summary>
    public bool HasClip;
    public Rect Clip;

    /// <summary>Screen rect of the nearest sprite mask, which limits hits too.</summary>
    public bool HasMaskBounds;
    public Rect MaskBounds;

    /// <summary>Sprite mask slot the graphic is drawn inside (-1: none); for a mask's own entry, the slot it fills.</summary>
    public int MaskSlot;

    /// <summary>For a mask's own entry: the slot of the mask around it, which its shape is cut by (-1: none).</summary>
    public int OuterMaskSlot;

    /// <summary>For a mask: draw its own graphic as well as using it as a shape.</summary>
    public bool ShowMaskGraphic;
}
