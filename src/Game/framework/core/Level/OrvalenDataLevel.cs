using System.Text;
using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The level model: progress per level type, the displayed level number and the key flag.
/// It saves itself as JSON under "DataLevel" through the player data at every change.
/// </summary>
public sealed class OrvalenDataLevel : IDataLevel
{
    public LevelType levelType;
    public int displayLevel = 1;
    public bool isKeyCollected;
    public Dictionary<LevelType, LevelTypeInfo> levelTypesIndex = new();
    private LevelConstraint? levelConstraint;

    public OrvalenDataLevel(LevelConstraint? levelConstraint)
    {
        // The argument is not kept: the game manager sets the constraint after reading the model.
        _ = levelConstraint;
        foreach (var t in Enum.GetValues<LevelType>()) levelTypesIndex[t] = new LevelTypeInfo(t);
    }

    public LevelConstraint LevelConstraint
    {
        get
        {
            if (levelConstraint == null)
            {
                Log.Error("levelConstraint is not set, using default values!");
                levelConstraint = new LevelConstraint();
            }
            return levelConstraint;
        }
        set => levelConstraint = value;
    }

    public LevelType LevelType => levelType;
    public int DisplayLevel => displayLevel;

    public bool IsKeyCollected
    {
        get => isKeyCollected;
        set
        {
            isKeyCollected = value;
            Save();
        }
    }

    public int GetCurrentLevel() => Info(levelType).currentLevel;

    public void SetLevel(LevelType levelType, bool increment)
    {
        if (increment) Info(levelType).IncreaseLevel(LevelConstraint);
        this.levelType = levelType;
        Save();
    }

    public void SetLevel(LevelType levelType, int level)
    {
        Info(levelType).SetLevel(level, LevelConstraint);
        this.levelType = levelType;
        Save();
    }

    public void SetLevel(int buildIndex)
    {
        var start = LevelConstraint.GetStartIndex();
        var type = start == 0 ? (LevelType)0 : (LevelType)(buildIndex / start);
        SetLevel(type, buildIndex - LevelConstraint.GetStartIndex(type));
    }

    public int GetBuildIndex()
    {
        var start = LevelConstraint.GetStartIndex(levelType);
        if (start <= 0)
        {
            levelType = NextType(levelType);
            start = LevelConstraint.GetStartIndex(levelType);
            if (start <= 0) return -1;
        }
        return start + GetCurrentLevel() - 1;
    }

    public void IncreaseLevel()
    {
        isKeyCollected = false;
        displayLevel++;
        Info(levelType).IncreaseLevel(LevelConstraint);
        levelType = NextType(levelType);
        Save();
    }

    public void Save() => PlayerDataManager.Instance?.SetDataLevel(this);

    public override string ToString() =>
        string.Format("level: {0}, ", GetCurrentLevel()) + string.Format("{0}: {1}", "levelType", levelType);

    private static LevelType NextType(LevelType t)
    {
        var values = Enum.GetValues<LevelType>();
        var i = Array.IndexOf(values, t);
        return values[(i + 1) % values.Length];
    }

    private LevelTypeInfo Info(LevelType t)
    {
        foreach (var v in Enum.GetValues<LevelType>())
            if (!levelTypesIndex.ContainsKey(v)) levelTypesIndex[v] = new LevelTypeInfo(v);
        return levelTypesIndex[t];
    }

    /// <summary>The saved form: one JSON object, members in a fixed order.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("levelType", (int)levelType);
            w.WriteNumber("displayLevel", displayLevel);
            w.WriteBoolean("isKeyCollected", isKeyCollected);
            w.WriteStartObject("levelTypesIndex");
            foreach (var kv in levelTypesIndex)
            {
                w.WriteStartObject(kv.Key.ToString());
                w.WriteNumber("levelType", (int)kv.Value.levelType);
                w.WriteNumber("currentLevel", kv.Value.currentLevel);
                w.WriteNumber("maxLevel", kv.Value.maxLevel);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteStartObject("LevelConstraint");
            w.WriteEndObject();
            w.WriteNumber("LevelType", (int)levelType);
            w.WriteNumber("DisplayLevel", displayLevel);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Reads the saved form. Returns null for the JSON literal null; throws <see cref="JsonException"/>
    /// for a text that is not a JSON object of this shape.
    /// </summary>
    public static OrvalenDataLevel? FromJson(string json) =>
        TryFromJson(json, out var model, out var error) ? model : throw new JsonException(error);

    /// <summary>
    /// Reads the saved form; false, with the reason, for a text that is not a JSON object of this
    /// shape or that names a level type the game does not have (such a model would fail every win).
    /// The model is null for the JSON literal null.
    /// </summary>
    public static bool TryFromJson(string json, out OrvalenDataLevel? model, out string error)
    {
        var read = SafeJson.TryRead(json, Read, out var box, out error);
        model = read ? box!.Model : null;
        return read;
    }

    // Boxed so that "null" (no model) and "did not read" stay apart.
    private sealed record ReadResult(OrvalenDataLevel? Model);

    private static ReadResult Read(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Null) return new ReadResult(null);
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"DataLevel is a {root.ValueKind}, not an object");
        var model = new OrvalenDataLevel(new LevelConstraint());
        if (root.TryGetProperty("levelType", out var lt)) model.levelType = ReadType(lt);
        if (root.TryGetProperty("displayLevel", out var dl)) model.displayLevel = dl.GetInt32();
        if (root.TryGetProperty("isKeyCollected", out var kc)) model.isKeyCollected = kc.GetBoolean();
        if (root.TryGetProperty("levelTypesIndex", out var idx) && idx.ValueKind == JsonValueKind.Object)
        {
            model.levelTypesIndex.Clear();
            foreach (var p in idx.EnumerateObject())
            {
                // Member names only: Enum.TryParse also takes "7", which names no level type.
                if (!Enum.GetNames<LevelType>().Contains(p.Name)) throw new JsonException($"Unknown level type {p.Name}");
                var t = Enum.Parse<LevelType>(p.Name);
                var info = new LevelTypeInfo(t);
                if (p.Value.TryGetProperty("levelType", out var ilt)) info.levelType = ReadType(ilt);
                if (p.Value.TryGetProperty("currentLevel", out var cl)) info.currentLevel = cl.GetInt32();
                if (p.Value.TryGetProperty("maxLevel", out var ml)) info.maxLevel = ml.GetInt32();
                model.levelTypesIndex[t] = info;
            }
        }
        return new ReadResult(model);
    }

    private static LevelType ReadType(JsonElement e)
    {
        var t = (LevelType)e.GetInt32();
        return Enum.IsDefined(t) ? t : throw new JsonException($"Unknown level type {(int)t}");
    }
}
