using Engine.Audio.Capture;

/// <summary>
/// What a voice game's start prompt says. With no microphone the held keys stand in for the voice,
/// and the player has to be told which: the prompt then gains a line naming them.
/// </summary>
public static class VoicePrompt
{
    /// <summary>Whether held keys stand in for the microphone in this run.</summary>
    public static bool IsStandInInUse => MicrophoneSystem.Current.Source is KeyHeldMicrophoneSource;

    /// <summary>The line naming the stand-in keys, e.g. "Hold SPACE or 1-5 to sing".</summary>
    public static string KeysLine(string verb = "sing") => "Hold SPACE or 1-5 to " + verb;

    /// <summary>The game's prompt, with the stand-in keys on a line of their own when they are in use.</summary>
    public static string StartPrompt(string prompt, string verb = "sing") =>
        IsStandInInUse ? prompt + "\n" + KeysLine(verb) : prompt;
}
