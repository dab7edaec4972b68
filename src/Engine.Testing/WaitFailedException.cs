namespace Engine.Testing;

/// <summary>A scripted wait ran out: it names the frame and what was waited for.</summary>
public sealed class WaitFailedException(string message) : Exception(message);
