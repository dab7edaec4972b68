using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// Pulls teeth the way a wary player does: never a tooth that looks decayed, never one that bit
/// before (the trap stays where it was), and only teeth still in the gum (pulled ones hang lower).
/// Declines the animal-choice popup when it shows.
/// </summary>
public sealed class ToothPlayer : AutoPlayer
{
    private const float Pause = 0.3f;

    public override IEnumerable<Gesture> Play()
    {
        var bitten = new HashSet<int>();
        GameObject? seen = null;
        Sprite? clean = null;
        while (true)
        {
            if (Find("NoThanks") is { } decline)
            {
                yield return Gesture.Wait(1f);
                yield return Gesture.Tap(PointOf(decline));
                yield return Gesture.Wait(0.8f);
                continue;
            }
            var row = Find("ToothAll");
            if (row == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (row != seen)
            {
                // A fresh row: the look most of its teeth share is a healthy tooth.
                seen = row;
                clean = CommonLook(row);
            }
            var pick = SafeTooth(row, clean, bitten);
            if (pick < 0)
            {
                yield return Gesture.Wait(0.3f);
                continue;
            }
            yield return Gesture.Tap(PointOf(row.Transform.GetChild(pick).GameObject));
            yield return Gesture.Wait(Pause);
            // The row vanishes when the animal bites: that tooth is the trap.
            if (!row.ActiveInHierarchy) bitten.Add(pick);
        }
    }

    private static Sprite? CommonLook(GameObject row)
    {
        var looks = new Dictionary<Sprite, int>();
        for (var i = 0; i < row.Transform.ChildCount; i++)
            if (Look(row, i) is { } sprite) looks[sprite] = looks.GetValueOrDefault(sprite) + 1;
        return looks.Count == 0 ? null : looks.MaxBy(static l => l.Value).Key;
    }

    /// <summary>The first tooth still in the gum that looks healthy and never bit.</summary>
    private static int SafeTooth(GameObject row, Sprite? clean, HashSet<int> bitten)
    {
        var teeth = row.Transform.ChildCount;
        var top = float.MinValue;
        for (var i = 0; i < teeth; i++) top = MathF.Max(top, row.Transform.GetChild(i).LocalPosition.Y);
        for (var i = 0; i < teeth; i++)
            if (row.Transform.GetChild(i).LocalPosition.Y > top - 0.01f && Look(row, i) == clean && !bitten.Contains(i)) return i;
        return -1;
    }

    private static Sprite? Look(GameObject row, int i) => row.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>()?.Sprite;
}
