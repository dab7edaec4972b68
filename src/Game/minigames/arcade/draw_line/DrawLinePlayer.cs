using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.DrawLine;

/// <summary>
/// Measures the outlines on screen (a circle's width is its diameter; a half circle's pencil line
/// covers half of it), then pulls the finger to just over their length and lets go.
/// </summary>
public sealed class DrawLinePlayer : AutoPlayer
{
    /// <summary>Aim a little over the exact length, in the middle of the winning band.</summary>
    public const float Aim = 1.005f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find("Finger") is not { } finger || Find("BarParent") is not { } foot || Find("Line1") is not { } line1)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var length = Aim * Length(line1);
            if (Find("Line2") is { } line2) length += Aim * Length(line2);
            if (HalfCircle(line1)) length *= 0.5f;
            var board = (RectTransform)finger.Transform.Parent!;
            var fingerRt = (RectTransform)finger.Transform;
            var footRt = (RectTransform)foot.Transform;
            var from = PointOf(finger);
            var to = board.TransformPoint(new Vector2(fingerRt.AnchoredPosition.X, footRt.AnchoredPosition.Y + length));
            yield return Gesture.Drag(from, to, 0.8f);
            yield return Gesture.Wait(6f);
        }
    }

    private static float Length(GameObject line) => ((RectTransform)line.Transform).SizeDelta.X * MathF.PI;

    /// <summary>A half circle's ring starts at its left end: its pencil line is only the top half.</summary>
    private static bool HalfCircle(GameObject line) => line.GetComponent<Image>() is { FillOrigin: 3 };
}
