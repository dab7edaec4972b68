/*
 * Walks the start of a tap run as a player would, by tapping named buttons, and checks which
 * instrument the run ends up with. The callback given to StickBridgeRun seeds the preferences,
 * which decide the path: no first-time flag skips the screen, the flag alone opens the free offer,
 * and a stored not-chosen count of 2 opens a trial. Three frames follow the start tap before the
 * screen is inspected.
 */
using Engine;
using Engine.Storage;
using Pexund.Minigame.HoriEndless;
using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.stick_bridge;

/// <summary>The instrument screen: skipped on the very first entry, free offers first, a trial after two closes.</summary>
public sealed class InstrumentOfferTests
{
    [Fact]
    public void TheVeryFirstEntryStartsWithThePianoAndNoInstrumentScreen()
    {
        // No preferences are seeded, so the first-time key is missing; the entry itself stores 1
        // there, and later entries see the screen.
        using var run = new StickBridgeRun();
        run.Tap("BtnTap");
        run.Host.Step(3);
        Assert.False(run.Manager.UiChooseInstrument!.IsShow);
        Assert.Equal(TypeInstrument.PIANO, run.Manager.InstrumentSound!.CurrentInstrument);
        Assert.True(run.Player.isControllable);
        Assert.Equal(1, run.Harness.Prefs.GetInt(SBridge_LevelManager.FirstTimeKey, 0));
    }

    [Fact]
    public void TheFirstScreenOffersTwoDistinctFreeInstrumentsOtherThanThePiano()
    {
        using var run = new StickBridgeRun(p => p.SetInt(SBridge_LevelManager.FirstTimeKey, 1));
        run.Tap("BtnTap");
        run.Host.Step(3);
        var screen = run.Manager.UiChooseInstrument!;
        Assert.True(screen.IsShow);
        Assert.False(screen.isTrial);
        var offered = new[] { screen.arrItems[0].typeInstrument, screen.arrItems[1].typeInstrument };
        Assert.NotEqual(offered[0], offered[1]);
        Assert.DoesNotContain(TypeInstrument.PIANO, offered);
        // A hidden video icon marks an offer as free. The third slot is kept for a trial, so it is
        // inactive here.
        Assert.All(screen.arrItems.Take(2), item => Assert.False(item.iconVideo!.ActiveSelf));
        Assert.False(screen.arrItems[2].GameObject.ActiveSelf);

        run.Tap(screen.arrItems[0].Name);
        Assert.Equal(offered[0], run.Manager.InstrumentSound!.CurrentInstrument);
        Assert.True(ScreamChickenDataManager.IsFreeTried(offered[0]));
        Assert.True(run.Player.isControllable);
    }

    [Fact]
    public void TwoClosesWithoutAChoiceMakeTheThirdScreenATrialThatClosingGives()
    {
        using var run = new StickBridgeRun(p =>
        {
            p.SetInt(SBridge_LevelManager.FirstTimeKey, 1);
            // Stands for two earlier closes, without playing through them.
            p.SetInt(UiChooseInstrument.NotChosenKey, 2);
        });
        run.Tap("BtnTap");
        run.Host.Step(3);
        var screen = run.Manager.UiChooseInstrument!;
        Assert.True(screen.isTrial);
        Assert.True(screen.arrItems[2].GameObject.ActiveSelf);
        Assert.NotEqual(TypeInstrument.PIANO, screen.trialInstrument);
        // Opening the trial already clears the count, before any button is tapped. The default of
        // -1 tells a stored 0 from a missing key.
        Assert.Equal(0, run.Harness.Prefs.GetInt(UiChooseInstrument.NotChosenKey, -1));
        run.Tap("BtnClose");
        // Closing a trial hands over the trial instrument, where closing an ordinary screen gives
        // the piano, and it does not add to the count.
        Assert.Equal(screen.trialInstrument, run.Manager.InstrumentSound!.CurrentInstrument);
        Assert.Equal(0, run.Harness.Prefs.GetInt(UiChooseInstrument.NotChosenKey, -1));
    }

    [Fact]
    public void ClosingWithoutAChoiceCountsAndPlaysThePiano()
    {
        using var run = new StickBridgeRun(p => p.SetInt(SBridge_LevelManager.FirstTimeKey, 1));
        run.Tap("BtnTap");
        run.Host.Step(3);
        run.Tap("BtnClose");
        Assert.Equal(TypeInstrument.PIANO, run.Manager.InstrumentSound!.CurrentInstrument);
        // The count starts out missing and one close makes it 1; at 2 the next screen becomes a
        // trial.
        Assert.Equal(1, run.Harness.Prefs.GetInt(UiChooseInstrument.NotChosenKey, 0));
        Assert.True(run.Player.isControllable);
    }
}
