namespace Engine.Drawing;

/// <summary>
/// Named sorting layers in back-to-front order; "Default" always exists. Renderers on a later layer
/// draw over those on an earlier one, whatever their order in layer.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";
    private readonly List<string> names = [DefaultName];

    /// <summary>Bumped on every change so renderers re-resolve their layer.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layers with these, back to front ("Default" is kept, first unless listed).</summary>
    public void Define(params string[] backToFront)
    {
        names.Clear();
        foreach (var n in backToFront)
            if (!string.IsNullOrWhiteSpace(n) && !names.Contains(n)) names.Add(n);
        if (!names.Contains(DefaultName)) names.Insert(0, DefaultName);
        Version++;
    }

    /// <summary>Adds a layer in front of all others (no-op when it exists).</summary>
    public void Add(string name)
    {
        if (names.Contains(name)) return;
        names.Add(name);
        Version++;
    }

    /// <summary>Back-to-front position of a layer; unknown names sort as "Default".</summary>
    public int ValueOf(string name)
    {
        var i = names.IndexOf(name);
        return i >= 0 ? i : names.IndexOf(DefaultName);
    }

    public bool Contains(string name) => names.Contains(name);
}
