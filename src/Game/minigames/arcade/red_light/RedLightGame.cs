using Orvalen.UI;

namespace Orvalen.RedLight;

/// <summary>Red light, green light's line in the mini-game table, and its lobby icon.</summary>
public static class RedLightGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_SQUID_RED_GREEN, static () => LobbyIcons.Framed(RedLightArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#F57C00")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_SQUID_RED_GREEN,
            DisplayName = "Red light, green light",
            Scene = static () => new RedLightScene(),
            AutoPlayer = static () => new RedLightPlayer(),
        };
    }
}
