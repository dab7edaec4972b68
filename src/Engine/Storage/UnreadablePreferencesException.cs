namespace Engine.Storage;

/// <summary>The preferences file opened but is not one of ours, or is damaged.</summary>
internal sealed class UnreadablePreferencesException(string message) : Exception(message);
