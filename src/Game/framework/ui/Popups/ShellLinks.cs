/*
 * Loads three link addresses from a JSON asset, turning absent or unparsable text into empty
 * strings so that callers get a record either way.
 */
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.UI;

/// <summary>The addresses the settings screen links to, read from assets/data/links.json; a missing or broken file leaves them empty.</summary>
public sealed record ShellLinks(string StoreUrl, string FacebookUrl, string TiktokUrl)
{
    public const string AssetKey = "data/links.json";

    public static ShellLinks Load()
    {
        var text = Runtime.Current.Assets.ReadText(AssetKey);
        if (text == null) return new("", "", "");
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            return new(Read(root, "storeUrl"), Read(root, "facebookUrl"), Read(root, "tiktokUrl"));
        }
        catch (JsonException ex)
        {
            // Only malformed JSON lands here; valid JSON with a missing or non-string entry
            // empties that one address and logs nothing.
            Log.Error($"{AssetKey} does not parse, the settings links are off: {ex.Message}");
            return new("", "", "");
        }
    }

    /// <summary>
    /// The object check comes first because TryGetProperty throws on any other kind, such as a root
    /// that is an array.
    /// </summary>
    private static string Read(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
