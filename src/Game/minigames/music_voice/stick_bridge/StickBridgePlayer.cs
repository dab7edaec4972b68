using System.Numerics;
using Engine;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// Plays the stick bridge as a careful player: picks a mode, keeps the piano, and when the walker
/// stands still on a platform it holds for as long as the bridge needs to reach the middle of the
/// next one (singing through the microphone in the voice mode). Endless runs stop at a target score.
/// </summary>
public sealed class StickBridgePlayer(SC_TypeLevel mode = SC_TypeLevel.TAP, bool endless = false, int endlessTarget = 10, float aimShort = 0f) : AutoPlayer
{
    /// <summary>The frame step the hold is worked out for.</summary>
    private const float Step = 1f / 60f;

    private const float Loud = 0.5f;

    public int Bridges { get; private set; }

    public override IEnumerable<Gesture> Play()
    {
        Vector3 last = default;
        var still = 0f;
        // The microphone is set up silent before the voice mode starts listening; singing only changes its level.
        var voice = mode == SC_TypeLevel.VOICE && !endless;
        if (voice) yield return Gesture.Voice(0f);
        while (true)
        {
            if (Find("UiChooseControl") is { } control)
            {
                var button = Find(endless ? "BtnEndless" : mode == SC_TypeLevel.VOICE ? "BtnVoice" : "BtnTap");
                if (button != null) yield return Gesture.Tap(PointOf(button));
                yield return Gesture.Wait(0.3f);
                _ = control;
                continue;
            }
            if (Find("UiChooseInstrument") != null && Find("BtnClose") is { } close)
            {
                yield return Gesture.Tap(PointOf(close));
                yield return Gesture.Wait(0.3f);
                continue;
            }
            if (Find("UiRevive") != null && Find("BtnRevive") is { } revive)
            {
                yield return Gesture.Tap(PointOf(revive));
                yield return Gesture.Wait(0.5f);
                continue;
            }
            if (Find("UIGameWin") != null || Find("UILoseNormal") != null || Find("UiEndlessEndgame") != null) yield break;
            if (endless && Find("TxtScore") is { } score && int.TryParse(TextOf(score), out var points) && points >= endlessTarget) yield break;

            var walker = Find("SBridge_Player");
            if (walker == null)
            {
                yield return Gesture.Wait();
                continue;
            }
            var at = walker.Transform.Position;
            still = at == last ? still + Step : 0f;
            last = at;
            if (still < 0.6f || !StandsReady(at, out var from, out var to))
            {
                yield return Gesture.Wait();
                continue;
            }
            var seconds = HoldFor(to - from - aimShort);
            var touch = Find("TouchArea");
            if (touch == null)
            {
                yield return Gesture.Wait();
                continue;
            }
            if (voice) yield return Gesture.Voice(Loud);
            yield return Gesture.Hold(PointOf(touch), seconds);
            if (voice) yield return Gesture.Voice(0f);
            Bridges++;
            still = 0f;
            yield return Gesture.Wait(0.3f);
        }
    }

    /// <summary>
    /// The walker stands at a platform's middle with its bridge still up: returns the bridge's foot
    /// (that platform's right edge) and the middle of the next platform to the right.
    /// </summary>
    private static bool StandsReady(Vector3 walker, out float from, out float to)
    {
        from = to = 0f;
        SBridge_Platform? here = null, next = null;
        foreach (var platform in GameObject.FindObjectsOfType<SBridge_Platform>())
        {
            var centre = platform.GetCenterPoint().X;
            if (MathF.Abs(centre - walker.X) < 0.02f) here = platform;
            else if (centre > walker.X && (next == null || centre < next.GetCenterPoint().X)) next = platform;
        }
        if (here == null || next == null || here.childBridge == null) return false;
        if (here.childBridge.GameObject.GetComponentInChildren<SBridge_Note>() != null) return false;
        from = here.EndX;
        to = next.GetCenterPoint().X;
        return true;
    }

    /// <summary>How long to hold for the bridge drawn on screen to reach a length, frame by frame as it grows.</summary>
    public static float HoldFor(float length)
    {
        var target = 0.1f;
        var shown = 0f;
        var frames = 0;
        while (shown < length && frames < 2000)
        {
            target += Step * 2f;
            shown += (target - shown) * MathF.Min(Step * 10f, 1f);
            frames++;
        }
        return frames * Step;
    }
}
