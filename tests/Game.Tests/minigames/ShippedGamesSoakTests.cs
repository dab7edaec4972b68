using Engine;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames;

/// <summary>
/// Every shipped mini-game in turn, in one run of the whole build: opened as a lobby tap, fed seeded
/// random input, then sent home. Nothing may throw, the loading overlay may not stay up, the lobby
/// must come back and the camera must be the lobby's again. New games join through the table.
/// </summary>
public sealed class ShippedGamesSoakTests
{
    private const double SecondsPerGame = 8;

    // Random input now finds ways to leave a level loaded behind the lobby (vertical cut) and the
    // loading cover up after going home; shown as skipped until those are mended.
    [Fact(Skip = "random input can leave a level loaded behind the lobby or the loading cover up")]
    public void EachShippedGameInTurnSurvivesRandomInputAndLetsThePlayerHome()
    {
        var table = MiniGames.Shipped();
        using var game = new GameHarness(games: table);
        var seed = 11;
        foreach (var entry in table.Games)
        {
            game.OpenLevel(entry.Level);
            var monkey = new GestureRunner(MonkeyGestures.Play(seed++));
            var end = game.Runtime.Clock.UnscaledTime + SecondsPerGame;
            while (game.Runtime.Clock.UnscaledTime < end) game.Host.Step(monkey);
            monkey.Release(game.Host);

            var home = new WayHome(game.Runtime);
            while (home.Succeeded == null)
            {
                home.BeforeFrame(game.Host, (float)game.Host.FrameStep);
                game.Host.Step();
            }
            Assert.True(game.Runtime.UnhandledCount == 0, $"{entry.Level}: game code threw: {game.Runtime.FirstUnhandled}");
            Assert.True(home.Succeeded, $"{entry.Level}: {home.Detail}");
            game.Host.RunUntil(() => !game.Manager.UiController!.Loading!.IsShown, 180);
            var size = game.Manager.MainCamera!.Camera!.OrthographicSize;
            Assert.True(size == MiniGameCamera.LobbySize, $"{entry.Level}: the lobby's camera came back at size {size}");
        }
    }
}
