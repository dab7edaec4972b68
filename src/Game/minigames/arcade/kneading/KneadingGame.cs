/*
 * Puts the lobby icon in the icon book as a side effect, then returns the table row, whose scene
 * and auto player are factories, so neither exists until its delegate is invoked.
 */
using Orvalen.UI;

namespace Orvalen.Kneading;

/// <summary>The kneading game's line in the mini-game table, and its lobby icon.</summary>
public static class KneadingGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_KNEANING, static () => LobbyIcons.Framed(KneadingArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FFB86B")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_KNEANING,
            DisplayName = "Knead Dough",
            Scene = static () => new KneadingScene(),
            AutoPlayer = static () => new KneadingPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
