using Engine;
using Engine.Content;

/// <summary>
/// Put on a template object made from a prefab recipe, so that pools make each copy by running the
/// recipe again rather than copying the template as it is now.
/// </summary>
public sealed class PoolTemplate : Component
{
    public Prefab? Prefab;
}
