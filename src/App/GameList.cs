using Engine.Testing;
using Orvalen;

namespace App;

/// <summary>--list-games: the lobby's games as the lobby reads them, one a line.</summary>
internal static class GameList
{
    public static int Print()
    {
        // The catalogue is read as at start-up, with the run's table, so the list is what a player sees.
        using var host = new HeadlessHost(new HeadlessOptions { EchoLog = true });
        GameBoot.Register(host.Runtime);
        var catalogue = DataLevel.Load(LevelCatalogue.HasScene);
        foreach (var game in LobbyGames.Listed(MiniGameTable.For(host.Runtime), catalogue))
            Console.WriteLine(LobbyGames.Line(game));
        return 0;
    }
}
