using System.Globalization;

namespace Orvalen;

/// <summary>The games the lobby lists, in its order: the catalogue's choose list, built games only.</summary>
public static class LobbyGames
{
    public static List<MiniGame> Listed(MiniGameTable table, DataLevel catalogue)
    {
        var listed = new List<MiniGame>();
        foreach (var level in catalogue.ListLevelChoose)
            if (table.Find(level) is { } game) listed.Add(game);
        return listed;
    }

    /// <summary>"2&#9;LVL_TOOTH&#9;Tap to win": value, name and display name, tab-separated.</summary>
    public static string Line(MiniGame game) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\t{1}\t{2}", (int)game.Level, game.Level, game.DisplayName);
}
