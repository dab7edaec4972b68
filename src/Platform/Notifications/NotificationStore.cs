/*
 * Keeps the notification list as one JSON file. Load turns a missing or unusable file into empty
 * Contents, and Save replaces the whole file, so a caller loads, changes and saves the complete
 * list. Listed file and JSON errors are logged, not thrown.
 */
using System.Text.Json;
using Engine.Diagnostics;

namespace Platform.Notifications;

/// <summary>
/// The device's notification list on disk, so reminders outlive the run as they would on a phone.
/// A file that cannot be read is set aside in one log line and the list starts empty.
/// </summary>
internal sealed class NotificationStore
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string path;
    private readonly Logger log;

    public NotificationStore(string path, Logger log)
    {
        this.path = path;
        this.log = log;
    }

    public string FilePath => path;

    public sealed class Contents
    {
        public int LastId { get; set; }
        public List<DeviceNotification> Items { get; set; } = new();
    }

    public Contents Load()
    {
        if (!File.Exists(path)) return new Contents();
        try
        {
            var read = JsonSerializer.Deserialize<Contents>(File.ReadAllText(path), Json);
            // JSON can parse and still hold nulls: a bare null, "Items": null or a null entry all
            // fail here, while a missing Items keeps its empty list and passes.
            if (read?.Items != null && read.Items.TrueForAll(i => i != null)) return read;
            log.Warn($"Device notifications in {path} are not a list; starting with none");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warn($"Device notifications in {path} cannot be read ({ex.Message}); starting with none");
        }
        // The unusable file stays where it is until the next Save overwrites it.
        return new Contents();
    }

    public void Save(Contents contents)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            // A bare file name has no folder part to create.
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(contents, Json));
            // Writing beside the target and then moving means a write that fails halfway leaves
            // the previous list intact.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Device notifications cannot be saved to {path} ({ex.Message})");
        }
    }
}
