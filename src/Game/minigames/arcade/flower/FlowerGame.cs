/*
 * Supplies the flower game's table entry and registers its lobby icon along the way; the scene and
 * auto player are created only when their lambdas are called.
 */
using Orvalen.UI;

namespace Orvalen;

/// <summary>The flower game's line in the mini-game table, and its lobby icon.</summary>
public static class FlowerGame
{
    public static MiniGame Entry()
    {
        // Kinds[1] is the Cosmos, so reordering Kinds changes this icon.
        LobbyIconBook.Register(LEVEL_NAME.LVL_FLOWER, static () => LobbyIcons.Framed(FlowerArt.IconRecipe(FlowerArt.Kinds[1], LobbyIconBook.Size - 40), Engine.Color.FromHex("#8FD3FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_FLOWER,
            DisplayName = "Flower",
            Scene = static () => new FlowerScene(),
            AutoPlayer = static () => new FlowerPlayer(),
            CanBeLost = false,
        };
    }
}
