using Engine.Audio;

namespace Dravune.Game1;

/// <summary>One song of the rhythm box: its note clips in playing order.</summary>
public sealed class DataRythmBox
{
    /// <summary>The name shown over the pads while the song is the current one.</summary>
    public string title = "";

    public List<AudioClip> listNoteOfSong = new();

    public int GetNumOfNote() => listNoteOfSong.Count;

    public AudioClip GetNote(int noteId) => listNoteOfSong[noteId % listNoteOfSong.Count];
}
