namespace Engine.Audio.Capture;

/// <summary>An input device as the game lists it.</summary>
public readonly record struct MicrophoneDevice(string Name, bool IsDefault);
