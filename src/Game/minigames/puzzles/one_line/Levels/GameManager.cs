using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;

namespace OnelineGame;

/// <summary>
/// The one-line puzzle's state and data (not the framework's game manager): the catalogue, the
/// current game, pack and level, the cache of level texts and the saved progress. Its values
/// outlive the level scene and start again only with the app.
/// </summary>
public static class GameManager
{
    public const string DefaultGameName = "OneLine";
    public const string LevelFolder = "levels";

    private static readonly RuntimeLocal<OneLineSession> session = new();

    public static OneLineSession Session => session.GetOrCreate(static () => new OneLineSession());

    public static string currentGameName { get => Session.currentGameName; set => Session.currentGameName = value; }
    public static GameTypeModule? currentGameType { get => Session.currentGameType; set => Session.currentGameType = value; }
    public static GameDataModule? currentGameData { get => Session.currentGameData; set => Session.currentGameData = value; }
    public static PackType currentPackType { get => Session.currentPackType; set => Session.currentPackType = value; }
    public static string currentPackName { get => Session.currentPackName; set => Session.currentPackName = value; }
    public static LevelPackModule? currentPackModule { get => Session.currentPackModule; set => Session.currentPackModule = value; }
    public static int currentLevel { get => Session.currentLevel; set => Session.currentLevel = value; }
    public static GameState gameState { get => Session.gameState; set => Session.gameState = value; }
    public static int currentGameColorModeID { get => Session.currentGameColorModeID; set => Session.currentGameColorModeID = value; }
    public static Dictionary<string, GameDataModule> GameData => Session.GameData;
    public static Dictionary<string, DataSaveModule>? dataSaveDict { get => Session.dataSaveDict; set => Session.dataSaveDict = value; }
    public static GameTypeConfig gameTypeConfig => Session.gameTypeConfig;

    /// <summary>The asset key of a level text: the folder of the game's name in lower case, then the pack.</summary>
    public static string LevelAssetKey(string gameName, string packName, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{LevelFolder}/{gameName.ToLowerInvariant()}/{packName}/Level_{level}.txt");

    /// <summary>
    /// The level text of the current game, cached once read. A missing file and a text that is no
    /// level both give the empty text, which is not cached (so a mended file is read next time).
    /// </summary>
    public static string LoadLevel(string packName, int level)
    {
        var data = currentGameData ?? LoadGameData(currentGameName);
        if (data.Data.TryGetValue(packName, out var pack) && pack.TryGetValue(level, out var cached)) return cached;
        var key = LevelAssetKey(currentGameName, packName, level);
        var text = Runtime.Current.Assets.ReadText(key);
        if (text == null)
        {
            Log.Warn($"One-line level \"{key}\" is missing");
            return "";
        }
        if (LevelText.Read(text, out var problem) == null)
        {
            Log.Error($"One-line level \"{key}\" {problem}; it is skipped");
            return "";
        }
        if (!data.Data.TryGetValue(packName, out pack)) data.Data[packName] = pack = new Dictionary<int, string>();
        pack[level] = text;
        return text;
    }

    public static GameDataModule LoadGameData(string gameName)
    {
        if (!GameData.TryGetValue(gameName, out var data)) GameData[gameName] = data = new GameDataModule { gameName = gameName };
        currentGameData = data;
        return data;
    }

    /// <summary>
    /// Reads the current game's progress. An entry already held stays; an empty text starts a fresh
    /// record and saves it, and so does a text that is no readable progress (logged once).
    /// </summary>
    public static void LoadDataSave()
    {
        dataSaveDict ??= new Dictionary<string, DataSaveModule>();
        var text = Prefs.GetString(currentGameName, "");
        if (string.IsNullOrEmpty(text))
        {
            dataSaveDict.TryAdd(currentGameName, new DataSaveModule());
            SaveData();
            return;
        }
        var data = ProgressText.Read(text, out var problem);
        if (data == null)
        {
            Log.Error($"One-line progress \"{currentGameName}\" {problem}; it starts empty");
            dataSaveDict.TryAdd(currentGameName, new DataSaveModule());
            SaveData();
            return;
        }
        dataSaveDict.TryAdd(currentGameName, data);
    }

    public static void SaveData()
    {
        if (dataSaveDict == null || !dataSaveDict.TryGetValue(currentGameName, out var data)) return;
        Prefs.SetString(currentGameName, ProgressText.Write(data));
        Prefs.Save();
    }

    public static GameTypeModule? GetGameConfigByName(string gameName)
    {
        foreach (var game in gameTypeConfig.listGames)
            if (game.gameName == gameName) return game;
        return null;
    }

    public static void GetListLevelPassed(ref List<int> list)
    {
        if (CurrentSave()?.ListOf(currentPackType) is { } passed) list = passed;
    }

    public static DataSaveModule? CurrentSave() =>
        dataSaveDict != null && dataSaveDict.TryGetValue(currentGameName, out var data) ? data : null;

    /// <summary>Adds a passed level to the current pack once and saves.</summary>
    public static void RecordPassed(int level)
    {
        if (CurrentSave()?.ListOf(currentPackType) is not { } passed) return;
        if (!passed.Contains(level)) passed.Add(level);
        SaveData();
    }

    /// <summary>The dark tone of a colour: 30/255 off each channel above 20/255, else 0; alpha kept.</summary>
    public static Color GetDarkColor(Color color) => new(Dark(color.R), Dark(color.G), Dark(color.B), color.A);

    private static float Dark(float channel)
    {
        var v = 255f * channel;
        return v > 20f ? (v - 30f) / 255f : 0f;
    }

    /// <summary>The level number a board loads: the player's own, or past the pack's count one drawn from 20 to count - 1.</summary>
    public static int LevelToLoad(int level, int levelsCount, Random random) =>
        level > levelsCount ? random.Next(GameTypeConfig.LowestBeyondCountLevel, levelsCount) : level;
}
