using Engine;
using Engine.ThreeD;

/// <summary>Tiles a road piece's texture along its length, so long and short pieces show the same pattern size.</summary>
public sealed class MatChange : Behaviour
{
    public MeshRenderer3D? objectRenderer;

    protected override void Start()
    {
        if (objectRenderer == null) return;
        var z = objectRenderer.GetComponent<Transform3D>()?.LocalScale.Z ?? 1f;
        objectRenderer.Tiling = new System.Numerics.Vector2(1f, z / 1.93f);
    }
}
