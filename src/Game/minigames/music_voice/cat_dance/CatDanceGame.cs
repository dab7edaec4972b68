/*
 * Describes the cat dance to the mini-game table. Entry registers the lobby icon as a side effect,
 * then returns an entry whose delegates create a new scene or auto player per call.
 */
using Orvalen.UI;

namespace Orvalen.CatRotate;

/// <summary>The cat dance in the mini-game table, and its lobby icon.</summary>
public static class CatDanceGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CAT_ROTATE, static () => LobbyIcons.Framed(CatDanceArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#8C5CFF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CAT_ROTATE,
            DisplayName = "Cat Dance",
            Scene = static () => new CatDanceScene(),
            AutoPlayer = static () => new CatDanceAutoPlayer(),
        };
    }
}
