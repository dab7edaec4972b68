/*
 * Plays the rhythm box through the same pointer input a player uses. xUnit builds a new instance
 * for each test, so the constructor boots a harness holding just this game, opens the level from
 * the lobby and waits for loading to end, and Dispose tears it down. The player and the pads are
 * looked up in the live scene on each use, so they can be read only once the level is open.
 */
using Dravune.Game1;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.music_voice.rhythm_box;

/// <summary>The box opened from the lobby and played with the pointer on its pads.</summary>
public sealed class RhythmBoxPadTests : IDisposable
{
    private readonly GameHarness harness = new(games: new MiniGameTable([RhythmBoxGame.Entry()]));

    public RhythmBoxPadTests()
    {
        harness.OpenLevel(LEVEL_NAME.LVL_RHYTHM_BOX);
        // The pattern also holds when there is no controller or loading screen at all, so a null
        // ends the wait as well.
        harness.Host.RunUntil(() => harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
        harness.Host.Step(2);
    }

    private static RythmBoxPlayer Player => GameObject.FindObjectOfType<RythmBoxPlayer>()!;

    private static GameObject Pad(int index) => GameObject.Find("Pad" + index)!;

    private void Press(int pad)
    {
        harness.Host.Tap(Pad(pad));
        harness.Host.Step();
    }

    [Fact]
    public void EveryPressPlaysTheNextNoteAndTheLastOneDrawsANewSong()
    {
        var song = RhythmBoxSongs.Parse("three.txt", "title: Three\nC4 E4 G4:2");
        // With one song in the list, the draw after the last note can only give the same song
        // again, which keeps the fourth press predictable.
        Player.listDataRythmBox = [song];
        Player.GetNewSong();

        var played = new List<Engine.Audio.AudioClip?>();
        foreach (var pad in (int[])[0, 5, 2, 7])
        {
            // Three notes and four presses: pads 0, 5 and 2 play notes 0, 1 and 2, and pad 7 plays
            // note 0 of the newly drawn song, leaving the index at 1 and the label at "1/3". The
            // pad chosen does not affect the note.
            Press(pad);
            played.Add(Player.LastPlayed);
        }

        Assert.Equal([song.GetNote(0), song.GetNote(1), song.GetNote(2), song.GetNote(0)], played);
        Assert.Equal(1, Player.CurrentNoteIndex);
        Assert.Equal("1/3", GameObject.Find("SongProgress")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void ALightPadShinesOnlyWhileItIsHeld()
    {
        var pad = Pad(1).GetComponent<RythmAnimSprite>()!;
        var renderer = Pad(1).GetComponent<SpriteRenderer>()!;
        // Down and up are sent apart, with a frame after each, so the held state can be seen; a
        // tap would hide it.
        harness.Host.PointerDown(ScreenPoints.Of(Pad(1)));
        harness.Host.Step();
        Assert.Same(pad.pressedSprite, renderer.Sprite);
        harness.Host.PointerUp();
        harness.Host.Step();
        Assert.Same(pad.staySprite, renderer.Sprite);
    }

    [Fact]
    public void ReleasingAJellyPadMidPressStopsItsPressAndStartsTheReleaseAfresh()
    {
        var pad = Pad(4).GetComponent<RythmAnimTween>()!;
        harness.Host.PointerDown(ScreenPoints.Of(Pad(4)));
        // Two frames start the press tweens without finishing them, so the release below
        // interrupts a press in progress.
        harness.Host.Step(2);
        Assert.All(pad.listTweenPressed, t => Assert.True(t.Tween.IsPlaying));
        harness.Host.PointerUp();
        harness.Host.Step();

        Assert.All(pad.listTweenPressed, t => Assert.False(t.Tween.IsActive));
        // An elapsed time under 0.05 one frame after the release shows that the tweens began from
        // their start.
        Assert.All(pad.listTweenReleased, t => Assert.True(t.Tween.IsPlaying && t.Tween.Elapsed < 0.05f, t.Tween.ToString()));
        harness.Host.Advance(1);
        Assert.Equal(System.Numerics.Vector3.One, pad.listTweenReleased[0].Transform.LocalScale);
    }

    [Fact]
    public void WithNoSongLeftThePadsStaySilent()
    {
        Player.listDataRythmBox.Clear();
        Player.GetNewSong();
        Press(0);
        Press(4);
        Assert.Null(Player.LastPlayed);
        // A handler that threw would also play nothing, so the count of unhandled exceptions is
        // checked along with the silence.
        Assert.Equal(0, harness.Runtime.UnhandledCount);
    }

    public void Dispose() => harness.Dispose();
}
