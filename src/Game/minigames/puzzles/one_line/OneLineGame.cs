using Orvalen;
using Orvalen.UI;

namespace OnelineGame;

/// <summary>The one-line puzzle's line in the mini-game table: normal play only, and nobody loses it.</summary>
public static class OneLineGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_ONELINE, OneLineArt.LobbyIcon);
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_ONELINE,
            DisplayName = "One Line",
            Scene = static () => new OneLineScene(),
            AutoPlayer = static () => new OneLinePlayer(),
            CanBeLost = false,
        };
    }
}
