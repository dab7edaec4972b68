using System.Globalization;
using System.Text.Json;
using Engine.Content;

namespace Platform.Services;

/// <summary>
/// Remote configuration on a machine without a server: the "server" values come from an optional
/// remote_config.json in the data folder (a flat JSON object) and from what tests set. It keeps the
/// phone service's shape: a dependency check, defaults, a fetch with a cache age and a last-fetch
/// status, and an activation step that makes fetched values readable.
/// </summary>
public sealed class RemoteConfigStandIn
{
    public const string Service = "remote_config";
    public const string FileName = "remote_config.json";

    private readonly PlatformServices services;
    private readonly Dictionary<string, string> serverValues = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private DateTime? lastSuccessfulFetchUtc;

    internal RemoteConfigStandIn(PlatformServices services) => this.services = services;

    /// <summary>When set, the dependency check reports the service unavailable.</summary>
    public bool FailDependencyCheck { get; set; }

    /// <summary>When set, starting the dependency check throws at once.</summary>
    public bool ThrowOnDependencyCheck { get; set; }

    /// <summary>How the next fetch that reaches the "server" ends.</summary>
    public FetchOutcome NextFetchOutcome { get; set; } = FetchOutcome.Success;

    public FetchInfo Info { get; } = new();

    public IReadOnlyCollection<string> Keys => active.Keys.Union(defaults.Keys).ToArray();

    /// <summary>Puts a value on the "server"; it becomes readable after the next fetch and activation.</summary>
    public void SetServerValue(string key, string value) => serverValues[key] = value;

    public void CheckDependenciesAsync(Action<DependencyStatus> done)
    {
        services.Journal.Record(Service, "call", "CheckDependencies");
        if (ThrowOnDependencyCheck) throw new InvalidOperationException("The configuration service could not start its dependency check");
        var status = FailDependencyCheck ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
        services.Deliver(Service, "CheckDependencies", () => done(status), [PlatformServices.P("status", status.ToString())]);
    }

    public void SetDefaultsAsync(IReadOnlyDictionary<string, object> values, Action done)
    {
        services.Journal.Record(Service, "call", "SetDefaults", [PlatformServices.P("count", values.Count.ToString(CultureInfo.InvariantCulture))]);
        foreach (var kv in values) defaults[kv.Key] = Convert.ToString(kv.Value, CultureInfo.InvariantCulture) ?? "";
        services.Deliver(Service, "SetDefaults", done);
    }

    public void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskResult> done)
    {
        services.Journal.Record(Service, "call", "Fetch", [PlatformServices.P("cache_seconds", cacheExpiration.TotalSeconds.ToString(CultureInfo.InvariantCulture))]);
        var now = DateTime.UtcNow;
        FetchTaskResult result;
        if (lastSuccessfulFetchUtc is { } last && now - last < cacheExpiration)
        {
            // Values younger than the cache age are served without asking the server again.
            Info.LastFetchStatus = LastFetchStatus.Success;
            result = new FetchTaskResult(false, false);
        }
        else
        {
            result = RunFetch(now);
        }
        services.Deliver(Service, "Fetch", () => done(result), [PlatformServices.P("status", Info.LastFetchStatus.ToString())]);
    }

    private FetchTaskResult RunFetch(DateTime now)
    {
        switch (NextFetchOutcome)
        {
            case FetchOutcome.Success:
                fetched = new Dictionary<string, string>(ReadFile(), StringComparer.Ordinal);
                foreach (var kv in serverValues) fetched[kv.Key] = kv.Value;
                lastSuccessfulFetchUtc = now;
                Info.LastFetchStatus = LastFetchStatus.Success;
                Info.LastFetchFailureReason = FetchFailureReason.Unknown;
                Info.FetchTime = now;
                return new FetchTaskResult(false, false);
            case FetchOutcome.Throttled:
                Info.LastFetchStatus = LastFetchStatus.Failure;
                Info.LastFetchFailureReason = FetchFailureReason.Throttled;
                Info.ThrottledEndTime = now.AddMinutes(5);
                return new FetchTaskResult(false, true);
            case FetchOutcome.Error:
                Info.LastFetchStatus = LastFetchStatus.Failure;
                Info.LastFetchFailureReason = FetchFailureReason.Error;
                return new FetchTaskResult(false, true);
            case FetchOutcome.Pending:
                Info.LastFetchStatus = LastFetchStatus.Pending;
                return new FetchTaskResult(false, false);
            default:
                Info.LastFetchStatus = LastFetchStatus.Pending;
                return new FetchTaskResult(true, false);
        }
    }

    public void ActivateAsync(Action<bool> done)
    {
        services.Journal.Record(Service, "call", "Activate");
        var batch = fetched;
        fetched = null;
        // Fetched values become readable when the activation completes, not when it is asked for.
        services.Deliver(Service, "Activate", () =>
        {
            var changed = false;
            if (batch != null)
            {
                foreach (var kv in batch)
                {
                    if (!active.TryGetValue(kv.Key, out var old) || old != kv.Value) changed = true;
                    active[kv.Key] = kv.Value;
                }
            }
            done(changed);
        });
    }

    public bool ContainsKey(string key) => active.ContainsKey(key) || defaults.ContainsKey(key);

    public ConfigValue GetValue(string key) =>
        new(active.TryGetValue(key, out var v) ? v : defaults.GetValueOrDefault(key, ""));

    private Dictionary<string, string> ReadFile()
    {
        var path = Path.Combine(services.Runtime.DataFolder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (Exception ex)
        {
            // Whatever stops the read (permissions, a folder in its place, a failing disk), the
            // fetch still succeeds with no values, so the service and analytics carry on.
            services.Runtime.Log.Warn($"{FileName} could not be read, the defaults stand: {ex.Message}");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        if (SafeJson.TryRead(text, ReadValues, out var values, out var error)) return values;
        services.Runtime.Log.Warn($"{FileName} could not be read, the defaults stand: {error}");
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    private static Dictionary<string, string> ReadValues(JsonElement root)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in root.EnumerateObject())
        {
            values[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString() ?? "",
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => p.Value.GetRawText(),
            };
        }
        return values;
    }
}
