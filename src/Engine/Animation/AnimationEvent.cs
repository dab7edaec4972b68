namespace Engine.Animation;

/// <summary>A named moment in a clip, delivered to the receivers on the animated object.</summary>
public sealed record AnimationEvent(float Time, string Name, object? Argument = null);
