using Orvalen;
using Orvalen.UI;

namespace Dravune.Game1;

/// <summary>The rhythm box in the mini-game table: a music toy of the lobby, with no win or loss.</summary>
public static class RhythmBoxGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_RHYTHM_BOX, static () => LobbyIcons.Framed(RhythmBoxArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#FF7EC8")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_RHYTHM_BOX,
            DisplayName = "Rhythm Box",
            Scene = static () => new RhythmBoxScene(),
            AutoPlayer = static () => new RhythmBoxAutoPlayer(),
            CanBeLost = false,
            NormalPlayEnds = false,
        };
    }
}
