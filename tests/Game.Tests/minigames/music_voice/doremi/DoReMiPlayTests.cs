/*
 * Plays the tap-and-hold and karaoke modes to a win, and inherits the tests of MiniGameTests for
 * the default entry.
 */
using Orvalen;

namespace Game.Tests.minigames.music_voice.doremi;

public sealed class DoReMiPlayTests() : MiniGameTests(DoReMiGame.Entry())
{
    protected override double PlaySeconds => 150;

    [Theory]
    [InlineData(DoReMiManager.TypeLevelDoReMi.TAP_HOLD)]
    [InlineData(DoReMiManager.TypeLevelDoReMi.KARAOKE)]
    public void TheOtherModesAreWonByTheirPlayers(DoReMiManager.TypeLevelDoReMi mode)
    {
        // The same entry opens the game and supplies the player, so both follow this mode.
        var game = DoReMiGame.Entry(mode);
        using var run = new MiniGameRun(game);
        var report = run.Play(TypeLevelPlay.NORMAL, game.AutoPlayer(), PlaySeconds);
        Assert.True(report.Outcome == PlayOutcome.Win, $"{report.ResultLine} {report.Detail}");
    }
}
