using System.Globalization;

namespace Platform.Services;

/// <summary>
/// The analytics and messaging service: events and user properties are kept in memory and
/// appended to analytics.jsonl in the data folder.
/// </summary>
public sealed class AnalyticsStandIn
{
    public const string Service = "analytics";
    public const string FileName = "analytics.jsonl";

    private readonly PlatformServices services;
    private readonly List<JournalEntry> events = new();
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly string filePath;

    internal AnalyticsStandIn(PlatformServices services)
    {
        this.services = services;
        filePath = Path.Combine(services.Runtime.DataFolder, FileName);
        InstanceId = Guid.NewGuid().ToString("N");
    }

    public IReadOnlyList<JournalEntry> Events => events;
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;
    public bool CollectionEnabled { get; private set; }
    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);
    public string InstanceId { get; }

    /// <summary>The messaging service's registration token, raised on the main thread.</summary>
    public event Action<string>? TokenReceived;

    public void LogEvent(string name, params KeyValuePair<string, string>[] parameters)
    {
        var entry = services.Journal.Record(Service, "event", name, parameters);
        events.Add(entry);
        ServiceJournal.AppendLine(filePath, entry);
    }

    /// <summary>
    /// Logs an event whose parameters keep their types, as the phone service takes numbers apart
    /// from texts: the file holds a number as a number; the journal holds its invariant text.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var texts = new KeyValuePair<string, string>[parameters.Count];
        for (var i = 0; i < texts.Length; i++) texts[i] = PlatformServices.P(parameters[i].Key, Text(parameters[i].Value));
        var entry = services.Journal.Record(Service, "event", name, texts);
        events.Add(entry);
        ServiceJournal.AppendLine(filePath, entry, parameters);
    }

    private static string Text(object value) => value switch
    {
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    public void SetUserProperty(string key, string value)
    {
        userProperties[key] = value;
        var entry = services.Journal.Record(Service, "user_property", key, [PlatformServices.P("value", value)]);
        ServiceJournal.AppendLine(filePath, entry);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        services.Journal.Record(Service, "call", "SetAnalyticsCollectionEnabled", [PlatformServices.P("enabled", enabled ? "true" : "false")]);
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
        SessionTimeout = timeout;
        services.Journal.Record(Service, "call", "SetSessionTimeoutDuration",
            [PlatformServices.P("seconds", timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture))]);
    }

    public void GetAnalyticsInstanceIdAsync(Action<string> done)
    {
        services.Journal.Record(Service, "call", "GetAnalyticsInstanceId");
        services.Deliver(Service, "GetAnalyticsInstanceId", () => done(InstanceId));
    }

    /// <summary>Delivers a messaging token in a later frame, as the phone service does once registered.</summary>
    public void IssueToken(string token) =>
        services.Deliver(Service, "TokenReceived", () => TokenReceived?.Invoke(token));

    public IEnumerable<JournalEntry> Named(string name) => events.Where(e => e.Name == name);
}
