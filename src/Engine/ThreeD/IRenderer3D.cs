namespace Engine.ThreeD;

/// <summary>What a host draws 3D scenes with; the engine hands it a camera and the visible renderers.</summary>
public interface IRenderer3D
{
    void Render(Camera3D camera, IReadOnlyList<MeshRenderer3D> renderers);
}
