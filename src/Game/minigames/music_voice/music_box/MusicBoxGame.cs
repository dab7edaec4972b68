using Minigame.Zirto;

namespace Orvalen;

/// <summary>The music box in the mini-game table: a music toy with no win or loss.</summary>
public static class MusicBoxGame
{
    public static MiniGame Entry() => new()
    {
        Level = LEVEL_NAME.LVL_MUSIC_BOX,
        DisplayName = "Music Box",
        Scene = () => new MusicBoxScene(),
        AutoPlayer = () => new MusicBoxPlayer(),
        CanBeLost = false,
        NormalPlayEnds = false,
    };
}
