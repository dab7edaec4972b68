using Orvalen.UI;

namespace Orvalen.TestTube;

/// <summary>The test-tube game's line in the mini-game table, and its lobby icon.</summary>
public static class TestTubeGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_TEST_TUBE, static () => LobbyIcons.Framed(TestTubeArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#7FD8F5")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_TEST_TUBE,
            DisplayName = "Test Tubes",
            Scene = static () => new TestTubeScene(),
            AutoPlayer = static () => new TestTubePlayer(),
            // Nothing falls until the first touch: the idle player starts the round, then catches nothing.
            Idle = static () => new StartThenIdlePlayer(),
        };
    }
}
