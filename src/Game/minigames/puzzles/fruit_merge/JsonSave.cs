/*
 * Writes the position, rotation and type of each given fruit as a PointList to one JSON file, and
 * reads single entries back by index. Saving and loading share the same path and serializer
 * options, so the two stay in step. A save replaces the whole file, and a load parses it again
 * from disk.
 */
using System.Text.Json;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.FruitMerge;

/// <summary>A board written to a JSON file in the data folder. Nothing in the game calls it; kept for tools.</summary>
public static class JsonSave
{
    /// <summary>
    /// Point and PointList keep their data in public fields, which System.Text.Json skips unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    public static string FilePath => Path.Combine(Application.PersistentDataPath, "points.json");

    public static void SaveJson(IEnumerable<FruitCircle> fruits)
    {
        var list = new PointList();
        foreach (var fruit in fruits)
        {
            var at = fruit.Transform.Position;
            list.points.Add(new Point { x = at.X, y = at.Y, z = FruitsManager.QuaternionZ(fruit.Transform.Rotation), TypeFruits = (int)fruit.fruitType });
        }
        var text = JsonSerializer.Serialize(list, Indented);
        File.WriteAllText(FilePath, text);
        Log.Info("Saved points to JSON: " + text);
        Log.Info("File path: " + FilePath);
    }

    /// <summary>
    /// Gives null when the file is missing, the JSON is malformed or the index is out of range; I/O
    /// errors still reach the caller.
    /// </summary>
    public static Point? LoadJson(int index)
    {
        if (!File.Exists(FilePath)) return null;
        try
        {
            var list = JsonSerializer.Deserialize<PointList>(File.ReadAllText(FilePath), Indented);
            return list != null && index >= 0 && index < list.points.Count ? list.points[index] : null;
        }
        catch (JsonException e)
        {
            Log.Warn("points.json did not read: " + e.Message);
            return null;
        }
    }
}
