/*
 * Holds at most one capture device open, from Start to Stop, and passes each block it delivers to
 * the sink given to Start. The device list is fixed at construction and Start looks names up in
 * it. A non-null capture field marks an open device. The engine is only borrowed:
 * DesktopAudioSession disposes it after the microphone has ended.
 */
using Engine.Audio.Capture;
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Backends.MiniAudio.Devices;
using SoundFlow.Enums;
using SoundFlow.Structs;

namespace Engine.Desktop.Audio;

/// <summary>Captures a real input device through SoundFlow, mono at the requested rate, straight into the recording ring.</summary>
internal sealed class SoundFlowMicrophoneSource : IMicrophoneSource
{
    private readonly MiniAudioEngine engine;
    private readonly DeviceInfo[] infos;
    private AudioCaptureDevice? capture;
    private IMicrophoneSink? sink;

    public SoundFlowMicrophoneSource(MiniAudioEngine engine, DeviceInfo[] realDevices)
    {
        this.engine = engine;
        infos = realDevices;
        var list = new List<MicrophoneDevice>();
        var anyDefault = realDevices.Any(d => d.IsDefault);
        // If no device is flagged as default, the first one is: two unflagged devices give true,
        // false.
        for (var i = 0; i < realDevices.Length; i++) list.Add(new MicrophoneDevice(realDevices[i].Name, realDevices[i].IsDefault || (!anyDefault && i == 0)));
        Devices = list;
    }

    public string Description => $"capture device '{Devices.FirstOrDefault(d => d.IsDefault).Name}' ({Devices.Count} found)";
    public IReadOnlyList<MicrophoneDevice> Devices { get; }

    public void Start(string deviceName, int sampleRate, IMicrophoneSink recordingSink)
    {
        // Start overwrites the capture field, so a device still open must be closed first.
        Stop();
        // An unknown name throws here, after the earlier capture has ended; among equal names the
        // first wins.
        var info = infos.First(d => d.Name == deviceName);
        var format = new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = sampleRate, Layout = AudioFormat.GetLayoutFromChannels(1) };
        // Set before the device starts, so the first block already has a destination.
        sink = recordingSink;
        try
        {
            capture = engine.InitializeCaptureDevice(info, format, new MiniAudioDeviceConfig { PeriodSizeInMilliseconds = 10 });
            capture.OnAudioProcessed += OnCaptured;
            capture.Start();
        }
        catch
        {
            // A device opened but not started still holds a native handle.
            var failed = capture;
            capture = null;
            sink = null;
            if (failed != null)
            {
                failed.OnAudioProcessed -= OnCaptured;
                failed.Dispose();
            }
            throw;
        }
    }

    /// <summary>
    /// The span is valid only during this call, so the sink must use or copy the samples before
    /// returning.
    /// </summary>
    private void OnCaptured(Span<float> samples, Capability capability) => sink?.Write(samples);

    public void Stop()
    {
        if (capture == null) return;
        // Unsubscribing first keeps new blocks from the sink while the device shuts down.
        capture.OnAudioProcessed -= OnCaptured;
        capture.Stop();
        capture.Dispose();
        capture = null;
        sink = null;
    }

    public void Dispose() => Stop();
}
