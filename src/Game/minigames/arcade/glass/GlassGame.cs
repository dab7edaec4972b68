using Orvalen.UI;

namespace Orvalen;

/// <summary>The glass bridge's line in the mini-game table, and its lobby icon.</summary>
public static class GlassGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_SQUID_GLASS, static () => LobbyIcons.Framed(GlassArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#1B6CA8")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_SQUID_GLASS,
            DisplayName = "Glass bridge",
            Scene = static () => new GlassScene(),
            AutoPlayer = static () => new GlassPlayer(),
        };
    }
}
