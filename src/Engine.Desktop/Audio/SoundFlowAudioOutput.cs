using Engine.Audio;
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Backends.MiniAudio.Devices;
using SoundFlow.Enums;
using SoundFlow.Structs;

namespace Engine.Desktop.Audio;

/// <summary>A SoundFlow (miniaudio) playback device that pulls the engine's mixer from the device's thread.</summary>
internal sealed class SoundFlowAudioOutput : IAudioOutput
{
    // 10 ms periods, three of them: about 30 ms from mix to speaker, well under the 50 ms we allow.
    private const int PeriodMilliseconds = 10;
    private const int Periods = 3;

    private readonly MiniAudioEngine engine;
    private readonly DeviceInfo? device;
    private AudioPlaybackDevice? playback;
    private readonly string mixerName;
    private MixerFeedComponent? feed;

    public SoundFlowAudioOutput(MiniAudioEngine engine, DeviceInfo? device, int sampleRate, string name, string mixerName = DesktopOptions.DefaultMixerName)
    {
        this.mixerName = mixerName;
        this.engine = engine;
        this.device = device;
        SampleRate = sampleRate;
        Name = name;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 2;
    public double LatencySeconds => PeriodMilliseconds * Periods / 1000.0;
    public int SchedulingLeadFrames => SampleRate * PeriodMilliseconds / 1000;
    public long Underruns => feed?.Failures ?? 0;
    internal AudioPlaybackDevice? Playback => playback;

    public void Start(IAudioRenderer renderer)
    {
        var format = new AudioFormat { Format = SampleFormat.F32, Channels = Channels, SampleRate = SampleRate, Layout = AudioFormat.GetLayoutFromChannels(Channels) };
        var config = new MiniAudioDeviceConfig { PeriodSizeInMilliseconds = PeriodMilliseconds, Periods = Periods };
        playback = engine.InitializePlaybackDevice(device, format, config);
        // SoundFlow pans every component and the master at centre with an equal-power law, which
        // halves our already-mixed signal; the feed's volume gives that back so the mix arrives as made.
        feed = new MixerFeedComponent(engine, format, renderer, mixerName) { Volume = 2f };
        playback.MasterMixer.AddComponent(feed);
        playback.Start();
    }

    public void Stop()
    {
        if (playback == null) return;
        try
        {
            playback.Stop();
        }
        finally
        {
            if (feed != null) playback.MasterMixer.RemoveComponent(feed);
            playback.Dispose();
            playback = null;
        }
    }

    public void Dispose() => Stop();
}
