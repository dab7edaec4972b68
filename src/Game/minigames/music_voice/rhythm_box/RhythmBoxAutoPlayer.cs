using Engine;
using Orvalen;

namespace Dravune.Game1;

/// <summary>
/// Plays the rhythm box as a child would: presses the pads in a loose rhythm, going round the box,
/// until the song card shows the tune played through and a new one begun, then a few notes more.
/// </summary>
public sealed class RhythmBoxAutoPlayer : AutoPlayer
{
    private static readonly float[] Rhythm = [0.12f, 0.12f, 0.28f, 0.12f, 0.2f];

    public override IEnumerable<Gesture> Play()
    {
        while (Find("Pad0") == null || Find("objParent") != null) yield return Gesture.Wait(0.2f);
        yield return Gesture.Wait(0.5f);
        var before = Progress();
        var songsBegun = 0;
        for (var press = 0; press < 200 && songsBegun < 1; press++)
        {
            var pad = Find("Pad" + (press * 3 % RhythmBoxScene.PadCount));
            if (pad == null) yield break;
            yield return Gesture.Hold(PointOf(pad), Rhythm[press % Rhythm.Length]);
            yield return Gesture.Wait(0.1f);
            var now = Progress();
            // The card counts up through a song and starts again at 0 when the next one is drawn.
            if (now < before || (now == 0 && before == 0 && press > 0)) songsBegun++;
            before = now;
        }
        for (var press = 0; press < 4; press++)
        {
            if (Find("Pad" + press) is { } pad) yield return Gesture.Hold(PointOf(pad), 0.15f);
            yield return Gesture.Wait(0.15f);
        }
    }

    /// <summary>The notes played of the current song, as the card shows them ("3/14"), or -1.</summary>
    private static int Progress()
    {
        var text = Find("SongProgress") is { } card ? TextOf(card) : null;
        if (string.IsNullOrEmpty(text)) return -1;
        var slash = text.IndexOf('/');
        return slash > 0 && int.TryParse(text.AsSpan(0, slash), out var n) ? n : -1;
    }
}
