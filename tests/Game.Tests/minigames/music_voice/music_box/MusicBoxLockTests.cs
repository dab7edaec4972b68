/*
 * Checks how a theme's instrument locks are read, trimmed, saved and lifted, and how a rewarded
 * video opens a locked singer. The stages run inside the booted framework because the lock limit,
 * the permanent_unlock switch and the videos come from its remote values and ads. The manager's
 * lockedInstruments is the live list and the entry under Key is the saved one; the two can differ,
 * since trimming touches only the live list.
 */
using Minigame.Zirto;
using static Minigame.Zirto.MusicBoxEntity;

namespace Game.Tests.minigames.music_voice.music_box;

/// <summary>Saved instrument locks, locked singers and their videos, inside the booted framework.</summary>
public sealed class MusicBoxLockTests
{
    private const string Key = MusicBoxManager.SaveKeyPrefix + "sunny";

    // The sunny theme locks COWBELL, GLASS and BOINK on a first visit.
    private static string Saved(params InstrumentType[] locks) =>
        new MusicBoxManager.InstrumentSaveData { themeName = "sunny", lockedInstruments = [.. locks] }.ToJson();

    [Fact]
    public void AFirstVisitKeepsTheLastLocksUnderTheLimitAndStoresTheThemesOwnList()
    {
        using var stage = MusicBoxStage.InGame();
        stage.Open("sunny");
        Assert.Equal([InstrumentType.GLASS, InstrumentType.BOINK], stage.Manager.lockedInstruments);
        // All three locks are saved, untrimmed and as enum numbers. The text is spelled out
        // instead of built with Saved, so a change to the stored format fails here.
        Assert.Equal("{\"themeName\":\"sunny\",\"lockedInstruments\":[5,14,11]}", stage.Prefs.GetString(Key));
        var locked = stage.Manager.playUIControl!.instElements.Where(e => e.locked).Select(e => e.targetInstrumentType);
        Assert.Equal([InstrumentType.GLASS, InstrumentType.BOINK], locked);

        stage.Manager.UnlockInstrument(InstrumentType.GLASS);
        // An unlock saves the live list, so COWBELL, trimmed earlier, leaves the saved list
        // together with GLASS.
        Assert.Equal(Saved(InstrumentType.BOINK), stage.Prefs.GetString(Key));
    }

    [Fact]
    public void WithReadingOffAStoredListOutlivesEveryLoadAndUnlock()
    {
        var earlier = Saved(InstrumentType.BOINK);
        using var stage = MusicBoxStage.InGame(s => s.RemoteConfig.SetServerValue("permanent_unlock", "false"), p => p.SetString(Key, earlier));
        stage.Open("sunny");
        // The stored list names only BOINK, so GLASS being locked shows that the stored list was
        // not read.
        Assert.Equal([InstrumentType.GLASS, InstrumentType.BOINK], stage.Manager.lockedInstruments);
        stage.Manager.UnlockInstrument(InstrumentType.GLASS);
        stage.Manager.ReturnToMenu();
        stage.Open("sunny");
        // GLASS stays open on the second visit from memory alone, because nothing was written to
        // the saved entry.
        Assert.Equal([InstrumentType.BOINK], stage.Manager.lockedInstruments);
        Assert.Equal(earlier, stage.Prefs.GetString(Key));
    }

    /// <summary>
    /// The cases are text that is not JSON, a missing list, a list with an entry of 99, a list of
    /// the wrong type and a root of the wrong type. One bad entry rejects the whole list.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"themeName\":\"sunny\"}")]
    [InlineData("{\"themeName\":\"sunny\",\"lockedInstruments\":[3,99]}")]
    [InlineData("{\"themeName\":\"sunny\",\"lockedInstruments\":\"KICK\"}")]
    [InlineData("[1,2]")]
    public void SavedLocksThatDoNotReadFallBackToTheThemesLocksAndAreRewritten(string stored)
    {
        using var stage = MusicBoxStage.InGame(prefs: p => p.SetString(Key, stored));
        stage.Open("sunny");
        Assert.Equal([InstrumentType.GLASS, InstrumentType.BOINK], stage.Manager.lockedInstruments);
        Assert.Equal(Saved(InstrumentType.COWBELL, InstrumentType.GLASS, InstrumentType.BOINK), stage.Prefs.GetString(Key));
        // A failed read is handled inside the load and must not surface as an unhandled error.
        Assert.Equal(0, stage.Host.Runtime.UnhandledCount);
    }

    /// <summary>
    /// The theme has three locks: −3 acts like 0 and empties the list, while 5 is more than there
    /// are and keeps all three.
    /// </summary>
    [Theory]
    [InlineData("-3", 0)]
    [InlineData("0", 0)]
    [InlineData("5", 3)]
    public void TheLockLimitTrimsTheListAndNeverBelowEmpty(string limit, int locks)
    {
        using var stage = MusicBoxStage.InGame(s => s.RemoteConfig.SetServerValue("MB_lock_limit", limit));
        stage.Open("sunny");
        Assert.Equal(locks, stage.Manager.lockedInstruments.Count);
        // When all three locks are kept every singer is open; when the list is cut to nothing, a
        // singer is still locked.
        Assert.Equal(locks == 3, stage.Singers.All(s => !s.isLocked));
    }

    [Fact]
    public void ARandomDeckHidesEveryInstrumentAndLocksFiveOfThem()
    {
        using var stage = MusicBoxStage.InGame();
        stage.Open("robot");
        var elements = stage.Manager.playUIControl!.instElements;
        Assert.Equal(8, elements.Length);
        Assert.Equal(5, elements.Count(e => e.locked));
        // Unlocked tiles show the random picture too, so the deck does not reveal what they hold.
        Assert.All(elements, e => Assert.Same(e.randomSprite, e.toggle!.image!.Sprite));
    }

    [Fact]
    public void AGiftToALockedSingerAsksForItsVideoAndJoinsInStepOnlyOnceItPays()
    {
        using var stage = MusicBoxStage.InGame();
        stage.Open("sunny");
        var m = stage.Manager;
        // The video must be ready before the gift, because the gift itself asks for it.
        stage.LoadRewarded();
        var locked = stage.Singers.Single(s => s.isLocked);
        // The gift is refused for now and leaves no trace: no conductor, no queue entry and no
        // instrument.
        Assert.False(stage.Give(stage.Singers.IndexOf(locked), InstrumentType.KICK));
        Assert.Null(m.conductor);
        Assert.Empty(m.queuedEntities);
        Assert.Null(locked.currentInstrument);

        // The stand-in's video closes by itself and pays out a few frames later.
        stage.Host.RunUntil(() => !locked.isLocked, 600);
        // The held-back gift is applied by the payout, without a second Give. Nobody else is
        // playing, so the singer becomes the conductor and starts at once.
        Assert.Same(locked, m.conductor);
        Assert.True(locked.IsPlaying);
        Assert.True(stage.Prefs.HasKey(MusicBoxEntity.UnlockedKey + "sunny"));
        Assert.Contains(m.playUIControl!.instElements, e => e.currentEntity == locked && e.toggle!.toggle!.IsOn);
    }

    [Fact]
    public void ASingerUnlockedWhileOthersPlayWaitsForTheBoundary()
    {
        using var stage = MusicBoxStage.InGame();
        stage.Open("sunny");
        var m = stage.Manager;
        stage.LoadRewarded();
        // Someone has to be playing already; otherwise the unlocked singer would conduct instead
        // of queueing.
        stage.Give(0, InstrumentType.SNARE);
        var locked = stage.Singers.Single(s => s.isLocked);
        stage.Give(stage.Singers.IndexOf(locked), InstrumentType.KICK);
        stage.Host.RunUntil(() => !locked.isLocked, 600);
        Assert.Same(stage.Singers[0], m.conductor);
        Assert.Contains(locked, m.queuedEntities);
        stage.Host.RunUntil(() => locked.IsPlaying, 200);
        stage.Host.Step(2);
        // Equal samples show that the late singer joined at the conductor's position and did not
        // start its clip from zero.
        Assert.Equal(MusicBoxStage.Samples(stage.Singers[0]), MusicBoxStage.Samples(locked));
    }
}
