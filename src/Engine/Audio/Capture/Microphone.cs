namespace Engine.Audio.Capture;

/// <summary>
/// Microphone access for game code: record the default (or a named) device into a looping clip and
/// read the recording position; the samples are in the clip (<see cref="AudioClip.GetData"/>).
/// </summary>
public static class Microphone
{
    private static MicrophoneSystem M => MicrophoneSystem.Current;

    /// <summary>Device names; empty when the machine has no microphone and no stand-in was chosen.</summary>
    public static IReadOnlyList<MicrophoneDevice> Devices => M.Devices;

    /// <summary>Starts recording (null or empty name = the default device); null when there is nothing to record from.</summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSeconds, int frequency) =>
        M.Start(deviceName, loop, lengthSeconds, frequency);

    public static void End(string? deviceName) => M.End(deviceName);

    public static bool IsRecording(string? deviceName) => M.IsRecording(deviceName);

    /// <summary>The sample index the next captured sample goes to.</summary>
    public static int GetPosition(string? deviceName) => M.GetPosition(deviceName);
}
