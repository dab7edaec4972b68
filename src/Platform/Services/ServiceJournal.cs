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
    private static Dictionary<string, string> ParameterMap(IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in parameters) map[p.Key] = p.Value;
        return map;
    }

    internal static void AppendLine(string path, JournalEntry entry)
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
                parameters = ParameterMap(entry.Parameters),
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
