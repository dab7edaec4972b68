using System.Numerics;
using Engine;

namespace Orvalen.Minecraft;

/// <summary>
/// Builds a gentle slope from the sheep's ledge down (or across) to the finish platform: each column
/// that appears is stopped where the straight line between the two crosses its x, by tapping the
/// frame before the column passes that height. It declines the skin popup.
/// </summary>
public sealed class BlockStopPlayer : AutoPlayer
{
    // Above the banners along the bottom, below the hint and the bars.
    private static readonly Vector2 TapAt = new(Screen.Width * 0.5f, Screen.Height * 0.55f);

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (SkinDecliningIdlePlayer.OpenSkinPopup() is { } noThanks)
            {
                yield return Gesture.Wait(0.6f);
                yield return Gesture.Tap(PointOf(noThanks));
                yield return Gesture.Wait(0.5f);
                continue;
            }
            if (Find("Ledge") is { } && Find("FinishLine") is { } && Find("Tut") is { }) break;
            yield return Gesture.Wait(0.1f);
        }
        var ledge = Find("Ledge")!.Transform.Position;
        var finish = Find("FinishLine")!.Transform.Position;
        // The first tap sets the first column moving; one that lands on the fading loading cover is tried again.
        while (Find("Cube0") == null)
        {
            yield return Gesture.Tap(TapAt);
            yield return Gesture.Wait(0.2f);
        }
        for (var i = 0; ; i++)
        {
            GameObject? cube = null;
            for (var wait = 0; wait < 30 && cube == null; wait++)
            {
                cube = Find("Cube" + i);
                if (cube == null) yield return Gesture.Wait(0f);
            }
            if (cube == null) break;
            var x = cube.Transform.Position.X;
            var target = ledge.Y + ((finish.Y - ledge.Y) * (x - ledge.X) / (finish.X - ledge.X));
            var last = cube.Transform.Position.Y;
            yield return Gesture.Wait(0f);
            while (true)
            {
                var y = cube.Transform.Position.Y;
                var step = y - last;
                last = y;
                // Where it will be next frame brackets the line: stop it now.
                if (step != 0f && (y - target) * (y + step - target) <= 0f) break;
                yield return Gesture.Wait(0f);
            }
            yield return Gesture.Tap(TapAt);
        }
        while (true) yield return Gesture.Wait(1f);
    }
}
