/*
 * Plays notes from a list of five numbered clips and reads LastPlayed to learn which one was
 * picked, so no sound has to be heard. The harness must exist before Player() adds the controller,
 * since the tests also look at the booted SoundManager. PlayNote has two forms: one takes an index
 * by value and refuses bad ones, the other takes it by reference and resets it.
 */
using Engine;
using Engine.Audio;
using Game.Tests.Harness;
using Orvalen;
using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.shared;

/// <summary>The note player's two index rules, its button gate, its recipe lists and its hold on the effects volume.</summary>
public sealed class NotePlayerTests : IDisposable
{
    private readonly GameHarness harness = new(games: new MiniGameTable([]));
    private readonly AudioClip[] five = Enumerable.Range(0, 5).Select(i => AudioClip.Create("c" + i, 10, 1, 44100)).ToArray();

    private SBridge_SoundController Player()
    {
        var player = new GameObject("Notes").AddComponent<SBridge_SoundController>();
        player.arrPianoNote = five;
        harness.Host.Step();
        return player;
    }

    /// <summary>
    /// A direction of 1 counts from the front, while 0 and -1 count from the back, so index 0 then
    /// gives clip 4. Indexes 5 and -1 lie outside the five clips; the -1 in the clip column means
    /// nothing plays and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 4)]
    [InlineData(0, 0, 4)]
    [InlineData(3, 1, 3)]
    [InlineData(5, 1, -1)]
    [InlineData(-1, 1, -1)]
    public void TheBoundedRuleCountsFromEitherEndAndRefusesOutsideTheList(int index, int dir, int clip)
    {
        var player = Player();
        player.PlayNote(TypeInstrument.PIANO, index, dir);
        Assert.Equal(clip < 0 ? null : five[clip], player.LastPlayed);
        if (clip < 0) Assert.True(harness.Host.LogSink.Contains(SBridge_SoundController.OutsideWarning, Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void TheWrappingRuleStartsAgainAtTheFirstNoteAndAnEmptyListPlaysNothing()
    {
        var player = Player();
        var played = new List<int>();
        for (var counter = 0; counter < 6; counter++)
        {
            // PlayNote may write to its argument, so it gets a copy and the loop counter is left
            // alone. Counters 0 to 4 play clips 4 down to 0; counter 5 is past the end, is reset
            // to 0 and plays clip 4 again.
            var index = counter;
            player.PlayNote(ref index, -1);
            played.Add(Array.IndexOf(five, player.LastPlayed));
            if (index != counter) Assert.Equal(0, index);
        }
        Assert.Equal([4, 3, 2, 1, 0, 4], played);

        var none = 3;
        player.PlayNote(ref none, 1, []);
        Assert.Null(player.LastPlayed);
        Assert.Equal(0, none);
    }

    [Fact]
    public void TheButtonSoundIsGatedButTheNotesAreNot()
    {
        var player = Player();
        var sound = SoundManager.Instance!;
        player.isEnabled = false;
        // Something may already be sounding, so the check is that the button leaves the playing
        // state unchanged, not that it is silent.
        var before = sound.FxSound.IsPlaying;
        player.PlaySoundButton();
        harness.Host.Step();
        Assert.Equal(before, sound.FxSound.IsPlaying);
        player.PlayNote(TypeInstrument.PIANO, 1, 1);
        Assert.Same(five[1], player.LastPlayed);
    }

    [Fact]
    public void EveryInstrumentHasAScaleLongEnoughForTheLongestBridgeAndSharesIt()
    {
        foreach (var type in Enum.GetValues<TypeInstrument>())
        {
            var notes = NoteRecipes.For(type);
            Assert.True(notes.Length >= 24, $"{type} has {notes.Length} notes");
            // Repeated calls return the same array instance, so changing an element in it would
            // change the scale for later callers as well.
            Assert.Same(notes, NoteRecipes.For(type));
            Assert.Equal(notes.Length, notes.Distinct().Count());
        }
    }

    [Fact]
    public void TheEffectsPlayAtHalfVolumeWhileThePlayerLivesAndAtFullAfterwards()
    {
        var player = Player();
        var sound = SoundManager.Instance!;
        Assert.Equal(0.5f, sound.FxSound.Volume);
        GameObject.Destroy(player.GameObject);
        // The volume is restored as part of the controller's destruction, so a frame runs before
        // it is read.
        harness.Host.Step();
        Assert.Equal(1f, sound.FxSound.Volume);
    }

    public void Dispose() => harness.Dispose();
}
