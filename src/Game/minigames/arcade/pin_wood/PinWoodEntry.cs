using Orvalen;
using Orvalen.UI;

namespace PinWoodGame;

/// <summary>The pin-wood game's line in the mini-game table, and its lobby icon.</summary>
public static class PinWoodEntry
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_PIN_WOOD, static () => LobbyIcons.Framed(PinWoodArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#7FD1F5")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_PIN_WOOD,
            DisplayName = "Pin wood",
            Scene = static () => new PinWoodScene(),
            AutoPlayer = static () => new PinWoodPlayer(),
        };
    }
}
