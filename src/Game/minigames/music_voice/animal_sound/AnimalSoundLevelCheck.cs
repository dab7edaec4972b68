namespace Minigame.Zirto;

/// <summary>
/// Proves a level winnable: it has walls, no more than the scene holds, every wall's answer is in a
/// gauge of five distinct entries, and no two walls in a row want the same answer.
/// </summary>
public static class AnimalSoundLevelCheck
{
    public const int GaugeSize = 5;

    /// <summary>What is wrong with the level, or null when it can be won.</summary>
    public static string? Problem(IReadOnlyList<AnimalSoundData> walls, IReadOnlyList<AnimalSoundData> gauge, int wallObjects)
    {
        if (walls.Count == 0) return "it has no walls";
        if (walls.Count > wallObjects) return $"it has {walls.Count} walls and the stage {wallObjects}";
        if (gauge.Count != GaugeSize || gauge.Distinct().Count() != GaugeSize) return "its gauge is not five distinct answers";
        for (var i = 0; i < walls.Count; i++)
        {
            if (!gauge.Contains(walls[i])) return $"wall {i + 1} ({walls[i].id}) is not in the gauge";
            if (i > 0 && walls[i] == walls[i - 1]) return $"walls {i} and {i + 1} want the same answer";
        }
        return null;
    }
}
