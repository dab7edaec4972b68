/*
 * Puts the level's framed icon in the lobby's book as a side effect and returns its table entry,
 * whose scene and auto-player are factories, so neither is built until one is invoked.
 */
using Orvalen.UI;

namespace Orvalen;

/// <summary>The vertical-cut game's line in the mini-game table, and its lobby icon.</summary>
public static class VerticalCutGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CUT_DOC, static () => LobbyIcons.Framed(VerticalCutArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF9F43")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CUT_DOC,
            DisplayName = "Vertical cut",
            Scene = static () => new VerticalCutScene(),
            AutoPlayer = static () => new VerticalCutPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
