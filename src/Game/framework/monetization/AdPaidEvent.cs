using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvalen;

/// <summary>
/// The native ad plugin's paid-impression message, parsed. The plugin sends a JSON object, but
/// some of its builds write it inside a log line, so the reader falls back to finding each
/// field's pair anywhere in the text.
/// </summary>
public sealed class AdPaidEvent
{
    public const string AdFormatPattern = "\"AdFormat\"\\s*:\\s*\"([^\"]+)\"";
    public const string AdUnitIdentifierPattern = "\"AdUnitIdentifier\"\\s*:\\s*\"([^\"]+)\"";
    public const string CountryCodePattern = "\"CountryCode\"\\s*:\\s*\"([^\"]+)\"";
    public const string NetworkNamePattern = "\"NetworkName\"\\s*:\\s*\"([^\"]+)\"";
    public const string PlacementPattern = "\"Placement\"\\s*:\\s*\"([^\"]+)\"";
    public const string RevenuePattern = "\"Revenue\"\\s*:\\s*([-+]?\\d*\\.?\\d+(?:[eE][-+]?\\d+)?)";

    // A message is one short line; a pathological one must not hold the frame.
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);

    public string? AdFormat;
    public string? AdUnitIdentifier;
    public string? CountryCode;
    public string? NetworkName;
    public string? Placement;
    public double Revenue;

    /// <summary>True with the record when the text names an ad unit; never throws.</summary>
    public static bool TryParse(string? logLine, out AdPaidEvent? result)
    {
        result = null;
        if (string.IsNullOrEmpty(logLine)) return false;
        var text = logLine.Trim();
        if (TryReadJson(text, out var fromJson) && !string.IsNullOrEmpty(fromJson.AdUnitIdentifier))
        {
            result = fromJson;
            return true;
        }
        try
        {
            var e = new AdPaidEvent
            {
                AdFormat = ExtractString(text, AdFormatPattern),
                AdUnitIdentifier = ExtractString(text, AdUnitIdentifierPattern),
                CountryCode = ExtractString(text, CountryCodePattern),
                NetworkName = ExtractString(text, NetworkNamePattern),
                Placement = ExtractString(text, PlacementPattern),
                Revenue = ExtractDouble(text, RevenuePattern),
            };
            if (string.IsNullOrEmpty(e.AdUnitIdentifier)) return false;
            result = e;
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The first capture group of the first match, or none.</summary>
    public static string? ExtractString(string src, string pattern)
    {
        var m = Regex.Match(src, pattern, RegexOptions.CultureInvariant, MatchTimeout);
        return m.Success ? m.Groups[1].Value : null;
    }

    /// <summary>The first capture group read as a number in the invariant culture; 0 when there is none or it does not read.</summary>
    public static double ExtractDouble(string src, string pattern)
    {
        var value = ExtractString(src, pattern);
        // An overflowing exponent reads as infinity: no revenue is that, so it counts as unreadable.
        return value != null && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;
    }

    /// <summary>Revenue in millionths, a half going to the even neighbour.</summary>
    public long RevenueMicros() => (long)Math.Round(Revenue * 1_000_000, MidpointRounding.ToEven);

    // The first shape: a JSON object whose members carry the field names exactly; a member of
    // the wrong kind fails the read as a whole, and unknown members are ignored.
    private static bool TryReadJson(string text, out AdPaidEvent e)
    {
        e = new AdPaidEvent();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "AdFormat": e.AdFormat = Text(p.Value); break;
                    case "AdUnitIdentifier": e.AdUnitIdentifier = Text(p.Value); break;
                    case "CountryCode": e.CountryCode = Text(p.Value); break;
                    case "NetworkName": e.NetworkName = Text(p.Value); break;
                    case "Placement": e.Placement = Text(p.Value); break;
                    case "Revenue": e.Revenue = Number(p.Value); break;
                }
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    private static string? Text(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString(),
        JsonValueKind.Null => null,
        _ => throw new FormatException("not a text"),
    };

    private static double Number(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number when v.TryGetDouble(out var d) && double.IsFinite(d) => d,
        JsonValueKind.Null => 0,
        _ => throw new FormatException("not a number"),
    };
}
