/*
 * Describes the block-stop game to the mini-game table: Entry first registers the lobby icon, then
 * returns a MiniGame whose lambdas create the scene and the two automatic players only when they
 * are called.
 */
using Orvalen.UI;

namespace Orvalen.Minecraft;

/// <summary>The block-stop game's line in the mini-game table, and its lobby icon.</summary>
public static class BlockStopGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_MINECRAFT, static () => LobbyIcons.Framed(BlockStopArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#5EC4FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_MINECRAFT,
            DisplayName = "Block stop",
            Scene = static () => new BlockStopScene(),
            AutoPlayer = static () => new BlockStopPlayer(),
            Idle = static () => new SkinDecliningIdlePlayer(),
        };
    }
}
