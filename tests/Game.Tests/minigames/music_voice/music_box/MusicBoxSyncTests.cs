/*
 * Checks the clock that keeps the singers in step. The first singer to get an instrument becomes
 * the conductor and starts at once; later ones wait in queuedEntities until the next boundary,
 * every 2 s, and then start at the conductor's position. When the conductor is stripped, another
 * singer takes over the clock. Each test gets its own stage with "sunny" open, and most measure
 * from a start time taken just before the first gift.
 */
using Engine;
using Engine.Audio;
using Minigame.Zirto;
using static Minigame.Zirto.MusicBoxEntity;

namespace Game.Tests.minigames.music_voice.music_box;

/// <summary>The part clock, the join queue and the hand-over on the real stage, read off the mixer's own positions.</summary>
public sealed class MusicBoxSyncTests : IDisposable
{
    private readonly MusicBoxStage stage = MusicBoxStage.Alone();

    public MusicBoxSyncTests() => stage.Open("sunny");

    public void Dispose() => stage.Dispose();

    private MusicBoxManager M => stage.Manager;

    private MusicBoxEntity S(int i) => stage.Singers[i];

    [Fact]
    public void ALaterGiftWaitsForTheNextBoundaryAndStartsAtTheConductorsPosition()
    {
        var start = stage.Now;
        Assert.True(stage.Give(0, InstrumentType.KICK));
        Assert.Same(S(0), M.conductor);
        Assert.True(S(0).IsPlaying);
        // No part has begun yet; the first frame after the gift takes the first boundary and
        // begins part 0.
        Assert.Equal(-1, M.currentCycle);

        stage.RunTo(start + 0.2f);
        Assert.True(stage.Give(1, InstrumentType.SNARE));
        Assert.False(S(1).IsPlaying);
        Assert.Equal([S(1)], M.queuedEntities);

        stage.RunTo(start + 1.9f);
        Assert.False(S(1).IsPlaying);
        // A waiting clip is not running silently; it has not moved at all.
        Assert.Equal(0, S(1).audioSource!.TimeSamples);

        // The first frame takes the boundary at "now"; the second, at 2 s, starts the queue.
        stage.RunTo(start + 2.05f);
        Assert.True(S(1).IsPlaying);
        Assert.Empty(M.queuedEntities);
        // A clip started from zero at the 2 s boundary would read about 0.05 s here.
        Assert.True(S(1).GetCurrentTime() > 1.9f, $"joined at {S(1).GetCurrentTime()}, not at the conductor's position");
        for (var i = 0; i < 30; i++)
        {
            stage.Host.Step();
            Assert.Equal(Samples(0), Samples(1));
        }
    }

    private int Samples(int singer) => MusicBoxStage.Samples(S(singer));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoundariesFallEveryPartFromTheConductorsStartWithoutDrift(bool jitter)
    {
        // The fixed seed makes the uneven frames, from about 0.033 to 0.083 s long, the same on
        // every run.
        var random = new Random(7);
        var start = stage.Now;
        stage.Give(0, InstrumentType.KICK);
        var boundaries = new List<float>();
        var seen = M.nextCycleTime;
        while (boundaries.Count < 6)
        {
            stage.Host.Runtime.RunFrame(jitter ? 1 / 30.0 + random.NextDouble() * (1 / 20.0) : 1 / 60.0);
            // Records the new boundary as an offset from the start and remembers it as seen in the
            // same step. The values stay exact multiples of 2 s even when an uneven frame passes a
            // boundary late.
            if (M.nextCycleTime != seen) boundaries.Add((seen = M.nextCycleTime) - start);
        }
        // The boundary "now" comes first, so the clock has moved to 2 s when part 0 begins.
        Assert.Equal([2f, 4f, 6f, 8f, 10f, 12f], boundaries.Select(b => MathF.Round(b, 3)));
        // The six boundaries begin parts 0, 1, 2, 3, 0 and 1, since the loop has four parts of 2
        // s.
        Assert.Equal(1, M.currentCycle);
    }

    [Fact]
    public void AShortClipIsStretchedToTheLoopWithItsPitchGivenBack()
    {
        // Four seconds of mono silence, half the 8 s loop, so the clip has to run at 4 / 8 = 0.5
        // speed.
        var clip = AudioClip.Create("half", new float[4 * 44100], 1, 44100);
        var singer = S(2);
        singer.SetUp(new MBInstrumentData
        {
            type = InstrumentType.CLOCK,
            audio = clip,
            customAnimation = MusicBoxAnimations.Instrument(M.currentTheme!.score!, new ThemeScore.InstrumentLine { type = InstrumentType.CLOCK, line = "x..." }, null!, null!),
        });
        stage.Give(2, InstrumentType.CLOCK);
        Assert.Equal(0.5f, singer.speedAdjust);
        Assert.Equal(0.5f, singer.audioSource!.Pitch);
        Assert.True(singer.mixer.mixerGroup!.AudioMixer.GetFloat(singer.mixer.pitchBend!, out var pitch));
        // Half speed also halves the pitch, so the mixer raises it by 1 / 0.5 = 2.
        Assert.Equal(2f, pitch);
        Assert.Equal(0.5f, singer.currentInstrument!.spriteAnimator!.timeScale);
        var start = stage.Now;
        stage.RunTo(start + 2f);
        // After 2 s of play the clip itself is at 1 s, while GetCurrentTime reports loop time, 1 /
        // 0.5 = 2 s.
        Assert.Equal(1f, singer.audioSource.Time, 1);
        Assert.Equal(2f, singer.GetCurrentTime(), 1);
    }

    [Fact]
    public void StrippingTheConductorHandsTheClockToAPlayingSingerAndKeepsTheBoundaries()
    {
        var start = stage.Now;
        stage.Give(0, InstrumentType.KICK);
        stage.RunTo(start + 0.3f);
        stage.Give(1, InstrumentType.SNARE);
        stage.RunTo(start + 2.2f);
        // Taken before the strip, to show that the new conductor inherits the schedule and does
        // not start one of its own.
        var next = M.nextCycleTime;
        S(0).StripInstrument();
        Assert.Same(S(1), M.conductor);
        Assert.Equal(next, M.nextCycleTime);

        stage.Give(2, InstrumentType.SHAKE);
        stage.RunTo(next + 0.05f);
        Assert.True(S(2).IsPlaying);
        Assert.Equal(Samples(1), Samples(2));
    }

    [Fact]
    public void WithOnlyWaitingSingersTheFirstOnStageConductsAndAllStartTogetherAtZero()
    {
        var start = stage.Now;
        stage.Give(3, InstrumentType.KICK);
        stage.RunTo(start + 0.2f);
        stage.Give(2, InstrumentType.SNARE);
        stage.Give(1, InstrumentType.SHAKE);
        S(3).StripInstrument();
        // Singer 2 was queued first, but singer 1 comes first on stage, and stage order decides.
        Assert.Same(S(1), M.conductor);
        stage.Host.Step();
        Assert.True(S(1).IsPlaying && S(2).IsPlaying);
        Assert.Empty(M.queuedEntities);
        stage.Host.Step();
        Assert.Equal(Samples(1), Samples(2));
        // Nobody was playing, so there was no position to join and the loop begins again from
        // zero.
        Assert.True(S(1).GetCurrentTime() < 0.05f);

        S(1).StripInstrument();
        S(2).StripInstrument();
        // With the last singer stripped the clock has no owner: the background stops, and the next
        // frame empties the part indicator.
        Assert.Null(M.conductor);
        Assert.False(M.animatedBackground!.IsActive);
        stage.Host.Step();
        Assert.True(M.playUIControl!.cycleImage!.FillAmount <= 0f);
    }

    [Fact]
    public void ANewInstrumentOnTheOnlyConductorStartsAFreshLoop()
    {
        var start = stage.Now;
        stage.Give(0, InstrumentType.KICK);
        stage.RunTo(start + 3f);
        stage.Give(0, InstrumentType.SNARE);
        Assert.Same(S(0), M.conductor);
        // With no other singer to keep the loop going, the swap at 3 s resets the clock to the
        // state before its first part.
        Assert.Equal(-1, M.currentCycle);
        Assert.True(S(0).IsPlaying);
        Assert.True(S(0).GetCurrentTime() < 0.05f);
    }

    [Fact]
    public void ASingerMutedWhileWaitingStartsMutedOnItsBoundaryAndIsInStepWhenUnmuted()
    {
        var start = stage.Now;
        stage.Give(0, InstrumentType.KICK);
        stage.RunTo(start + 0.2f);
        stage.Give(1, InstrumentType.ELECBASS);
        // Muting a waiting singer does not take it out of the queue.
        S(1).SetMute(true, false);
        stage.RunTo(start + 2.05f);
        Assert.True(S(1).IsPlaying);
        Assert.True(S(1).Muted);
        stage.RunTo(start + 3f);
        S(1).SetMute(false, false);
        stage.Host.Step(3);
        Assert.False(S(1).Muted);
        // A muted loop keeps running, so unmuting needs no new start and no wait for a boundary.
        Assert.Equal(Samples(0), Samples(1));
    }

    [Fact]
    public void SoloMutesEveryOtherSingerAndAGiftUnmutesItsReceiver()
    {
        stage.Give(0, InstrumentType.KICK);
        stage.Give(1, InstrumentType.SNARE);
        var panel = S(0).ctrlPanel!;
        panel.DoSolo(true);
        // Solo mutes the singers without an instrument too.
        Assert.All(stage.Singers.Skip(1), s => Assert.True(s.Muted));
        Assert.True(M.GetSoloState(S(0)));

        stage.Give(2, InstrumentType.SHAKE);
        // The receiver was muted by the solo. Unmuting it means singer 0 is no longer alone, so
        // the solo state ends as well.
        Assert.False(S(2).Muted);
        Assert.False(M.GetSoloState(S(0)));
        M.playUIControl!.UpdateCtrlPanel();
        Assert.False(panel.soloToggle!.toggle!.IsOn);

        S(1).ctrlPanel!.DoMute(true);
        panel.DoSolo(true);
        panel.DoSolo(false);
        // Lifting the solo unmutes singer 1 too, although it had been muted on its own before the
        // solo.
        Assert.All(stage.Singers, s => Assert.False(s.Muted));

        panel.DoSolo(true);
        // Lights the toggle without running its handler, as DoSolo has already been called
        // directly.
        panel.soloToggle.SetIsOnWithoutNotify(true);
        panel.DoStrip();
        Assert.Null(S(0).currentInstrument);
        // Stripping the solo singer ends the solo; otherwise the others would stay muted with
        // nobody playing.
        Assert.All(stage.Singers, s => Assert.False(s.Muted));
    }

    [Fact]
    public void TheNearestEmptySingerIsFoundFromTheSelectionLowerSideFirst()
    {
        stage.Give(1, InstrumentType.KICK);
        stage.Give(2, InstrumentType.SNARE);
        M.SelectEntity(S(2));
        // Singer 1 holds an instrument, so the nearest empty one from singer 2 is singer 3.
        Assert.Same(S(3), M.GetNextEntity(false));
        // With true the search looks for a singer that holds an instrument, and the selected one
        // itself counts.
        Assert.Same(S(2), M.GetNextEntity(true));
        S(1).StripInstrument();
        // Singers 1 and 3 are now both empty and one step away, and the lower one wins.
        Assert.Same(S(1), M.GetNextEntity(false));
        M.DeselectCurrent();
        // Without a selection the search still works, and singer 2 is the only one left with an
        // instrument.
        Assert.Same(S(2), M.GetNextEntity(true));
    }
}
