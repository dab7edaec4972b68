namespace Engine.Scenes;

public enum SceneOperationKind
{
    Load,
    LoadSingle,
    Unload,
}

/// <summary>A scene load or unload in flight.</summary>
public sealed class SceneOperation : AsyncOperation
{
    internal SceneOperation(SceneOperationKind kind, string key, long requestFrame, long sequence)
    {
        Kind = kind;
        Key = key;
        RequestFrame = requestFrame;
        Sequence = sequence;
    }

    public SceneOperationKind Kind { get; }
    public string Key { get; }

    /// <summary>The scene loaded, or the scene being unloaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Why the operation did nothing, or null when it succeeded.</summary>
    public string? Error { get; internal set; }

    public bool Succeeded => IsDone && Error == null;

    internal long RequestFrame { get; }
    internal long Sequence { get; }
    internal SceneBuilder? Builder { get; set; }
}
