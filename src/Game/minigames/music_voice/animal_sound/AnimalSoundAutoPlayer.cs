using System.Globalization;
using Engine;
using Engine.Audio.Capture;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// Plays the stage by voice: it reads the nearest standing wall's picture, number or name, finds
/// that entry on the gauge and holds the stand-in key of that entry (or, with no stand-in
/// listening, sings at that key's loudness) until the wall falls.
/// </summary>
public sealed class AnimalSoundAutoPlayer : AutoPlayer
{
    private const float Quiet = 0.001f;

    public override IEnumerable<Gesture> Play()
    {
        var keys = VoiceKeyPrompt.StandInListens;
        // A sung voice replaces the device; it must be in place before the stage starts listening.
        if (!keys) yield return Gesture.Voice(Quiet);
        while (Find(AnimalSoundScene.StartButtonName) == null) yield return Gesture.Wait(0.1f);
        // The loading cover may still take the first taps; the theme offer is declined, and the
        // start button goes when the run starts.
        while (Find(AnimalSoundScene.StartButtonName) is { } start)
        {
            var offer = Find(AnimalSoundThemeSelectBuilder.BackName);
            yield return Gesture.Tap(PointOf(offer ?? start));
            yield return Gesture.Wait(0.4f);
        }
        var sung = -1f;
        while (ResultWatch.Shown() == LevelResult.NotDecided)
        {
            var slot = WantedSlot();
            var loudness = slot < 0 ? Quiet : KeyHeldMicrophoneSource.VoiceKeys[slot + 1].Loudness;
            if (keys)
            {
                if (slot < 0) yield return Gesture.Wait(0.2f);
                else yield return Gesture.Press(KeyHeldMicrophoneSource.VoiceKeys[slot + 1].Key, 0.6f);
            }
            else
            {
                if (loudness != sung) yield return Gesture.Voice(loudness);
                sung = loudness;
                yield return Gesture.Wait(0.1f);
            }
        }
        if (!keys) yield return Gesture.Voice(Quiet);
    }

    /// <summary>The gauge entry showing what the nearest standing wall shows, or -1.</summary>
    private static int WantedSlot()
    {
        WorldPin? nearest = null;
        foreach (var pin in GameObject.FindObjectsOfType<WorldPin>())
            if (pin.Visible && pin.GameObject.Name.StartsWith(AnimalSoundScene.WallPinName, StringComparison.Ordinal) && (nearest == null || pin.Scale > nearest.Scale))
                nearest = pin;
        if (nearest == null) return -1;
        var (sprite, word) = Shown(nearest.GameObject);
        for (var i = 0; i < AnimalSoundLevelCheck.GaugeSize; i++)
        {
            var entry = Find(AnimalSoundScene.GaugeEntryName + i.ToString(CultureInfo.InvariantCulture));
            if (entry == null) continue;
            var picture = entry.Transform.Find("Holder/Picture")?.GameObject;
            var text = entry.Transform.Find("Text")?.GameObject;
            if (picture is { ActiveInHierarchy: true } && sprite != null && picture.GetComponent<Image>()?.Sprite == sprite) return i;
            if (text is { ActiveInHierarchy: true } && word != null && text.GetComponent<Text>()?.Value == word) return i;
        }
        return -1;
    }

    /// <summary>The wall's picture, and its number or its name as written on it.</summary>
    private static (Engine.Drawing.Sprite? Sprite, string? Word) Shown(GameObject pin)
    {
        Engine.Drawing.Sprite? sprite = null;
        string? word = null;
        for (var i = 0; i < pin.Transform.ChildCount; i++)
        {
            var child = pin.Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            if (child.Name is "Picture" or "PanelImage") sprite = child.GetComponent<Image>()?.Sprite;
            else if (child.Name.StartsWith("Number", StringComparison.Ordinal)) word = TextOf(child);
            else if (child.Name == "PanelText" && word == null) word = child.GetComponent<Text>()?.Value;
        }
        return (sprite, word);
    }
}
