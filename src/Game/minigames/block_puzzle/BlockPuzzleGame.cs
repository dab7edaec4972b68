using Orvalen;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>The block puzzle's line in the mini-game table: classic play never ends in a win, and idling never loses.</summary>
public static class BlockPuzzleGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_BLOCK_BLAST, BlockArt.LobbyIcon);
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_BLOCK_BLAST,
            DisplayName = "Block Puzzle",
            Scene = static () => new BlockPuzzleScene(),
            AutoPlayer = static () => new BlockPuzzlePlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
