using System.Numerics;
using Engine;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Plays the scream chicken as a careful player: runs from one resting spot to the next (the far
/// part of each wide platform), letting go in time to stop there; before a gap with a piranha it
/// waits for the fish to sink, before a raft for the raft to come back, and it rides airships. In the
/// voice mode it screams instead of holding: loud to run and jump, silent to stop.
/// </summary>
public sealed class ScreamChickenPlayer(SC_TypeLevel mode = SC_TypeLevel.TAP) : AutoPlayer
{
    private const float Speed = 5f;
    private const float Step = 1f / 60f;

    /// <summary>How far back from a platform's end the chicken rests, so its first hop off the mark still lands on it.</summary>
    public const float RestBack = 2.2f;

    public const float Loud = 0.2f;

    public int Runs { get; private set; }

    public override IEnumerable<Gesture> Play()
    {
        var voice = mode == SC_TypeLevel.VOICE;
        if (voice) yield return Gesture.Voice(0f);
        var last = new Vector3(float.NaN);
        var still = 0f;
        while (true)
        {
            if (Find("UIGameWin") != null || Find("UILoseNormal") != null) yield break;
            if (Find("UIChooseControl") != null)
            {
                if (Find(voice ? "BtnVoice" : "BtnTap") is { } button) yield return Gesture.Tap(PointOf(button));
                yield return Gesture.Wait(0.3f);
                continue;
            }
            if (Find("UiChooseSkin") != null && Find("UiChooseSkin")!.Transform.Find("Card/BtnClose") is { } close)
            {
                yield return Gesture.Tap(PointOf(close.GameObject));
                yield return Gesture.Wait(0.3f);
                continue;
            }
            if (Find("UiRevive") != null && Find("BtnRevive") is { } revive)
            {
                if (voice) yield return Gesture.Voice(0f);
                yield return Gesture.Tap(PointOf(revive));
                yield return Gesture.Wait(0.6f);
                continue;
            }
            var chicken = Find("Chicken");
            var camera = Find("ScreamChickenCamera");
            if (chicken == null || camera == null || Find("UiIngame") == null)
            {
                yield return Gesture.Wait();
                continue;
            }
            var at = chicken.Transform.Position;
            still = Vector3.Distance(at, last) < 0.002f ? still + Step : 0f;
            last = at;
            if (still < 0.25f || chicken.Transform.Parent != null && chicken.Transform.Parent.Name == "LockUpPos")
            {
                yield return Gesture.Wait();
                continue;
            }
            if (!Plan(chicken, out var distance))
            {
                yield return Gesture.Wait();
                continue;
            }
            var seconds = HoldFor(distance, voice);
            Runs++;
            still = 0f;
            if (voice)
            {
                yield return Gesture.Voice(Loud);
                yield return Gesture.Wait(seconds);
                yield return Gesture.Voice(0f);
            }
            else yield return Gesture.Hold(PointOf(camera), seconds);
            yield return Gesture.Wait(0.2f);
        }
    }

    private readonly Dictionary<GameObject, float> lastHeights = new();

    /// <summary>
    /// The next resting spot ahead and whether to set off for it now: a piranha between here and
    /// there must just have sunk to the bottom of its leap, a raft ahead must be resting at this bank,
    /// and a chicken riding a raft waits for the far bank.
    /// </summary>
    private bool Plan(GameObject chicken, out float distance)
    {
        var x = chicken.Transform.Position.X;
        var rafts = GameObject.FindObjectsOfType<MovingPlatform>();
        var riding = rafts.FirstOrDefault(r => chicken.Transform.Parent == r.collideEvent?.Transform);
        var spots = new List<float>();
        foreach (var platform in GameObject.FindObjectsOfType<ScreamChickenPlatform>())
        {
            if (platform.Collider2D == null) continue;
            var box = platform.Collider2D.Bounds;
            if (box.Width >= 5.5f) spots.Add(box.XMax - RestBack);
        }
        if (GameObject.FindObjectOfType<EndgameGoal>() is { } goal) spots.Add(goal.Transform.Position.X + 1.5f);
        foreach (var raft in rafts)
        {
            if (raft == riding || raft.collideEvent == null) continue;
            var home = raft.defaultPos.X;
            if (home > x && home - x < 6f) spots.Add(home);
        }
        var next = spots.Where(s => s > x + 0.5f).DefaultIfEmpty(x).Min();
        distance = next - x;
        if (distance <= 0f) return false;
        if (riding != null && !Resting(riding.collideEvent!.GameObject, riding.target?.Position.X ?? x)) return false;
        foreach (var raft in rafts)
        {
            if (raft == riding || raft.collideEvent == null) continue;
            if (MathF.Abs(raft.defaultPos.X - next) < 0.01f && !Resting(raft.collideEvent.GameObject, raft.defaultPos.X)) return false;
        }
        foreach (var fish in GameObject.FindObjectsOfType<PiranhaMovement>())
        {
            var fx = fish.Transform.Position.X;
            if (fx <= x || fx >= next + 1f) continue;
            if (!JustSunk(fish.GameObject, chicken.Transform.Position.Y)) return false;
        }
        return true;
    }

    /// <summary>A body standing still at a spot (a raft resting at a bank).</summary>
    private bool Resting(GameObject body, float atX)
    {
        var y = body.Transform.Position.X;
        var was = lastHeights.TryGetValue(body, out var before) ? before : float.NaN;
        lastHeights[body] = y;
        return MathF.Abs(y - atX) < 0.05f && MathF.Abs(y - was) < 0.0001f;
    }

    private readonly Dictionary<GameObject, int> stillFrames = new();

    /// <summary>The fish has just come to rest at the bottom of its leap, under the chicken's feet: it stays there two seconds.</summary>
    private bool JustSunk(GameObject fish, float chickenY)
    {
        var y = fish.Transform.Position.Y;
        var was = lastHeights.TryGetValue(fish, out var before) ? before : float.NaN;
        lastHeights[fish] = y;
        var frames = MathF.Abs(y - was) < 0.0001f ? stillFrames.GetValueOrDefault(fish) + 1 : 0;
        stillFrames[fish] = frames;
        return y < chickenY - 1f && frames is >= 1 and <= 8;
    }

    /// <summary>
    /// How long to hold (or scream) from a standstill for the chicken to come to rest a distance
    /// ahead: a new touch starts at a quarter of full speed (a rising voice at its loudness), speed
    /// grows by a full share a second while held and falls as fast after.
    /// </summary>
    public static float HoldFor(float distance, bool voice)
    {
        var start = voice ? Math.Clamp(Loud * 30f / 8f, 0f, 1f) : 0.25f;
        var best = Step;
        for (var held = Step; held < 30f; held += Step)
        {
            if (Travel(held, start) > distance) break;
            best = held;
        }
        return best;
    }

    public static float Travel(float held, float start)
    {
        var share = start;
        var x = 0f;
        for (var t = 0f; t < held; t += Step)
        {
            share = Math.Min(share + Step, 1f);
            x += share * Speed * Step;
        }
        while (share > 0f)
        {
            share = Math.Max(share - Step, 0f);
            x += share * Speed * Step;
        }
        return x;
    }
}
