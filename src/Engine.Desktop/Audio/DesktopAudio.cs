using Engine.Audio;
using Engine.Audio.Capture;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Structs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Connects the engine's audio to the machine at start: SoundFlow's default playback device, or its
/// null device where none can be opened, or a timer-paced null output where SoundFlow cannot run at
/// all; and the default capture device, or a stand-in (a WAV file, else the Space key). A machine
/// without sound card or microphone is a normal case: one log line each, never an error.
/// </summary>
public static class DesktopAudio
{
    // The name miniaudio gives its null backend's devices.
    internal const string NullDevicePrefix = "Discard all samples";

    /// <summary>Opens the devices now and hands them to the runtime before returning.</summary>
    public static DesktopAudioSession Start(Runtime runtime, string? micFile = null, bool forceNullOutput = false, string mixerName = DesktopOptions.DefaultMixerName)
    {
        var session = Begin(runtime);
        session.Apply(Open(session.SampleRate, micFile, forceNullOutput, mixerName, CancellationToken.None));
        return session;
    }

    /// <summary>
    /// Opens the devices on a worker thread, so the first frame need not wait for them; the runtime
    /// takes them at the start of the frame after they are ready. Until then sound plays into the
    /// runtime's offline output, silent but keeping every position moving.
    /// </summary>
    public static DesktopAudioSession StartInBackground(Runtime runtime, string? micFile = null, string mixerName = DesktopOptions.DefaultMixerName)
    {
        var session = Begin(runtime);
        session.OpenInBackground((sampleRate, cancel) => Open(sampleRate, micFile, forceNull: false, mixerName, cancel));
        return session;
    }

    private static DesktopAudioSession Begin(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var audio = runtime.GetOrAddSystem(() => new AudioSystem(runtime));
        runtime.GetOrAddSystem(() => new MicrophoneSystem(runtime));
        return new DesktopAudioSession(runtime, audio.SampleRate);
    }

    // Touches nothing of the runtime, so it may run on any thread.
    private static OpenedAudio Open(int sampleRate, string? micFile, bool forceNull, string mixerName, CancellationToken cancel)
    {
        MiniAudioEngine? engine = null;
        string? reason = null;
        try
        {
            engine = new MiniAudioEngine();
            engine.UpdateAudioDevicesInfo();
        }
        catch (Exception ex)
        {
            engine?.Dispose();
            engine = null;
            reason = $"SoundFlow is unavailable ({ex.GetType().Name}: {ex.Message})";
        }

        var output = engine == null ? new PacedNullAudioOutput(sampleRate) : OpenOutput(engine, sampleRate, forceNull, mixerName, cancel, ref reason);
        var microphone = ChooseMicrophone(engine, micFile, out var micWarning);
        return new OpenedAudio(engine, output, reason, microphone, micWarning);
    }

    private static IAudioOutput OpenOutput(MiniAudioEngine engine, int sampleRate, bool forceNull, string mixerName, CancellationToken cancel, ref string? reason)
    {
        var devices = engine.PlaybackDevices;
        DeviceInfo? nullDevice = devices.FirstOrDefault(d => IsNullDevice(d.Name));
        if (nullDevice is { Name: null }) nullDevice = null;
        if (!forceNull && devices.Any(d => !IsNullDevice(d.Name)))
        {
            var def = devices.FirstOrDefault(d => d.IsDefault && !IsNullDevice(d.Name));
            var output = new SoundFlowAudioOutput(engine, def.Name == null ? null : def, sampleRate, $"sound card '{def.Name ?? "default"}'", mixerName);
            if (TryStart(output, out var failure)) return output;
            reason = $"the default playback device could not be opened ({failure})";
        }
        else
        {
            reason = forceNull ? "null output asked for" : "no sound card";
        }

        if (nullDevice == null)
        {
            reason += "; SoundFlow lists no null device";
            return new PacedNullAudioOutput(sampleRate);
        }
        var nullOutput = new SoundFlowAudioOutput(engine, nullDevice, sampleRate, "SoundFlow null device", mixerName);
        if (!TryStart(nullOutput, out var nullFailure))
        {
            reason += $"; SoundFlow's null device cannot be opened ({nullFailure})";
            return new PacedNullAudioOutput(sampleRate);
        }
        var pace = MeasurePull(nullOutput, sampleRate, cancel);
        if (pace < 0.5 || pace > 2.0)
        {
            reason += $"; SoundFlow's null device pulls at {pace:0.##} x real time, so a timer paces the mixer";
            return new PacedNullAudioOutput(sampleRate);
        }
        return nullOutput;
    }

    internal static bool IsNullDevice(string? name) => name != null && name.StartsWith(NullDevicePrefix, StringComparison.Ordinal);

    // Probes the device once so the choice is made here, not discovered by a broken game later.
    private static bool TryStart(SoundFlowAudioOutput output, out string failure)
    {
        try
        {
            output.Start(new SilentRenderer(output.SampleRate));
            output.Stop();
            failure = "";
            return true;
        }
        catch (Exception ex)
        {
            failure = ex.Message;
            try { output.Stop(); } catch (Exception) { /* it never started */ }
            return false;
        }
    }

    // A null device that never asks for audio would freeze every position; check it pulls at a real pace.
    // A quit during the measurement ends it early: its result is not used then.
    private static double MeasurePull(SoundFlowAudioOutput output, int sampleRate, CancellationToken cancel)
    {
        var probe = new SilentRenderer(sampleRate);
        try
        {
            output.Start(probe);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 150 && !cancel.IsCancellationRequested) Thread.Sleep(10);
            var seconds = clock.Elapsed.TotalSeconds;
            output.Stop();
            return probe.Frames / seconds / sampleRate;
        }
        catch (Exception)
        {
            try { output.Stop(); } catch (Exception) { /* already down */ }
            return 0;
        }
    }

    private static IMicrophoneSource ChooseMicrophone(MiniAudioEngine? engine, string? micFile, out string? warning)
    {
        warning = null;
        if (!string.IsNullOrEmpty(micFile))
        {
            try
            {
                return new FileMicrophoneSource(micFile);
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                warning = $"Microphone file '{micFile}' cannot be used ({ex.Message})";
            }
        }
        if (engine != null)
        {
            var real = engine.CaptureDevices.Where(d => !IsNullDevice(d.Name)).ToArray();
            if (real.Length > 0) return new SoundFlowMicrophoneSource(engine, real);
        }
        return KeyHeldMicrophoneSource.ForVoiceKeys();
    }

    private sealed class SilentRenderer(int sampleRate) : IAudioRenderer
    {
        private long frames;
        public int SampleRate => sampleRate;
        public long Frames => Interlocked.Read(ref frames);

        public void Render(Span<float> interleaved, int channels)
        {
            interleaved.Clear();
            Interlocked.Add(ref frames, interleaved.Length / channels);
        }
    }
}
