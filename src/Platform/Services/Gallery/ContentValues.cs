/*
 * Keeps a row's columns by case-sensitive name, as text or whole numbers; putting a key again
 * replaces its value, whatever its type.
 */
namespace Platform.Services.Gallery;

/// <summary>The columns of one media-store row, as the platform takes them.</summary>
public sealed class ContentValues
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public void Put(string key, string value) => values[key] = value;

    public void Put(string key, int value) => values[key] = value;

    public string? GetAsString(string key) => values.TryGetValue(key, out var v) ? Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// Text is not parsed: a column put as "1" gives null here, while a number 1 reads as "1"
    /// through GetAsString.
    /// </summary>
    public int? GetAsInteger(string key) => values.TryGetValue(key, out var v) && v is int i ? i : null;

    public bool ContainsKey(string key) => values.ContainsKey(key);

    internal IEnumerable<KeyValuePair<string, object>> All => values;
}
