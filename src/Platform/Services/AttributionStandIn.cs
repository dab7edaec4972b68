/*
 * Records attribution calls in the shared service journal and supplies one device id per
 * installation. The id is looked up on first request, from memory, then from its file, and is made
 * only when neither has one. Events, revenue and the uninstall token go to the journal under the
 * attribution service name.
 */
using System.Globalization;

namespace Platform.Services;

/// <summary>
/// The attribution service: a device id that stays the same across runs (kept in the data folder),
/// in-app events and ad revenue reports, all recorded.
/// </summary>
public sealed class AttributionStandIn
{
    public const string Service = "attribution";
    public const string DeviceIdFileName = "attribution_id.txt";

    private readonly PlatformServices services;
    private string? deviceId;

    internal AttributionStandIn(PlatformServices services) => this.services = services;

    public string? UninstallToken { get; private set; }

    /// <summary>
    /// The first answer is kept for the life of this object, even the fallback given when the file
    /// can't be used.
    /// </summary>
    public string GetDeviceId() => deviceId ??= LoadOrCreateDeviceId();

    public void LogEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        services.Journal.Record(Service, "event", name, values.ToList());
    }

    public void LogAdRevenue(AdRevenue revenue)
    {
        var p = new List<KeyValuePair<string, string>>
        {
            PlatformServices.P("monetization_network", revenue.MonetizationNetwork),
            PlatformServices.P("mediation_network", revenue.MediationNetwork),
            PlatformServices.P("currency", revenue.Currency),
            PlatformServices.P("revenue", revenue.Revenue.ToString("R", CultureInfo.InvariantCulture)),
        };
        // Appended to a list, so an extra parameter that repeats one of the four keys above stays
        // as a second entry.
        p.AddRange(revenue.AdditionalParameters);
        services.Journal.Record(Service, "ad_revenue", revenue.MonetizationNetwork, p);
    }

    public void UpdateServerUninstallToken(string token)
    {
        UninstallToken = token;
        services.Journal.Record(Service, "call", "UpdateServerUninstallToken", [PlatformServices.P("token", token)]);
    }

    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(services.Runtime.DataFolder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                // A blank file counts as no id and is overwritten below.
                if (stored.Length > 0) return stored;
            }
            var made = Guid.NewGuid().ToString("D");
            Directory.CreateDirectory(services.Runtime.DataFolder);
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            services.Runtime.Log.Warn($"The attribution id could not be kept: {ex.Message}");
            // A fixed text lets the caller go on without storage; the file is tried again only by
            // a new instance.
            return "unsaved-device";
        }
    }
}
