namespace Platform.Services.Camera;

/// <summary>One camera of the device list: its name and whether it faces the player.</summary>
public sealed record CameraDevice(string Name, bool IsFrontFacing);
