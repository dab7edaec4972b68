using Engine;

namespace Orvalen;

/// <summary>
/// Which level scene serves each <see cref="LEVEL_NAME"/>. A mini-game's scene is registered in the
/// runtime's scene registry under the value's name; a value whose game is not in the run's
/// <see cref="MiniGameTable"/> has no scene, so the lobby leaves it out and the challenge draw skips it.
/// </summary>
public static class LevelCatalogue
{
    /// <summary>The pool of the random challenge draw: pool numbers 0 to 41.</summary>
    public const int PoolSize = 42;

    public static string SceneKey(int level) => Enum.IsDefined(typeof(LEVEL_NAME), level) ? ((LEVEL_NAME)level).ToString() : "";

    public static string SceneKey(LEVEL_NAME level) => level.ToString();

    /// <summary>The level scene key of every catalogue value, indexed by the value.</summary>
    public static List<string> SceneKeys()
    {
        var keys = new List<string>();
        foreach (LEVEL_NAME level in Enum.GetValues<LEVEL_NAME>())
        {
            while (keys.Count < (int)level) keys.Add("");
            keys.Add(SceneKey(level));
        }
        return keys;
    }

    public static bool HasScene(int level) => MiniGameTable.For(Runtime.Current).IsBuilt(level);

    public static bool HasScene(LEVEL_NAME level) => HasScene((int)level);

    /// <summary>
    /// The scenes in build order: the master and play scenes, then every built level scene in
    /// catalogue order. Build indices of the level model count in this list.
    /// </summary>
    public static List<string> BuildOrder()
    {
        var order = new List<string> { MasterScene.Key, PlayScene.Key };
        foreach (LEVEL_NAME level in Enum.GetValues<LEVEL_NAME>())
            if (HasScene(level)) order.Add(SceneKey(level));
        return order;
    }

    public static int SceneCountInBuild => BuildOrder().Count;
}
