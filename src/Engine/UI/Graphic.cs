using System.Numerics;
using Engine.Drawing;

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

    /// <summary>The texture the mesh samples; null draws plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Sends the mesh to the screen: corners through the world matrix, colour times tint and group alpha.</summary>
    protected internal virtual void Submit(DrawContext context, in DrawState state, float alpha)
    {
        var m = Mesh;
        if (m.QuadCount == 0) return;
        var tint = Tint;
        tint = tint with { A = tint.A * alpha };
        if (tint.A <= 0) return;
        var world = Transform.LocalToWorld;
        var s = state with { Texture = MainTexture };
        var p = m.Positions;
        var uv = m.Uvs;
        var colors = m.Colors;
        for (var i = 0; i < m.QuadCount; i++)
        {
            var c = colors[i] * tint;
            if (c.A <= 0) continue;
            var k = i * 4;
            var q = new Quad
            {
                P0 = Vector2.Transform(p[k], world),
                P1 = Vector2.Transform(p[k + 1], world),
                P2 = Vector2.Transform(p[k + 2], world),
                P3 = Vector2.Transform(p[k + 3], world),
                Uv0 = uv[k],
                Uv1 = uv[k + 1],
                Uv2 = uv[k + 2],
                Uv3 = uv[k + 3],
                Color = c,
            };
            context.AddQuad(s, q);
        }
    }

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
