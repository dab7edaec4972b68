using Orvalen.UI;

namespace Orvalen;

/// <summary>The chop-screw game's line in the mini-game table, and its lobby icon.</summary>
public static class ChopScrewGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CHOP_SCREW, static () => LobbyIcons.Framed(ChopScrewArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#4FB3BF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CHOP_SCREW,
            DisplayName = "Chop screw",
            Scene = static () => new ChopScrewScene(),
            AutoPlayer = static () => new ChopScrewPlayer(),
        };
    }
}
