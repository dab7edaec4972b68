/*
 * Keeps extra parameters in two dictionaries, one for the whole service and one per ad unit, and
 * records each set as a call. Setting a key again replaces its value, and reading one that was
 * never set gives null.
 */
namespace Platform.Services.Ads;

/// <summary>The extra parameters a controller hands the mediation service, kept so tests can read them.</summary>
public sealed partial class MediationStandIn
{
    private readonly Dictionary<string, string> extraParameters = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the pair, so two units can hold different values under one key.
    /// </summary>
    private readonly Dictionary<(string Unit, string Key), string> interstitialParameters = new();

    public void SetExtraParameter(string key, string value)
    {
        extraParameters[key] = value;
        Record("SetExtraParameter", ("key", key), ("value", value));
    }

    public void SetInterstitialExtraParameter(string unit, string key, string value)
    {
        interstitialParameters[(unit, key)] = value;
        Record("SetInterstitialExtraParameter", ("unit", unit), ("key", key), ("value", value));
    }

    public string? ExtraParameter(string key) => extraParameters.GetValueOrDefault(key);

    public string? InterstitialExtraParameter(string unit, string key) => interstitialParameters.GetValueOrDefault((unit, key));
}
