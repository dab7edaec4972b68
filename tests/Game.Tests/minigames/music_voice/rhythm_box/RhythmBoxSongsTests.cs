/*
 * Checks how song files become playable songs, first with the shipped assets and then with three
 * made-up files laid over an asset store. Load skips a song that yields no notes and logs it, so
 * both tests read the host's log as well as the returned list.
 */
using Dravune.Game1;
using Engine.Content;
using Engine.Testing;

namespace Game.Tests.minigames.music_voice.rhythm_box;

public sealed class RhythmBoxSongsTests
{
    [Fact]
    public void TheShippedSongsAllLoadWithEveryNoteRead()
    {
        using var host = new HeadlessHost();
        var songs = RhythmBoxSongs.Load(new AssetStore(AssetStore.DefaultRoot));
        Assert.InRange(songs.Count, 3, 5);
        Assert.All(songs, s => Assert.True(s.GetNumOfNote() >= 8, s.title));
        Assert.DoesNotContain(host.LogSink.Lines, l => l.Message.Contains("rhythm box", StringComparison.Ordinal));
    }

    [Fact]
    public void ASongWithoutNotesIsLeftOutWithOneLogLine()
    {
        using var host = new HeadlessHost();
        var assets = new AssetStore(Path.GetTempPath());
        assets.Override("songs/a.txt", "title: Good\nC4 D4 E4");
        assets.Override("songs/b.txt", "title: Empty\n# nothing to play");
        // None of the three tokens gives a note, so this file counts as empty just like b.txt,
        // which makes two log lines.
        assets.Override("songs/c.txt", "title: Broken\nH9 X:2 C4:0");

        var songs = RhythmBoxSongs.Load(assets, "songs");

        Assert.Equal(["Good"], songs.Select(s => s.title));
        Assert.Equal(3, songs[0].GetNumOfNote());
        Assert.Equal(2, host.LogSink.Lines.Count(l => l.Message.Contains("has no notes", StringComparison.Ordinal)));
    }
}
