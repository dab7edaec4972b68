/*
 * Runs the inherited mini-game tests on the scream chicken, then has the automatic player win each
 * map of both modes, booting a new harness for every map.
 */
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

public sealed class ScreamChickenPlayTests() : MiniGameTests(ScreamChickenGame.Entry())
{
    [Theory]
    [InlineData(SC_TypeLevel.TAP)]
    [InlineData(SC_TypeLevel.VOICE)]
    public void TheAutoPlayerWinsEveryMapOfAMode(SC_TypeLevel mode)
    {
        var key = mode == SC_TypeLevel.TAP ? PlatformLevelManager.TapLevelKey : PlatformLevelManager.VoiceLevelKey;
        // The count comes from the map files on disk, so an added map is played without touching
        // this test.
        var maps = ShippedMapsTests.Files(mode).Length;
        for (var level = 0; level < maps; level++)
        {
            // A for loop has a single variable that its lambdas would share, so the copy fixes the
            // level for this boot.
            var index = level;
            using var harness = new GameHarness(games: new MiniGameTable([Game]), beforeBoot: rt =>
            {
                rt.Prefs.SetInt(key, index);
                rt.Prefs.SetInt(PlatformLevelManager.FirstTimeKey, 1);
            });
            var run = new PlayRun(harness.Runtime, Game, TypeLevelPlay.NORMAL, new ScreamChickenPlayer(mode), 150);
            while (run.Report == null)
            {
                run.BeforeFrame(harness.Host, (float)harness.Host.FrameStep);
                harness.Host.Step();
            }
            Assert.True(run.Report.Outcome == PlayOutcome.Win, $"{mode} map {level}: {run.Report.ResultLine} {run.Report.Detail}");
            // A win saves the next level, so map 0 leaves 1 stored, and the last map also counts
            // one further.
            Assert.Equal(level + 1, harness.Prefs.GetInt(key, 0));
        }
    }
}
