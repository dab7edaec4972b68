using Engine;

/// <summary>How one theme dresses a part of the scene: a procedural texture (or none), its colour and second colour.</summary>
public readonly record struct DoReMiLook(string? Texture, Color Color, Color Second);
