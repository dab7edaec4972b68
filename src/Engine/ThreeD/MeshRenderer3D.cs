using System.Numerics;

namespace Engine.ThreeD;

/// <summary>Draws a box, sphere, cylinder, plane or custom mesh at its object's 3D pose.</summary>
public sealed class MeshRenderer3D : Behaviour
{
    public Shape3D Shape { get; set; } = Shape3D.Box;

    /// <summary>Box and plane extents, or the sphere's and cylinder's diameter and height, before scaling.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Mesh3D? Mesh { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>A procedural texture the backend knows by name ("checker", "stripes", "grid"), or null for flat colour.</summary>
    public string? Texture { get; set; }

    /// <summary>How many times the texture repeats across the shape.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>A second colour for two-tone textures.</summary>
    public Color TextureColor { get; set; } = new(0.85f, 0.85f, 0.9f);

    /// <summary>Skips the fog for things that should stay crisp (the player's marker).</summary>
    public bool IgnoreFog { get; set; }

    protected override void OnEnable() => World3D.For(GameObject.Runtime).Renderers.Add(this);

    protected override void OnDisable() => World3D.For(GameObject.Runtime).Renderers.Remove(this);

    internal Transform3D? Pose => pose ??= GetComponent<Transform3D>();

    private Transform3D? pose;
}
