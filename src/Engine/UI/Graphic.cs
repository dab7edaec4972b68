using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws: a colour, a mesh built from the rect, and whether pointers hit it.
/// The mesh is kept until the rect or a property changes; per frame only the corners are moved to
/// the screen.
/// </summary>
public abstract class Graphic : Behaviour
{
    private readonly UIMesh mesh = new();
    private Color color = Color.White;
    private int builtRectVersion = -1;
    private bool meshDirty = true;

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; SetVerticesDirty(); } }
    }

    /// <summary>Does a pointer over it stop here (and count as "over UI").</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by widget transitions (pressed, disabled), applied at draw time.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform");

    /// <summary>The mesh, rebuilt when dirty.</summary>
    public UIMesh Mesh
    {
        get
        {
            var rt = RectTransform;
            if (meshDirty || builtRectVersion != rt.RectVersion)
            {
                mesh.Clear();
                PopulateMesh(mesh, rt.Rect);
                builtRectVersion = rt.RectVersion;
                meshDirty = false;
                MeshBuilds++;
            }
            return mesh;
        }
    }

    /// <summary>How many times the mesh was built (a measure that static UI costs nothing).</summary>
    public int MeshBuilds { get; private set; }

    public void SetVerticesDirty() => meshDirty = true;

    /// <summary>Something that changes its preferred size changed (text, sprite).</summary>
    public void SetLayoutDirty()
    {
        if (Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Is a screen point on this graphic (its rect by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsWorldPoint(screenPoint);

    protected abstract void PopulateMesh(UIMesh mesh, Rect rect);

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
