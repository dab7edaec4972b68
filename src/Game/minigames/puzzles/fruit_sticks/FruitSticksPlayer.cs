/*
 * Plays from what the scene shows instead of the game's own lists. Each turn, Sticks and Piles
 * rebuild the stacks from object names, positions and number texts, Choose scores each pair of
 * sticks, and Play yields one tap to lift and one to put down. The waits between gestures let the
 * fruits move before the next reading. Play ends by itself only when the shown best score passes
 * the first one it read.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Text;
using Orvalen;

namespace Dravune.Game9;

/// <summary>
/// Reads the sticks from the screen (each fruit's number and where it stands), then lifts the top
/// run that makes the biggest merge, or else builds a run where the pile is low, and puts it
/// down. A challenge goes on until the result shows; free play ends its turn at a new best.
/// </summary>
public sealed class FruitSticksPlayer : AutoPlayer
{
    private const float Settle = 0.45f;

    public override IEnumerable<Gesture> Play()
    {
        var startBest = -1;
        while (true)
        {
            // The board's last child is taken as the number; if it does not parse, this turn skips
            // the check. The first value read becomes the mark to beat.
            if (Find("ObjHighscore") is { } board && int.TryParse(TextOf(board.Transform.GetChild(board.Transform.ChildCount - 1).GameObject), out var shown))
            {
                if (startBest < 0) startBest = shown;
                else if (shown > startBest)
                {
                    yield return Gesture.Wait(0.5f);
                    yield break;
                }
            }
            var sticks = Sticks();
            var piles = Piles(sticks, out var lifted);
            if (sticks.Count == 0 || lifted)
            {
                // A run already hanging at the start of a turn is missing from the piles, so it is
                // put down on the first stick and everything is read again.
                if (lifted && sticks.Count > 0) yield return Gesture.Tap(PointOf(sticks[0].GameObject));
                yield return Gesture.Wait(Settle);
                continue;
            }
            var (from, to) = Choose(piles);
            if (from < 0)
            {
                yield return Gesture.Wait(Settle);
                continue;
            }
            yield return Gesture.Tap(PointOf(sticks[from].GameObject));
            yield return Gesture.Wait(0.3f);
            Piles(sticks, out lifted);
            // If nothing was lifted, the second tap would pick up from the target stick instead of
            // putting down, so the turn starts over.
            if (!lifted) continue;
            yield return Gesture.Tap(PointOf(sticks[to].GameObject));
            yield return Gesture.Wait(Settle);
        }
    }

    private static List<Transform> Sticks()
    {
        var list = new List<Transform>();
        // Sticks must be numbered from 0 without gaps, as the first missing name ends the list.
        for (var i = 0; Find("Stick" + i) is { } stick; i++) list.Add(stick.Transform);
        return list;
    }

    /// <summary>Each stick's levels bottom to top; <paramref name="lifted"/> when fruits wait above a stick.</summary>
    private static List<int>[] Piles(List<Transform> sticks, out bool lifted)
    {
        lifted = false;
        var piles = new List<(float Y, int Level)>[sticks.Count];
        for (var i = 0; i < piles.Length; i++) piles[i] = [];
        var parent = Find("Fruits");
        if (parent != null)
        {
            foreach (var child in parent.Transform.Children)
            {
                if (!child.GameObject.ActiveInHierarchy) continue;
                var text = child.GameObject.GetComponentInChildren<TextRenderer>();
                if (text == null || !int.TryParse(text.Text, out var shown)) continue;
                var y = child.Position.Y;
                // Height tells the fruits apart: the topmost band is ignored, the band from OutY -
                // 0.3 up to it counts as lifted, and anything lower belongs to a stick.
                if (y > FruitSticksScene.FallY - 0.3f) continue;
                if (y > FruitSticksScene.OutY - 0.3f) { lifted = true; continue; }
                for (var i = 0; i < sticks.Count; i++)
                    if (MathF.Abs(child.Position.X - sticks[i].Position.X) < FruitSticksScene.StickSpacing / 2f) piles[i].Add((y, shown - 1));
            }
        }
        // Sorted by height because the order of the children need not match the order on the
        // stick.
        return piles.Select(p => p.OrderBy(f => f.Y).Select(f => f.Level).ToList()).ToArray();
    }

    private static (int From, int To) Choose(List<int>[] piles)
    {
        // Starting from the lowest float lets even a heavily penalised move win; -1 remains only
        // when no stick with fruits has another to go to.
        var best = (From: -1, To: -1, Score: float.MinValue);
        for (var s = 0; s < piles.Length; s++)
        {
            if (piles[s].Count == 0) continue;
            var level = piles[s][^1];
            var run = TopRun(piles[s]);
            for (var t = 0; t < piles.Length; t++)
            {
                if (t == s) continue;
                var target = piles[t];
                var height = target.Count + run;
                var score = 0f;
                if (target.Count > 0 && target[^1] == level)
                {
                    // Two fruits of level 3 put on a single 3 make a run of three and score 100 +
                    // 60. If that target held four fruits, the height of 6 takes off 12, leaving
                    // 148.
                    var made = run + TopRun(target);
                    score += made >= 3 ? 100f + (level * 20f) : 30f;
                }
                else if (target.Count == 0) score += 10f;
                else if (target[^1] > level) score += 4f;
                // Overfilling is ruled out unless the move merges, since the group tries a merge
                // before it checks for a loss. This must precede the height cost, which would pull
                // a level 0 merge below 100.
                if (height > LevelHelper.MaxFruitsInStick && score < 100f) score -= 1000f;
                score -= height * 2f;
                // Uncovering a fruit that then meets its twin is worth a little.
                if (piles[s].Count > run && piles[s][^(run + 1)] == level + 1) score += 3f;
                // On a tie the pair found first stays.
                if (score > best.Score) best = (s, t, score);
            }
        }
        return (best.From, best.To);
    }

    private static int TopRun(List<int> pile)
    {
        // An empty pile gives 0, because the count test stops the loop before the top is read.
        var n = 0;
        while (n < pile.Count && pile[pile.Count - 1 - n] == pile[^1]) n++;
        return n;
    }
}
