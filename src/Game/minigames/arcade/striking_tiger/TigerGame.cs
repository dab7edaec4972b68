using Orvalen.UI;

namespace Orvalen.StrikingTiger;

/// <summary>The striking-tiger game's line in the mini-game table, and its lobby icon.</summary>
public static class TigerGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_STRIKING_TIGER, static () => LobbyIcons.Framed(TigerArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#2FA37A")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_STRIKING_TIGER,
            DisplayName = "Striking tiger",
            Scene = static () => new TigerScene(),
            AutoPlayer = static () => new TigerPlayer(),
            Idle = static () => new TigerIdlePlayer(),
            // A score game: free play ends on the score panel, never in a win.
            NormalPlayEnds = false,
        };
    }
}
