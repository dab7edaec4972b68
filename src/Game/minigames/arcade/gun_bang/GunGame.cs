using Orvalen.UI;

namespace Orvalen;

/// <summary>The gun bang game's line in the mini-game table, and its lobby icon.</summary>
public static class GunGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_GUN, static () => LobbyIcons.Framed(GunArt.IconRecipe(0, LobbyIconBook.Size - 40), Engine.Color.FromHex("#5CC8D6")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_GUN,
            DisplayName = "Gun Bang",
            Scene = static () => new GunScene(),
            AutoPlayer = static () => new GunPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
