namespace Engine.Scenes;

/// <summary>Builds a scene's objects in code, in place of an editor-made scene file.</summary>
public abstract class SceneBuilder
{
    public virtual SceneKind Kind => SceneKind.Level;

    /// <summary>
    /// Creates the scene's objects. Components added here wake only after Build returns,
    /// so their fields can be set first.
    /// </summary>
    public abstract void Build(Scene scene);
}
