namespace Engine.Rigs;

/// <summary>A named moment in a rig animation (a foot step, a beat), with optional values.</summary>
public sealed record RigEvent(float Time, string Name, int Int = 0, float Float = 0f, string? Text = null);
