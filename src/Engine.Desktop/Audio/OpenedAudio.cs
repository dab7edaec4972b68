using Engine.Audio;
using Engine.Audio.Capture;
using SoundFlow.Backends.MiniAudio;

namespace Engine.Desktop.Audio;

/// <summary>The devices chosen at start, not yet handed to a runtime; what it says goes to the log when they are.</summary>
internal sealed record OpenedAudio(MiniAudioEngine? Engine, IAudioOutput Output, string? Reason, IMicrophoneSource Microphone, string? MicrophoneWarning);
