using Engine.Diagnostics;

namespace OnelineGame;

/// <summary>
/// The level catalogue: one entry per game type, each with its four packs. The shipped game has one
/// type, "OneLine", with 100 levels per pack.
/// </summary>
public sealed class GameTypeConfig
{
    public const int LevelsPerPack = 100;

    /// <summary>Levels past a pack's count are drawn from 20 up, so a count must leave room above that.</summary>
    public const int LowestBeyondCountLevel = 20;

    public List<GameTypeModule> listGames = new();

    public static GameTypeConfig Shipped()
    {
        var packs = new LevelPackModule[4];
        for (var i = 0; i < packs.Length; i++) packs[i] = new LevelPackModule { packType = (PackType)i, LevelsCount = LevelsPerPack };
        var config = new GameTypeConfig();
        config.listGames.Add(new GameTypeModule { gameName = GameManager.DefaultGameName, gameNameShow = "One Line", levelPacks = packs });
        return config;
    }

    /// <summary>Why the catalogue cannot be played, or null when it can.</summary>
    public string? Problem()
    {
        if (listGames.Count == 0) return "lists no game type";
        foreach (var game in listGames)
        {
            if (game.levelPacks.Length != 4) return $"\"{game.gameName}\" has {game.levelPacks.Length} packs";
            for (var i = 0; i < game.levelPacks.Length; i++)
            {
                var pack = game.levelPacks[i];
                if ((int)pack.packType != i) return $"\"{game.gameName}\" lists {pack.packType} in place {i}";
                if (pack.LevelsCount <= LowestBeyondCountLevel) return $"\"{game.gameName}\" {pack.packType} counts {pack.LevelsCount} levels, not above {LowestBeyondCountLevel}";
            }
        }
        return null;
    }

    /// <summary>Logs the catalogue's fault once; the scene still opens, as far as the data allows.</summary>
    public void Validate()
    {
        if (Problem() is { } problem) Log.Error("One-line catalogue " + problem);
    }
}
