/*
 * Registers the lobby icon and returns the puzzle's entry for the mini-game table; icon, scene and
 * auto player are passed as factories, so calling Entry builds none of them.
 */
using Orvalen;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>The face puzzle in the mini-game table, and its lobby icon.</summary>
public static class FacePuzzleGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_FACE_PUZZLE, static () => LobbyIcons.Framed(FaceArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF8FC7")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_FACE_PUZZLE,
            DisplayName = "Face Puzzle",
            Scene = static () => new FacePuzzleScene(),
            AutoPlayer = static () => new FacePuzzleAutoPlayer(),
        };
    }
}
