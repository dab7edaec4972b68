/*
 * Follows a run from the control choice to the saved result, with preferences written before the
 * boot to set up each case. The first-entry flag decides whether play starts at once or behind the
 * skin offer, and each mode keeps its own zero-based level number. One test goes through a real
 * preferences file, and another lets the automatic player win a map so that saving and analytics
 * can be checked.
 */
using Engine;
using Engine.Storage;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>The run around the map: the first entry, the skin offer, the boosters, the saved levels of each mode.</summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void TheFirstEntryMovesAtOnceAndLaterLevelsOfferSkinsFirst()
    {
        // The block disposes the first run before the second boots, since GameObject.Find and the
        // manager's Instance are static and would otherwise have two games to look through.
        using (var first = new ScreamChickenRun())
        {
            first.Tap("BtnTap");
            first.Host.Step(3);
            Assert.False(first.Manager.UiChooseSkin!.IsShow);
            Assert.True(first.Movement.IsControllable);
            Assert.False(GameObject.Find("BoosterHolder") != null, "boosters on a mode's first level");
        }
        using var later = new ScreamChickenRun(p =>
        {
            p.SetInt(PlatformLevelManager.FirstTimeKey, 1);
            p.SetInt(PlatformLevelManager.TapLevelKey, 1);
        });
        later.Tap("BtnTap");
        later.Host.Step(3);
        Assert.True(later.Manager.UiChooseSkin!.IsShow);
        Assert.False(later.Movement.IsControllable);
        // Closing the offer hands over control and counts as one refusal, which the saved counter
        // shows.
        later.Tap("BtnClose");
        Assert.True(later.Movement.IsControllable);
        Assert.NotNull(GameObject.Find("BoosterHolder"));
        Assert.Equal(1, later.Harness.Prefs.GetInt(UiChooseSkin.NotChooseKey, 0));
    }

    [Fact]
    public void SavedLevelsInThePreferencesFileSurviveABootAndTheStartOfALevel()
    {
        var folder = Directory.CreateTempSubdirectory("chicken-saves-").FullName;
        try
        {
            // The block closes the file before the game opens it, so the run reads what was really
            // written to disk.
            using (var before = SqlitePreferenceStore.OpenFile(Path.Combine(folder, SqlitePreferenceStore.FileName)))
            {
                before.SetInt(PlatformLevelManager.TapLevelKey, 4);
                before.SetInt(PlatformLevelManager.VoiceLevelKey, 2);
                before.SetInt(PlatformLevelManager.FirstTimeKey, 1);
            }
            var lines = new List<string>();
            using (var run = new ScreamChickenRun(store: SqlitePreferenceStore.Open(folder, (_, line) => lines.Add(line))))
            {
                run.Start();
                // Saved levels count from zero and the label from one, so a saved 4 reads "LEVEL
                // 5".
                Assert.Equal("LEVEL 5", run.Manager.txtLevel!.Value);
            }
            Assert.Empty(lines);
            using var after = SqlitePreferenceStore.OpenFile(Path.Combine(folder, SqlitePreferenceStore.FileName));
            // The fallback of -1 tells a lost key apart from any value that was saved.
            Assert.Equal(4, after.GetInt(PlatformLevelManager.TapLevelKey, -1));
            Assert.Equal(2, after.GetInt(PlatformLevelManager.VoiceLevelKey, -1));
            Assert.Equal(1, after.GetInt(PlatformLevelManager.FirstTimeKey, -1));
        }
        finally
        {
            // The store opened last is disposed on leaving the try block, so the file is closed by
            // the time its folder is deleted.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TwoClosesMakeATrialOfferWhoseSkinIsWornEvenWhenClosed()
    {
        using var run = new ScreamChickenRun(p =>
        {
            p.SetInt(PlatformLevelManager.FirstTimeKey, 1);
            // Two refusals already saved make the next offer a trial.
            p.SetInt(UiChooseSkin.NotChooseKey, 2);
        });
        run.Tap("BtnTap");
        run.Host.Step(3);
        var offer = run.Manager.UiChooseSkin!;
        Assert.True(offer.isTrial);
        Assert.True(offer.arrItems[2].GameObject.ActiveSelf);
        Assert.NotEqual(ScreamChickenDataManager.GetEquipSkin(), offer.trialSkin);
        run.Tap("BtnClose");
        // Closing a trial still puts its skin on the chicken, and the refusal counter starts again
        // from 0.
        Assert.Equal(offer.trialSkin, run.Chicken.SkinChanger!.TypeSkin);
        Assert.Equal(0, run.Harness.Prefs.GetInt(UiChooseSkin.NotChooseKey, -1));
    }

    [Fact]
    public void PastTheLastMapTheLabelKeepsCountingAndAWinSavesTheNextLevelOfThatModeOnly()
    {
        var game = ScreamChickenGame.Entry();
        using var harness = new GameHarness(games: new MiniGameTable([game]), beforeBoot: rt =>
        {
            rt.Prefs.SetInt(PlatformLevelManager.FirstTimeKey, 1);
            rt.Prefs.SetInt(PlatformLevelManager.TapLevelKey, 12);
            rt.Prefs.SetInt(PlatformLevelManager.VoiceLevelKey, 3);
        });
        var run = new PlayRun(harness.Runtime, game, TypeLevelPlay.NORMAL, new ScreamChickenPlayer(), 150);
        var label = "";
        while (run.Report == null)
        {
            // The player sets its input before the frame that reads it; the order matters, as
            // input given after the step would arrive a frame late.
            run.BeforeFrame(harness.Host, (float)harness.Host.FrameStep);
            harness.Host.Step();
            // The label is sampled on each frame and its last visible, non-empty value kept, so it
            // does not matter whether it is still showing when the run ends.
            if (PlatformLevelManager.Instance?.txtLevel is { GameObject.ActiveInHierarchy: true } text && text.Value.Length > 0) label = text.Value;
        }
        Assert.True(run.Report.Outcome == PlayOutcome.Win, run.Report.ResultLine);
        Assert.Equal("LEVEL 13", label);
        // The saved 12 was shown as "LEVEL 13", and the win stores 13 for the tap mode while the
        // voice mode keeps its 3.
        Assert.Equal(13, harness.Prefs.GetInt(PlatformLevelManager.TapLevelKey, 0));
        Assert.Equal(3, harness.Prefs.GetInt(PlatformLevelManager.VoiceLevelKey, 0));
        // The win is logged under the level that was played, before the advance.
        var logged = Assert.Single(harness.Services.Analytics.Events, e => e.Name.StartsWith("level_win_screamChicken_", StringComparison.Ordinal));
        Assert.StartsWith("level_win_screamChicken_tap_", logged.Name, StringComparison.Ordinal);
        Assert.Equal("12", logged["level"]);
        // The goal fires once: the chicken standing in it again changes nothing.
        var goal = PlatformLevelManager.Instance!.EndgameGoal!;
        Assert.Null(goal.triggerEvent!.EnterTrigger2D);
    }
}
