using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Routines;
using Orvalen;

namespace Dravune.Game1;

/// <summary>
/// Plays the next note of the current song for every pad press, so any rhythm plays the tune; after
/// the last note another song is drawn. Songs without notes never reach the list (the loader drops
/// them), and with no song at all the pads stay silent.
/// </summary>
public sealed class RythmBoxPlayer : Behaviour
{
    public List<DataRythmBox> listDataRythmBox = new();
    public AudioSource? AudioSource;
    public float smooth = 0.8f;

    private DataRythmBox? _currentSongData;
    private int _currentNoteIndex;

    public DataRythmBox? CurrentSong => _currentSongData;
    public int CurrentNoteIndex => _currentNoteIndex;

    /// <summary>The clip the last press played, or null when nothing could be played.</summary>
    public AudioClip? LastPlayed { get; private set; }

    protected override void Start()
    {
        AudioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        AudioSource.Mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
        GetNewSong();
    }

    public void GetNewSong()
    {
        _currentNoteIndex = 0;
        _currentSongData = listDataRythmBox.Count == 0 ? null : listDataRythmBox.GetRandom();
    }

    public void PlayCurrentNote()
    {
        if (_currentSongData == null || _currentSongData.GetNumOfNote() == 0)
        {
            LastPlayed = null;
            return;
        }
        LastPlayed = _currentSongData.GetNote(_currentNoteIndex);
        AudioSource?.PlayOneShot(LastPlayed);
        SetNextNote();
    }

    public void SetNextNote()
    {
        if (_currentSongData == null || _currentNoteIndex + 1 >= _currentSongData.GetNumOfNote()) GetNewSong();
        else _currentNoteIndex++;
    }

    /// <summary>Plays a whole random song by itself, note after note.</summary>
    public Routine? Play() => listDataRythmBox.Count == 0 ? null : StartCoroutine(PlaySong(listDataRythmBox.GetRandom()));

    private IEnumerator PlaySong(DataRythmBox song)
    {
        for (var i = 0; i < song.GetNumOfNote(); i++)
        {
            var note = song.GetNote(i);
            AudioSource?.PlayOneShot(note);
            yield return Yielders.Get(note.Length * smooth);
        }
    }
}
