/*
 * Gives tests two plain floats to tween, with static accessors that take the box as an argument,
 * so no closure is needed per tween.
 */
namespace Engine.Tests.Tweening;

/// <summary>Something with fields to tween.</summary>
internal sealed class ValueBox
{
    public float X;
    public float Y;

    public static readonly Func<ValueBox, float> GetX = static b => b.X;
    public static readonly Action<ValueBox, float> SetX = static (b, v) => b.X = v;
    public static readonly Func<ValueBox, float> GetY = static b => b.Y;
    public static readonly Action<ValueBox, float> SetY = static (b, v) => b.Y = v;
}
