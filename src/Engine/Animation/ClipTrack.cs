namespace Engine.Animation;

/// <summary>
/// One animated property of one object below the animated root, found by a slash path of child
/// names ("" is the root itself).
/// </summary>
public abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path ?? "";

    public string Path { get; }

    public abstract float Duration { get; }

    internal abstract TrackBinding Bind(GameObject target);

    internal static GameObject? Resolve(GameObject root, string path)
    {
        if (path.Length == 0) return root;
        return root.Transform.Find(path)?.GameObject;
    }
}

/// <summary>A track tied to the object it drives, with room for the value a cross-fade starts from.</summary>
internal abstract class TrackBinding
{
    public abstract void Apply(float time);

    /// <summary>Remembers the current value, which a cross-fade blends away from.</summary>
    public abstract void Capture();

    public abstract void ApplyBlended(float time, float weight);
}
