using Orvalen;
using Orvalen.UI;

namespace LevelBomb;

/// <summary>The pass-the-bomb game's line in the mini-game table, and its lobby icon.</summary>
public static class BombGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_BOMB, static () => LobbyIcons.Framed(BombArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF8A5C")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_BOMB,
            DisplayName = "Pass the Bomb",
            Scene = static () => new BombScene(),
            AutoPlayer = static () =>
            {
                // The auto-player's runs (tests, --play) replay one known game unless a seed is set already.
                BombDraws.Seed ??= BombPlayer.LuckySeed;
                return new BombPlayer();
            },
        };
    }
}
