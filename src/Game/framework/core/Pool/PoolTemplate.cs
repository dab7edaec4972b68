using Engine;
using Engine.Content;

/// <summary>
/// Put on a template object made from a prefab recipe, so that pools copy it by running the recipe
/// again (the engine has no generic object copy).
/// </summary>
public sealed class PoolTemplate : Component
{
    public Prefab? Prefab;
}
