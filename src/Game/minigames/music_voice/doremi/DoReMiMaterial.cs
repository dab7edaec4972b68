using Engine;
using Engine.ThreeD;

/// <summary>
/// A material shared by every ball, road or pillar renderer: setting its "_BaseMap" look re-dresses
/// them all at once, and renderers made later (a new track) join with the look of the moment.
/// </summary>
public sealed class DoReMiMaterial(string name)
{
    private readonly List<MeshRenderer3D> renderers = new();

    public string Name { get; } = name;
    public DoReMiLook Look { get; private set; } = new(null, Color.White, Color.White);

    public void Use(MeshRenderer3D renderer)
    {
        renderers.Add(renderer);
        Apply(renderer);
    }

    public void SetBaseMap(DoReMiLook look)
    {
        Look = look;
        renderers.RemoveAll(static r => r.IsDestroyed);
        foreach (var r in renderers) Apply(r);
    }

    private void Apply(MeshRenderer3D r)
    {
        r.Texture = Look.Texture;
        r.Color = Look.Color;
        r.TextureColor = Look.Second;
    }
}
