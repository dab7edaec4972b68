/*
 * Stores drawing properties by name in one table per kind, so a colour and a number may use the
 * same name without clashing. Setting a name again replaces its value, and reading an unset one
 * gives a default instead of failing.
 */
using Engine;
using Texture = Engine.Drawing.Texture;

namespace Orvalen;

/// <summary>A named set of drawing properties (colours, textures and numbers) that objects can share.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    /// <summary>
    /// The tables are filled anew, so later changes to either material do not affect the other; the
    /// texture objects themselves are shared.
    /// </summary>
    public Material(Material source)
    {
        Name = source.Name;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
    }

    public string Name { get; set; }

    public void SetColor(string propertyName, Color color) => colors[propertyName] = color;

    /// <summary>
    /// White when unset.
    /// </summary>
    public Color GetColor(string propertyName) => colors.GetValueOrDefault(propertyName, Color.White);

    public void SetTexture(string propertyName, Texture texture) => textures[propertyName] = texture;

    public Texture? GetTexture(string propertyName) => textures.GetValueOrDefault(propertyName);

    public void SetFloat(string propertyName, float value) => floats[propertyName] = value;

    /// <summary>
    /// Zero when unset.
    /// </summary>
    public float GetFloat(string propertyName) => floats.GetValueOrDefault(propertyName);
}
