using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// A sprite (or a plain colour when there is none) drawn over the rect: simple, nine-sliced or
/// filled (bars and radial sweeps). A sprite's size in UI units is its world size times
/// <see cref="ReferencePixelsPerUnit"/>, so a recipe drawn at any density keeps its size.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>UI units per world unit of a sprite.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    // Per thread: runtimes side by side draw on their own threads.
    [ThreadStatic]
    private static List<Quad>? scratch;

    private static List<Quad> Scratch => scratch ??= new(9);
    private Sprite? sprite;
    private ImageType type;
    private bool preserveAspect;
    private FillMethod fillMethod = FillMethod.Radial360;
    private int fillOrigin;
    private bool fillClockwise = true;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; SetAllDirty(); } }
    }

    public ImageType Type { get => type; set { type = value; SetVerticesDirty(); } }
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => fillMethod; set { fillMethod = value; SetVerticesDirty(); } }

    /// <summary>Which side or corner a fill starts from (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get => fillOrigin; set { fillOrigin = value; SetVerticesDirty(); } }
    public bool FillClockwise { get => fillClockwise; set { fillClockwise = value; SetVerticesDirty(); } }

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            var v = Mathf.Clamp01(value);
            if (v != fillAmount) { fillAmount = v; SetVerticesDirty(); }
        }
    }

    /// <summary>The sprite's own size in UI units (zero without a sprite).</summary>
    public Vector2 NativeSize => sprite == null ? Vector2.Zero : sprite.Size * ReferencePixelsPerUnit;

    public override Texture? MainTexture => sprite?.Texture;

    /// <summary>Sizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, NativeSize.X);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, NativeSize.Y);
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => type == ImageType.Sliced && sprite != null ? (sprite.Border.X + sprite.Border.Z) / sprite.PixelsPerUnit * ReferencePixelsPerUnit : NativeSize.X;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => type == ImageType.Sliced && sprite != null ? (sprite.Border.Y + sprite.Border.W) / sprite.PixelsPerUnit * ReferencePixelsPerUnit : NativeSize.Y;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    protected override void PopulateMesh(UIMesh mesh, Rect rect)
    {
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var color = Color;
        if (type == ImageType.Sliced && sprite != null && sprite.HasBorder)
        {
            AddSliced(mesh, rect, color);
            return;
        }
        var drawn = preserveAspect ? FitAspect(rect) : rect;
        if (type == ImageType.Filled) FillGeometry.Add(mesh, drawn, uv, color, fillMethod, fillOrigin, fillClockwise, fillAmount);
        else mesh.AddRect(drawn, uv, color);
    }

    /// <summary>The largest rect of the sprite's aspect inside the given one, placed by the rect's pivot.</summary>
    private Rect FitAspect(Rect rect)
    {
        var native = NativeSize;
        if (native.X <= 0 || native.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = native.X / native.Y;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + ((rect.Width - w) * pivot.X), rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - h) * pivot.Y), rect.Width, h);
    }

    private void AddSliced(UIMesh mesh, Rect rect, Color color)
    {
        // The drawing kit slices in world units around the sprite's pivot; scale and move it onto the rect.
        var s = sprite!;
        var size = rect.Size / ReferencePixelsPerUnit;
        Scratch.Clear();
        SpriteGeometry.Build(s, SpriteDrawMode.Sliced, size, false, false, color, Scratch);
        var shift = rect.Min + (s.Pivot * rect.Size);
        foreach (var q in Scratch)
        {
            mesh.AddQuad(
                (q.P0 * ReferencePixelsPerUnit) + shift, (q.P1 * ReferencePixelsPerUnit) + shift,
                (q.P2 * ReferencePixelsPerUnit) + shift, (q.P3 * ReferencePixelsPerUnit) + shift,
                q.Uv0, q.Uv1, q.Uv2, q.Uv3, color);
        }
    }
}
