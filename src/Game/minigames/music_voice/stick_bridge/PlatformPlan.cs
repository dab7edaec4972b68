namespace Pexund.Minigame.StickBridge;

/// <summary>One platform of a level map: its centre's x and its width, in world units.</summary>
public readonly record struct PlatformPlan(float x, float width);
