namespace Engine.Audio.Capture;

/// <summary>A stand-in source without a device clock: the frame asks it for the real time that passed.</summary>
public interface IFrameDrivenMicrophoneSource : IMicrophoneSource
{
    void AdvanceFrame(double realSeconds);
}
