using Engine.Tweening;

namespace Engine.Animation;

/// <summary>A value at a time. Its ease, when given, shapes the segment that leaves this key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease? Ease = null);
