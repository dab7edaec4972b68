using System.Numerics;
using Engine;

namespace Orvalen.TapCorrect;

/// <summary>The swings the tap games are timed against: an object gliding to and fro without end.</summary>
public static class TapSwing
{
    /// <summary>From where the object stands to <paramref name="width"/> to its right and back, each way in <paramref name="seconds"/>.</summary>
    public static TapTween Across(Transform swinging, float width, float seconds) =>
        TapTween.On(swinging.GameObject, TapTweenKind.SwingTo, swinging.LocalPosition + new Vector3(width, 0f, 0f), seconds);
}
