using System.Text.Json;
using Engine;

namespace Platform.Services;

/// <summary>
/// Every call into a service stand-in and every callback it delivers, in order, with the frame
/// it happened on. Tests read it in memory; development runs also get it as JSON lines on disk.
/// </summary>
public sealed class ServiceJournal
{
    private readonly List<JournalEntry> entries = new();
    private readonly Runtime runtime;
    private readonly string? filePath;

    public ServiceJournal(Runtime runtime, string? filePath)
    {
        this.runtime = runtime;
        this.filePath = filePath;
    }

    public IReadOnlyList<JournalEntry> Entries => entries;

    public string? FilePath => filePath;

    public JournalEntry Record(string service, string kind, string name, IReadOnlyList<KeyValuePair<string, string>>? parameters = null)
    {
        var entry = new JournalEntry(runtime.Clock.FrameCount, runtime.Clock.UnscaledTime, service, kind, name, parameters ?? []);
        entries.Add(entry);
        if (filePath != null) AppendLine(filePath, entry);
        return entry;
    }

    public IEnumerable<JournalEntry> Of(string service, string? kind = null) =>
        entries.Where(e => e.Service == service && (kind == null || e.Kind == kind));

    // A name given twice keeps its last value: a caller's repeated parameter must not cost the line.
    private static Dictionary<string, object> ParameterMap<T>(IReadOnlyList<KeyValuePair<string, T>> parameters) where T : notnull
    {
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var p in parameters) map[p.Key] = p.Value;
        return map;
    }

    /// <summary>Appends the entry as one JSON line; typed parameters, when given, are written with their types.</summary>
    internal static void AppendLine(string path, JournalEntry entry, IReadOnlyList<KeyValuePair<string, object>>? typedParameters = null)
    {
        try
        {
            var line = JsonSerializer.Serialize(new
            {
                frame = entry.Frame,
                time = Math.Round(entry.Time, 4),
                service = entry.Service,
                kind = entry.Kind,
                name = entry.Name,
                parameters = typedParameters != null ? ParameterMap(typedParameters) : ParameterMap(entry.Parameters),
            });
            File.AppendAllText(path, line + "\n");
        }
        catch (IOException)
        {
            // A journal that cannot be written must not take the game down with it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
