/*
 * Builds a map's platforms in template order and tells which one follows another. The order of
 * arrPlatforms is the route, with the start first and the finish last, so it must not be
 * rearranged. Instantiate comes first; Initialize then raises the flag on the last platform.
 */
using Engine;

namespace Pexund.Minigame.StickBridge;

/// <summary>One run's map: its platforms from start to finish and their bridges.</summary>
public sealed class SBridge_LevelMap : Behaviour
{
    public List<SBridge_Platform> arrPlatforms = new();
    public List<SBridge_Bridge> arrBridges = new();

    /// <summary>Builds a map's platforms under a new object at the origin.</summary>
    public static SBridge_LevelMap Instantiate(MapTemplate template, Transform parent)
    {
        var map = new GameObject("LevelMap", parent).AddComponent<SBridge_LevelMap>();
        for (var i = 0; i < template.platforms.Length; i++)
        {
            var layout = template.platforms[i];
            var platform = StickBridgeWorld.Platform(map.Transform, "Platform" + i, layout.x, layout.width, withItem: false);
            // Only the start and its neighbour are visible at first; the player's SetPlatform
            // shows the others as it advances.
            platform.GameObject.SetActive(i < 2);
            map.arrPlatforms.Add(platform);
            if (platform.childBridge != null) map.arrBridges.Add(platform.childBridge);
        }
        return map;
    }

    public void Initialize()
    {
        if (arrPlatforms.Count > 0) arrPlatforms[^1].finishFlag?.SetActive(true);
    }

    public bool IsLastPlatform(SBridge_Platform platform) => arrPlatforms.Count > 0 && arrPlatforms[^1] == platform;

    public bool TryGetNextPlatform(SBridge_Platform platform, out SBridge_Platform? next)
    {
        var index = arrPlatforms.IndexOf(platform);
        // IndexOf gives -1 for a platform outside this map. Of five platforms, index 3 leads to 4,
        // and index 4 has no follower.
        if (index < 0 || index >= arrPlatforms.Count - 1)
        {
            next = null;
            return false;
        }
        next = arrPlatforms[index + 1];
        return true;
    }
}
