using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A scratch data folder for one test, and the lines the store logged while opening in it.</summary>
public sealed class PreferenceFolder : IDisposable
{
    public PreferenceFolder() => Path = Directory.CreateTempSubdirectory("orvalen-prefs-").FullName;

    public string Path { get; }

    public string DatabasePath => System.IO.Path.Combine(Path, SqlitePreferenceStore.FileName);

    public List<(LogLevel Level, string Line)> Log { get; } = new();

    public IPreferenceStore Open() => SqlitePreferenceStore.Open(Path, (level, line) => Log.Add((level, line)));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
