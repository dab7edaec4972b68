/*
 * Keeps a factory per scene key; SceneSystem runs it when a load is requested, not when the load
 * executes.
 */
namespace Engine.Scenes;

/// <summary>The known scenes: a key and the builder that makes it.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<SceneBuilder>> builders = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a key again silently replaces its factory.
    /// </summary>
    public void Register(string key, Func<SceneBuilder> factory) => builders[key] = factory;

    public void Register<TBuilder>(string key) where TBuilder : SceneBuilder, new() => builders[key] = static () => new TBuilder();

    public bool Contains(string key) => builders.ContainsKey(key);

    public IEnumerable<string> Keys => builders.Keys;

    /// <summary>
    /// An unknown key gives null, which SceneSystem.Request turns into the operation's Error.
    /// </summary>
    internal SceneBuilder? Create(string key) => builders.TryGetValue(key, out var f) ? f() : null;
}
