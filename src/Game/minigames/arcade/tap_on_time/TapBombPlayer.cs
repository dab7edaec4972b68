using Engine;
using Engine.ThreeD;

namespace Orvalen.TapCorrect;

/// <summary>
/// Stops each mark's pointer on its green zone in turn. A challenge ends with the last hit; free
/// play's turn ends once the fresh bomb is up with its first pointer moving.
/// </summary>
public sealed class TapBombPlayer : AutoPlayer
{
    public const float Aim = 0.05f;

    public override IEnumerable<Gesture> Play()
    {
        var hits = 0;
        var marks = 0;
        GameObject? done = null;
        while (true)
        {
            var pointer = Find("Pointer");
            marks = Math.Max(marks, CountMarks());
            if (hits > 0 && hits >= marks && pointer != null && pointer != done)
            {
                yield return Gesture.Wait(0.3f);
                yield break;
            }
            if (pointer == null || pointer == done || !OnTarget(pointer))
            {
                yield return Gesture.Wait();
                continue;
            }
            yield return Gesture.Tap(TapTimingPlayer.TapAt);
            yield return Gesture.Wait(0.05f);
            if (!pointer.ActiveInHierarchy)
            {
                done = pointer;
                hits++;
            }
        }
    }

    private static int CountMarks()
    {
        var n = 0;
        while (Find("TapBomb" + n) != null) n++;
        return n;
    }

    private static bool OnTarget(GameObject pointer)
    {
        var at = pointer.GetComponent<Transform3D>();
        var target = pointer.Transform.Parent?.Find("PointCheck")?.GameObject.GetComponent<Transform3D>();
        return at != null && target != null && MathF.Abs(at.Position.X - target.Position.X) < Aim;
    }
}
