using Engine;
using Engine.UI;
using Orvalen;

namespace Dravune.Game1;

/// <summary>
/// Opens the free-play bar (the way home) when the box comes up, and keeps the song card in step
/// with the player: the current song's name and how many of its notes have been played.
/// </summary>
public sealed class RhythmBoxStage : Behaviour
{
    public RythmBoxPlayer? player;
    public Text? txtTitle;
    public Text? txtProgress;
    public Image? imgProgress;

    private DataRythmBox? shownSong;
    private int shownIndex = -1;

    protected override void Start() => MiniGameSteps.OpenModeBar(isChallenge: false);

    protected override void Update()
    {
        if (player == null) return;
        var song = player.CurrentSong;
        var index = player.CurrentNoteIndex;
        if (song == shownSong && index == shownIndex) return;
        shownSong = song;
        shownIndex = index;
        var total = song?.GetNumOfNote() ?? 0;
        if (txtTitle != null) txtTitle.Value = song?.title ?? "No songs";
        if (txtProgress != null) txtProgress.Value = total == 0 ? "" : $"{index}/{total}";
        if (imgProgress != null) imgProgress.FillAmount = total == 0 ? 0f : (float)index / total;
    }
}
