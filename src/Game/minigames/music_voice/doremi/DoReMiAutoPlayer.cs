using System.Numerics;
using Engine;
using Engine.Audio.Capture;
using Engine.ThreeD;
using Orvalen;

/// <summary>
/// Plays DoReMi in one mode as a player would. Singing, it holds a steady voice (the "2" key or
/// that loudness) and takes a breath just after each height marker, so the ball jumps to the new
/// note instead of gliding. Tapping, it reads the coming note pillars and presses once per note to
/// climb, lets the ball fall to go down, and holds through each run of equal notes.
/// </summary>
public sealed class DoReMiAutoPlayer(DoReMiManager.TypeLevelDoReMi mode) : AutoPlayer
{
    private const float Quiet = 0.001f;
    private const float RoadSpeed = 6f;
    private static readonly (Key Key, float Loudness) SingKey = KeyHeldMicrophoneSource.VoiceKeys[2];
    private static readonly Vector2 Road = new(540, 900);

    public override IEnumerable<Gesture> Play()
    {
        var keys = VoiceKeyPrompt.StandInListens;
        var sings = mode != DoReMiManager.TypeLevelDoReMi.TAP_HOLD;
        if (sings && !keys) yield return Gesture.Voice(Quiet);
        foreach (var g in ChooseMode()) yield return g;
        foreach (var g in ClearPanels()) yield return g;
        var plays = sings ? Sing(keys) : Tap();
        foreach (var g in plays)
        {
            if (Won) break;
            yield return g;
        }
        if (sings && !keys) yield return Gesture.Voice(Quiet);
    }

    private static bool Won => ResultWatch.Shown() != LevelResult.NotDecided;

    private IEnumerable<Gesture> ChooseMode()
    {
        var name = mode switch
        {
            DoReMiManager.TypeLevelDoReMi.TAP_HOLD => DoReMiPanels.TapButton,
            DoReMiManager.TypeLevelDoReMi.KARAOKE => DoReMiPanels.KaraokeButton,
            _ => DoReMiPanels.VoiceButton,
        };
        // The loading cover may take the first taps; the chooser closes once a mode starts (after a video for karaoke).
        for (var i = 0; i < 400 && Find("UIChooseModeDoReMi") == null; i++) yield return Gesture.Wait(0.1f);
        while (Find("UIChooseModeDoReMi") != null)
        {
            // No video ready yet: the dialog says so; close it and ask again a little later.
            if (GameObject.FindObjectOfType<Orvalen.UI.PopupDialogCanvas>() is { isShow: true, btnClose: { } ok })
            {
                yield return Gesture.Tap(PointOf(ok.GameObject));
                yield return Gesture.Wait(2f);
            }
            else if (Find(name) is { } button) yield return Gesture.Tap(PointOf(button));
            yield return Gesture.Wait(0.5f);
        }
    }

    private static IEnumerable<Gesture> ClearPanels()
    {
        for (var i = 0; i < 20; i++)
        {
            // The theme offer lies over the lesson: it goes first.
            if (Find(DoReMiPanels.OfferClose) is { } noThanks) yield return Gesture.Tap(PointOf(noThanks));
            else if (Find(DoReMiPanels.TutorialClose) is { } close) yield return Gesture.Tap(PointOf(close));
            else if (Find(DoReMiScene.PromptName) != null) yield break;
            yield return Gesture.Wait(0.3f);
        }
    }

    private static IEnumerable<Gesture> Sing(bool keys)
    {
        while (!Won)
        {
            // Sing until the next marker is behind the ball, then breathe for two frames.
            var marker = NextAhead("Marker", 0f);
            var seconds = marker == null ? 1f : Math.Max(0.05f, (marker.Value.Z / RoadSpeed) + 0.05f);
            if (keys)
            {
                yield return Gesture.Press(SingKey.Key, seconds);
                yield return Gesture.Wait(0f);
            }
            else
            {
                yield return Gesture.Voice(SingKey.Loudness);
                yield return Gesture.Wait(seconds);
                if (marker != null && !Won)
                {
                    yield return Gesture.Voice(Quiet);
                    yield return Gesture.Wait(0f);
                }
            }
        }
    }

    private static IEnumerable<Gesture> Tap()
    {
        yield return Gesture.Tap(Road);
        var held = 0;
        while (!Won)
        {
            var next = NextAhead(DoReMiTrackKit.NoteName, 0.9f);
            if (next == null)
            {
                held = 0;
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var (height, z) = next.Value;
            if (height < held)
            {
                // Let it fall to just under the note, so one press pushes it up onto it.
                yield return Gesture.Wait((held - height + 0.84f) / 4f);
                held = height - 1;
            }
            var climbed = 0f;
            while (held < height - 1)
            {
                yield return Gesture.Hold(Road, 0.35f);
                held++;
                climbed += 0.37f;
            }
            // The climb took time: where the note is now decides how long to hold.
            z = NextAhead(DoReMiTrackKit.NoteName, 0f) is { } now && now.Height == height ? now.Z : z - (climbed * RoadSpeed);
            var last = LastOfRun(height, z);
            yield return Gesture.Hold(Road, Math.Max(0.4f, (last + 1.2f) / RoadSpeed));
            held = height;
        }
    }

    /// <summary>The nearest object of this kind ahead of the ball: its height (from its name) and its distance.</summary>
    private static (int Height, float Z)? NextAhead(string prefix, float beyond)
    {
        (int, float)? best = null;
        foreach (var pose in GameObject.FindObjectsOfType<Transform3D>())
        {
            var name = pose.GameObject.Name;
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || name.Length != prefix.Length + 1 || !pose.GameObject.ActiveInHierarchy) continue;
            var z = pose.Position.Z;
            if (z <= beyond || (best != null && z >= best.Value.Item2)) continue;
            best = (name[^1] - '0', z);
        }
        return best;
    }

    /// <summary>How far the last of the notes of this height coming one after another lies.</summary>
    private static float LastOfRun(int height, float from)
    {
        var last = from;
        while (true)
        {
            var after = NextAhead(DoReMiTrackKit.NoteName, last + 0.5f);
            if (after == null || after.Value.Height != height || after.Value.Z - last > DoReMiTrackKit.NoteSpacing + 1f) return last;
            last = after.Value.Z;
        }
    }
}
