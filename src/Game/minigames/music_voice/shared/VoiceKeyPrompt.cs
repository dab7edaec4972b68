using Engine.Audio.Capture;

/// <summary>
/// What a start prompt adds when no real microphone listens and held keys stand in for the voice,
/// so a player on a desktop without one knows how to sing.
/// </summary>
public static class VoiceKeyPrompt
{
    public static bool StandInListens => MicrophoneSystem.Current.Source is KeyHeldMicrophoneSource;

    /// <summary>The keys' line, or empty while a real microphone (or a file) listens.</summary>
    public static string Line(string keys) => StandInListens ? keys : "";
}
