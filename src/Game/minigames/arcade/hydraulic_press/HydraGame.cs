/*
 * Building the entry also registers the lobby icon; the icon, scene and auto player are passed as
 * static factories, so this method makes none of them itself and only hands over how to.
 */
using Orvalen.UI;

namespace Orvalen.Hydra;

/// <summary>The press game's line in the mini-game table, and its lobby icon.</summary>
public static class HydraGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_HYDRALIC, static () => LobbyIcons.Framed(HydraArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#26305A")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_HYDRALIC,
            DisplayName = "Hydraulic press",
            Scene = static () => new HydraScene(),
            AutoPlayer = static () => new HydraPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
