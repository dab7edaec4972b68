using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Storage;
using Platform.Services;

/// <summary>
/// The one reader of remote configuration. Every read carries its default, which stands until the
/// service is configured, for keys it does not know and for values that do not parse. Numbers are
/// read in the invariant culture, so "1.5" is one and a half on every machine.
/// </summary>
public static class TalpexRemoteConfig
{
    /// <summary>How old fetched values may be before a fetch asks the server again.</summary>
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(1);

    private sealed class State
    {
        public bool isInit;
        public bool InitSuccess;
        public Dictionary<string, string> playfabConfig = new(StringComparer.Ordinal);
    }

    private static State S => Runtime.Current.GetOrAddSystem(() => new State());

    private static RemoteConfigStandIn Service => PlatformServices.Current.RemoteConfig;

    public static bool isInit => S.isInit;

    public static bool InitSuccess => S.InitSuccess;

    public static IReadOnlyDictionary<string, string> playfabConfig => S.playfabConfig;

    public static void RemoteConfigServiceInit()
    {
        var s = S;
        if (s.isInit) return;
        s.isInit = true;
        Service.SetDefaultsAsync(new Dictionary<string, object>(), () =>
        {
            DebugLog("RemoteConfig configured and ready!");
            s.InitSuccess = true;
        });
        var cached = Prefs.GetString(CachedKey, "");
        if (cached.Length == 0) return;
        s.playfabConfig = ReadCached(cached);
    }

    private const string CachedKey = "CONFIG_CACHED";

    // The cache is a flat object of texts. A number or a truth value is kept as its text, anything
    // else is dropped on its own rather than the whole map with it; a cache that needed mending is
    // rewritten once, so the next start reads it clean and logs nothing.
    private static Dictionary<string, string> ReadCached(string cached)
    {
        var mended = 0;
        if (!SafeJson.TryRead(cached, root => ReadTexts(root, ref mended), out var map, out var error))
        {
            Log.Error($"{CachedKey} did not parse ({error}); it is rewritten empty");
            map = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        else if (mended == 0)
        {
            return map;
        }
        else
        {
            Log.Error($"{CachedKey} held {mended} value(s) that are not texts; {map.Count} value(s) kept and it is rewritten");
        }
        Prefs.SetString(CachedKey, JsonSerializer.Serialize(map));
        return map;
    }

    private static Dictionary<string, string> ReadTexts(JsonElement root, ref int mended)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"a {root.ValueKind}, not an object");
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.String:
                    map[p.Name] = p.Value.GetString()!;
                    continue;
                case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                    map[p.Name] = p.Value.GetRawText();
                    break;
            }
            mended++;
        }
        return map;
    }

    public static void FetchData()
    {
        DebugLog("Fetching data...");
        Service.FetchAsync(CacheExpiration, FetchComplete);
    }

    public static void FetchComplete(FetchTaskResult task)
    {
        if (task.IsCanceled) DebugLog("Fetch canceled.");
        else if (task.IsFaulted) DebugLog("Fetch encountered an error.");
        else DebugLog("Fetch completed successfully!");

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // The signal waits for the activation, so whoever reads on it sees the fetched values.
                Service.ActivateAsync(_ =>
                {
                    DebugLog(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                    RaiseSignal();
                });
                return;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    DebugLog("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                else
                    DebugLog("Fetch failed for unknown reason");
                break;
            default:
                DebugLog("Latest Fetch call still pending.");
                break;
        }
        RaiseSignal();
    }

    private static void RaiseSignal() => GameService.Instance?.RaiseConfigDone();

    private static bool TryGetRaw(string key, out ConfigValue value)
    {
        value = default;
        if (!S.InitSuccess || !Service.ContainsKey(key)) return false;
        value = Service.GetValue(key);
        return true;
    }

    public static string GetStringConfig(string key, string defaultValue) => TryGetRaw(key, out var v) ? v.StringValue : defaultValue;

    public static int GetIntConfig(string key, int defaultValue) =>
        TryGetRaw(key, out var v) && int.TryParse(v.StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : defaultValue;

    public static float GetFloatConfig(string key, float defaultValue) =>
        TryGetRaw(key, out var v) && float.TryParse(v.StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public static bool GetBoolConfig(string key, bool defaultValue) =>
        TryGetRaw(key, out var v) && v.TryGetBoolean(out var b) ? b : defaultValue;

    public static string PlayfabStringConfig(string key, string defaultValue) => S.playfabConfig.GetValueOrDefault(key, defaultValue);

    public static int PlayfabIntConfig(string key, int defaultValue) =>
        S.playfabConfig.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : defaultValue;

    public static float PlayfabFloatConfig(string key, float defaultValue) =>
        S.playfabConfig.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public static bool PlayfabBoolConfig(string key, bool defaultValue) =>
        S.playfabConfig.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n == 1 : defaultValue;

    public static void OnLoadConfig(Dictionary<string, string>? map)
    {
        if (map == null) return;
        DebugLog("JsonUtilityOnLoadConfig" + JsonSerializer.Serialize(map));
        S.playfabConfig = map;
    }

    public static void DebugLog(string text) => Log.Info(text);
}
