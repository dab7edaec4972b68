using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// Sweeps the scanner over the object row by row, as a player hunting for what is hidden; once the
/// scan bar starts to fill it leaves the scanner there until the scan is done.
/// </summary>
public sealed class XRayPlayer : AutoPlayer
{
    private const float RowStep = 1.3f;
    private const float ColumnStep = 5f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            var scanner = Find("MachineScan");
            var outside = Find("XRayOut");
            if (scanner == null || outside?.GetComponent<SpriteRenderer>() is not { } look)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var bounds = look.WorldBounds;
            var columns = Math.Max(1, (int)MathF.Ceiling(bounds.Width / ColumnStep));
            for (var y = bounds.Max.Y - 0.5f; y > bounds.Min.Y; y -= RowStep)
            {
                for (var c = 0; c < columns; c++)
                {
                    scanner = Find("MachineScan");
                    if (scanner == null) yield break;
                    var x = bounds.Min.X + ((c + 0.5f) * bounds.Width / columns);
                    var from = PointOf(scanner);
                    var to = ScreenPoints.FromWorld(new Vector2(x, y), Camera.Main);
                    yield return Gesture.Drag(from, to, 0.2f);
                    yield return Gesture.Wait(0.15f);
                    while (Scanning()) yield return Gesture.Wait(0.2f);
                }
            }
        }
    }

    /// <summary>The scan bar has begun to fill: the scanner is over the hidden spot.</summary>
    private static bool Scanning() => Find("ScanFill")?.GetComponent<Image>() is { FillAmount: > 0f };
}
