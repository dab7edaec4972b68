namespace Engine.Audio;

/// <summary>
/// Somewhere the mixed sound goes: a sound card, a null device paced by a timer, or an offline
/// buffer for tests. The output calls the renderer from its own thread (or, for offline outputs,
/// from the frame) and never waits on the game.
/// </summary>
public interface IAudioOutput : IDisposable
{
    string Name { get; }
    int SampleRate { get; }
    int Channels { get; }

    /// <summary>Time from a sample being rendered to it being heard.</summary>
    double LatencySeconds { get; }

    /// <summary>How far ahead of the rendered position commands are stamped, so a frame's commands arrive in time.</summary>
    int SchedulingLeadFrames { get; }

    /// <summary>Times the output had to play something the mixer had not rendered in time.</summary>
    long Underruns { get; }

    void Start(IAudioRenderer renderer);
    void Stop();
}
