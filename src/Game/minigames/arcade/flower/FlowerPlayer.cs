using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>Taps the petals still on the flower, one after another, until none is left.</summary>
public sealed class FlowerPlayer : AutoPlayer
{
    /// <summary>A petal this close to the flower's heart is still on it; plucked ones fall away fast.</summary>
    private const float OnFlowerRadius = 5f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            var flower = Find("Flower");
            if (flower == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var petal = PetalStillOn(flower);
            if (petal == null)
            {
                yield return Gesture.Wait(0.5f);
                continue;
            }
            yield return Gesture.Tap(PointOf(petal));
            yield return Gesture.Wait(0.3f);
        }
    }

    private static GameObject? PetalStillOn(GameObject flower)
    {
        var heart = flower.Transform.Position;
        for (var i = 0; i < flower.Transform.ChildCount; i++)
        {
            var child = flower.Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf || !child.GameObject.Name.StartsWith("Petal", StringComparison.Ordinal)) continue;
            var at = child.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(heart.X, heart.Y)) < OnFlowerRadius) return child.GameObject;
        }
        return null;
    }
}
