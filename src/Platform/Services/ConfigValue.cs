/*
 * Wraps a configuration text and reads it as a boolean by matching two fixed word lists.
 */
namespace Platform.Services;

/// <summary>A configuration value as text, with the service's own boolean reading.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseTexts = ["0", "false", "f", "no", "n", "off"];

    /// <summary>
    /// Case and outer spaces are ignored, so " Yes " gives true. Unlisted text such as "2" returns
    /// false, which alone tells it from a real "off".
    /// </summary>
    public bool TryGetBoolean(out bool value)
    {
        var s = StringValue.Trim();
        foreach (var t in TrueTexts)
            if (string.Equals(s, t, StringComparison.OrdinalIgnoreCase)) { value = true; return true; }
        foreach (var f in FalseTexts)
            if (string.Equals(s, f, StringComparison.OrdinalIgnoreCase)) { value = false; return true; }
        value = false;
        return false;
    }
}
