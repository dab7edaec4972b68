using Orvalen.UI;

namespace Orvalen.Egg;

/// <summary>The egg-balance game's line in the mini-game table, and its lobby icon.</summary>
public static class EggGame
{
    public static MiniGame Entry()
    {
        LobbyIconBook.Register(LEVEL_NAME.LVL_EGG, static () => LobbyIcons.Framed(EggArt.IconRecipe(LobbyIconBook.Size - 40), Engine.Color.FromHex("#8FD9FF")));
        return new MiniGame
        {
            Level = LEVEL_NAME.LVL_EGG,
            DisplayName = "Egg Drop",
            Scene = static () => new EggScene(),
            AutoPlayer = static () => new EggPlayer(),
            // The egg rests until the first touch: the idle player frees it, then leaves the spoon still.
            Idle = static () => new StartThenIdlePlayer(),
            // Free play has no win: the score panel after the fall ends the turn.
            NormalPlayEnds = false,
        };
    }
}
