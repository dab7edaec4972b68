using Orvalen;

namespace Game.Tests.minigames.TapToWin;

/// <summary>
/// The smallest mini-game the play checks can run: tap the button enough times before the clock runs
/// out. Its settings make the runs' other endings happen on purpose.
/// </summary>
public static class TapToWinGame
{
    public const LEVEL_NAME Level = LEVEL_NAME.LVL_TOOTH;

    public static MiniGame Entry(int taps = 5, float loseAfter = 8f, int throwOnTap = 0, bool normalPlayEnds = true, int playerTaps = int.MaxValue) => new()
    {
        Level = Level,
        DisplayName = "Tap to win",
        Scene = () => new TapToWinScene(taps, loseAfter, throwOnTap),
        AutoPlayer = () => new TapToWinPlayer(playerTaps),
        NormalPlayEnds = normalPlayEnds,
    };
}
