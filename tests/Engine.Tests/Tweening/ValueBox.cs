namespace Engine.Tests.Tweening;

/// <summary>Something with fields to tween, and a log of what happened to it.</summary>
internal sealed class ValueBox
{
    public float X;
    public float Y;
    public readonly List<string> Events = new();

    public static readonly Func<ValueBox, float> GetX = static b => b.X;
    public static readonly Action<ValueBox, float> SetX = static (b, v) => b.X = v;
    public static readonly Func<ValueBox, float> GetY = static b => b.Y;
    public static readonly Action<ValueBox, float> SetY = static (b, v) => b.Y = v;
}
