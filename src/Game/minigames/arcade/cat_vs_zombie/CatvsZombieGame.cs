/*
 * Registers the lobby icon first and then returns the table entry; the icon, scene and auto-player
 * are passed as factories, so calling Entry builds none of them yet.
 */
using Orvalen.UI;

namespace Orvalen.CatvsZombie;

/// <summary>The cat-vs-zombie game's line in the mini-game table, and its lobby icon.</summary>
public static class CatvsZombieGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CAT_VS_ZB, static () => LobbyIcons.Framed(CatvsZombieArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#6C4AB6")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CAT_VS_ZB,
            DisplayName = "Cat vs zombie",
            Scene = static () => new CatvsZombieScene(),
            AutoPlayer = static () => new CatvsZombiePlayer(),
        };
    }
}
