using Engine.Diagnostics;

namespace Dravune.Editor;

/// <summary>The raw values of a name table, in pairs of index and name.</summary>
public sealed class JE_LoadedData1
{
    public List<object> native = new();

    public void LogData()
    {
        foreach (var value in native) Log.Info(value?.ToString() ?? "");
    }
}
