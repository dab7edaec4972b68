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

    // The cover closes on the game clock, which an in-game ad break holds for its count-down and its
    // ad: a game left during a break keeps the clock stopped and the cover up until the break ends.
    private const double CoverSeconds = 15;

    [Fact]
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
            var cover = game.Manager.UiController!.Loading!;
            var coverEnd = game.Runtime.Clock.UnscaledTime + CoverSeconds;
            while ((cover.IsShown || PauseHold.IsHeld) && game.Runtime.Clock.UnscaledTime < coverEnd) game.Host.Step();
            Assert.False(cover.IsShown, $"{entry.Level}: the loading cover stayed up in the lobby");
            Assert.False(PauseHold.IsHeld, $"{entry.Level}: the lobby's clock stayed stopped");
            var size = game.Manager.MainCamera!.Camera!.OrthographicSize;
            Assert.True(size == MiniGameCamera.LobbySize, $"{entry.Level}: the lobby's camera came back at size {size}");
        }
    }
}
