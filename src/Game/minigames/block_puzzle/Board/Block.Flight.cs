/*
 * Flies a collected block's picture from its cell to its icon in the target bar. ClearBlock calls
 * StartFlight, which starts the BreakTargetBlock coroutine on this cell. The cell's own gem
 * renderer does the flying, so it is put back in place afterwards, and the target display is
 * updated only on landing.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Orvalen;

namespace BlockPuzzle;

public sealed partial class Block
{
    public const float FlightSeconds = 1.2f;
    public const int FlightSortingOrder = 60;

    /// <summary>
    /// Carries the id into the coroutine, which copies it before its first wait.
    /// </summary>
    private int flightId;
    private Action? punchDone;

    /// <summary>Sends the collected block's picture from this cell to its target in the bar.</summary>
    private void StartFlight(int id)
    {
        flightId = id;
        if (gem == null) return;
        StartCoroutine(BreakTargetBlock(FlightSeconds));
    }

    /// <summary>The flight of a collected block: it swells, then rides a curve to its icon, which punches when it lands.</summary>
    public IEnumerator BreakTargetBlock(float time)
    {
        var picture = gem!;
        var id = flightId;
        var bar = gamePlay?.gamePlayUI?.targetLevel;
        var icon = bar?.GetIconTarget(id);
        // Ids above 10 fly as gem icons; the others fly as their block picture.
        picture.Sprite = id > 10 ? theme?.GetGemIcon(id) : theme?.GetSpriteCurrentTheme(id);
        picture.Color = Color.White;
        picture.SortingOrder = FlightSortingOrder;
        var grow = picture.Transform;
        Tweener.Kill(grow, true);
        grow.LocalScale = Vector3.One;
        grow.TweenScale(1.2f, 0.4f).SetDelay(0.1f);
        grow.TweenScale(1f, 0.15f).SetDelay(0.6f);
        var random = gamePlay?.random;
        var p0 = picture.Transform.Position with { Z = -1f };
        var p3 = IconWorld(icon) ?? p0;
        // The first control point lies up to 3 units to either side and up to 3 below the start,
        // so the picture dips before it rises.
        var p1 = p0 + new Vector3(random?.Range(-3f, 3f) ?? 0f, -(random?.Range(0f, 3f) ?? 0f), 0f);
        var p2 = random != null ? Extentions.RandomInBound(p0, p3, random) : p3;
        // With 1.2 s in all, 0.5 s goes to the swelling (0.1 delay + 0.4 growth) and 0.7 s to the
        // ride. The shrink back begins at 0.6 s, already under way.
        var fly = time - 0.4f - 0.1f;
        yield return Yielders.Get(time - fly);
        var elapsed = 0f;
        while (elapsed < fly)
        {
            elapsed += Time.DeltaTime;
            picture.Transform.Position = Bezier(p0, p1, p2, p3, Math.Clamp(elapsed / fly, 0f, 1f));
            yield return null;
        }
        // The renderer returns to its cell, empty and at its normal order, ready for the next gem
        // there.
        picture.Sprite = null;
        picture.SortingOrder = 4;
        picture.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        picture.Transform.LocalScale = Vector3.One;
        punchDone ??= () => gamePlay?.UpdateTargetLevel();
        // Without an icon there is nothing to punch, so the update runs at once.
        if (icon != null)
        {
            Tweener.Kill(icon, true);
            icon.TweenPunchScale(new Vector3(0.1f), 0.1f).OnComplete(punchDone);
        }
        else punchDone();
    }

    /// <summary>
    /// Goes from the icon's screen point to the play camera's world, since the bar lies on a
    /// canvas. Null when the icon or camera is missing, and the flight then ends where it began.
    /// </summary>
    private Vector3? IconWorld(Transform? icon)
    {
        var camera = gamePlay?.playCamera;
        if (icon is not Engine.UI.RectTransform rect || camera == null) return null;
        var world = camera.ScreenToWorldPoint(ScreenPoints.Of(rect));
        return new Vector3(world.X, world.Y, -1f);
    }

    /// <summary>
    /// Cubic curve: t = 0 gives p0 and t = 1 gives p3; at 0.5 the weights are 1/8, 3/8, 3/8 and
    /// 1/8.
    /// </summary>
    private static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }
}
