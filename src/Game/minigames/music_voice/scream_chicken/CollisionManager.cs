/*
 * Initialize rebuilds the lookup from the array, while later additions and removals touch the
 * lookup alone, so running it again returns to the array's set.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The map's platforms by collider, so a touch tells the chicken where it would be revived.</summary>
public sealed class CollisionManager : Behaviour
{
    public ScreamChickenPlatform[] arrPlatforms = [];
    public Dictionary<Collider2D, ScreamChickenPlatform> dictPlatforms = new();

    public void Initialize()
    {
        dictPlatforms.Clear();
        // A platform without a collider is left out, since there is no key to find it by.
        foreach (var platform in arrPlatforms)
            if (platform.Collider2D != null) AddPlatform(platform.Collider2D, platform);
    }

    /// <summary>
    /// When a collider comes twice, the first platform keeps it and the second is only logged.
    /// </summary>
    public void AddPlatform(Collider2D collider, ScreamChickenPlatform platform)
    {
        if (!dictPlatforms.TryAdd(collider, platform)) Log.Error($"Platform collider {collider.GameObject.Name} is registered twice");
    }

    public void RemovePlatform(Collider2D collider) => dictPlatforms.Remove(collider);

    public bool TryGetPlatform(Collider2D collider, out ScreamChickenPlatform platform) =>
        dictPlatforms.TryGetValue(collider, out platform!);
}
