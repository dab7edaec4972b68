/*
 * Each method registers a lobby icon under its level name and returns a MiniGame whose delegates
 * create a new Cut50Scene and Cut50Player when called, so both entries run the same classes and
 * the isCutMeat flag picks the rules.
 */
using Orvalen.UI;

namespace Orvalen;

/// <summary>The cut-in-half game's two lines in the mini-game table (items and meat), with their lobby icons.</summary>
public static class Cut50Game
{
    public static MiniGame Items()
    {
        // Registration is a side effect of asking for the entry, so the icon is in the book only
        // after this method has run.
        LobbyIconBook.Register(LEVEL_NAME.LVL_CUT50_RADISH, static () => LobbyIcons.Framed(Cut50Art.IconRecipe(meat: false, LobbyIconBook.Size - 40), Engine.Color.FromHex("#43C59E")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CUT50_RADISH,
            DisplayName = "Radish Half",
            Scene = static () => new Cut50Scene(isCutMeat: false),
            AutoPlayer = static () => new Cut50Player(),
            CanBeLost = false,
        };
    }

    public static MiniGame Meat()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_CUT50_MEAT, static () => LobbyIcons.Framed(Cut50Art.IconRecipe(meat: true, LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF7A7A")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_CUT50_MEAT,
            DisplayName = "Fair Cut",
            Scene = static () => new Cut50Scene(isCutMeat: true),
            AutoPlayer = static () => new Cut50Player(),
            CanBeLost = false,
        };
    }
}
