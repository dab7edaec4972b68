namespace Engine.Content;

/// <summary>
/// Read-only data files shipped under assets/ next to the program, addressed by a relative key
/// with forward slashes ("levels/onestroke/1.txt"). Keys cannot climb out of the folder.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, string> overrides = new(StringComparer.Ordinal);

    // Without the trailing separator: keys are checked against Root plus exactly one.
    public AssetStore(string root) => Root = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(root));

    public string Root { get; }

    /// <summary>The assets folder beside the running program.</summary>
    public static string DefaultRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Lets tests supply a file's text without touching the disk.</summary>
    public void Override(string key, string text) => overrides[key] = text;

    public bool Exists(string key) => overrides.ContainsKey(key) || (TryResolve(key, out var p) && File.Exists(p));

    public string? ReadText(string key)
    {
        if (overrides.TryGetValue(key, out var t)) return t;
        return TryResolve(key, out var p) && File.Exists(p) ? File.ReadAllText(p) : null;
    }

    public byte[]? ReadBytes(string key)
    {
        if (overrides.TryGetValue(key, out var t)) return System.Text.Encoding.UTF8.GetBytes(t);
        return TryResolve(key, out var p) && File.Exists(p) ? File.ReadAllBytes(p) : null;
    }

    /// <summary>Keys of the files in a folder of the assets, sorted.</summary>
    public IReadOnlyList<string> List(string folderKey)
    {
        var list = new List<string>();
        if (TryResolve(folderKey, out var dir) && Directory.Exists(dir))
            foreach (var f in Directory.EnumerateFiles(dir))
                list.Add(System.IO.Path.GetRelativePath(Root, f).Replace('\\', '/'));
        var prefix = folderKey.TrimEnd('/') + "/";
        foreach (var k in overrides.Keys)
            if (k.StartsWith(prefix, StringComparison.Ordinal) && !list.Contains(k)) list.Add(k);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private bool TryResolve(string key, out string path)
    {
        path = "";
        if (string.IsNullOrWhiteSpace(key) || System.IO.Path.IsPathRooted(key)) return false;
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, key));
        if (!full.StartsWith(Root + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        path = full;
        return true;
    }
}
