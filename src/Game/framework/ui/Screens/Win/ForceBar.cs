using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// The win screen's multiplier bar: a handle slides to and fro over five segments, and the
/// segment under it says how many times the gold is paid.
/// </summary>
public sealed class ForceBar : Behaviour
{
    public const float SweepSeconds = 0.9f;

    public Tween handleAnimation;
    public RectTransform? handle;
    public float MaxPosition = 400f;
    public float MinPosition = -400f;
    public int[] values = [2, 4, 6, 4, 2];

    /// <summary>
    /// The multiplier under the handle. Segments are counted from the bar's start, not from 0, and a
    /// handle at or past either end counts as the end segment.
    /// </summary>
    public int GetValue()
    {
        var x = handle?.AnchoredPosition.X ?? MinPosition;
        var segment = (MaxPosition - MinPosition) / values.Length;
        var index = segment > 0f ? (int)MathF.Floor((x - MinPosition) / segment) : 0;
        return values[Math.Clamp(index, 0, values.Length - 1)];
    }

    /// <summary>Starts the handle's sweep from the bar's start (again, when the screen reopens).</summary>
    public void Play()
    {
        if (handle == null) return;
        if (handleAnimation.IsActive) handleAnimation.Kill();
        handle.AnchoredPosition = handle.AnchoredPosition with { X = MinPosition };
        handleAnimation = handle.TweenAnchoredMoveX(MaxPosition, SweepSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true)
            .SetTarget(handle);
    }

    public void StopRunning() => handleAnimation.Pause();
}
