/*
 * Checks how MicrophoneInput and MicrophoneVolume turn recorded samples into loudness, using
 * substitute sources in place of a real microphone. A source is installed in the runtime's
 * MicrophoneSystem, Init starts the recording, and host steps move it forward before readings are
 * compared. The sources cover a recorded file, held keys, a settable feed, a device that delivers
 * nothing and one that cannot be opened. Several tests also watch the global sleep setting, which
 * a working recording holds on and gives back when its object is destroyed.
 */
using Engine;
using Engine.Audio;
using Engine.Audio.Capture;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.framework.ui.Kit;

public sealed class MicrophoneInputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Installs the source before the component exists, so that the Init made by the caller already
    /// finds it. The system is created once per host and reused, so a second call within one test
    /// replaces the source of the first.
    /// </summary>
    private MicrophoneInput Listen(IMicrophoneSource source)
    {
        host.Runtime.GetOrAddSystem(() => new MicrophoneSystem(host.Runtime)).UseSource(source);
        var go = new GameObject("Voice");
        var mic = go.AddComponent<MicrophoneInput>();
        mic.audioSource = go.AddComponent<AudioSource>();
        return mic;
    }

    [Fact]
    public void ARecordedFileIsReadBackAsTheSameLoudnessCurve()
    {
        // Two seconds whose loudness climbs and falls in quarter-second steps, as a square wave so the
        // sign flips but the magnitude is what the curve says.
        float[] curve = [0.05f, 0.2f, 0.4f, 0.8f, 1f, 0.6f, 0.1f, 0f];
        var samples = new float[2 * MicrophoneInput.SampleRate];
        // The eight curve values share the two seconds evenly: i * 8 / Length stays 0 for the
        // first eighth, then becomes 1, and so on. The sign flips every 147 samples and leaves the
        // magnitude alone.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = curve[i * curve.Length / samples.Length] * ((i / 147 & 1) == 0 ? 1 : -1);
        // The random part of the name keeps test runs that overlap from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"voice-{Guid.NewGuid():N}.wav");
        WavFile.Write(path, samples, 1, MicrophoneInput.SampleRate);
        try
        {
            var mic = Listen(new FileMicrophoneSource(path));
            mic.Init();
            // Nothing has been stepped yet, so the reading is still zero although Init has already
            // switched the sleep setting.
            Assert.Equal(0f, mic.GetCurrentMicVolume());
            Assert.True(ScreenSleep.NeverSleep);

            var seen = new HashSet<float>();
            for (var f = 0; f < 3 * 60; f++)
            {
                host.Step();
                var position = Microphone.GetPosition(mic.microphoneName);
                // The position is where the next sample goes, so the newest one lies just before
                // it. Adding the length first keeps the index valid at position 0, where it
                // becomes Length - 1, the end of the loop.
                var expected = MathF.Abs(samples[(position - 1 + samples.Length) % samples.Length]);
                var reading = mic.GetCurrentMicVolume();
                // Four decimals leave room for rounding on the way through the file.
                Assert.Equal(expected, reading, 4);
                seen.Add(MathF.Round(reading, 2));
            }
            // The first argument is the expected subset: each reading, rounded to two decimals,
            // must be one of the curve's own values.
            Assert.Superset(seen, new HashSet<float>(curve.Select(c => MathF.Round(c, 2))));
            Assert.True(mic.audioSource!.IsPlaying);

            // Destroying at once, not at the end of a frame, lets the next two lines check
            // straight away that the recording has stopped and the sleep setting is released.
            GameObject.DestroyImmediate(mic.GameObject);
            Assert.False(ScreenSleep.NeverSleep);
            Assert.False(Microphone.IsRecording(null));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(Key.Space, 0.5f)]
    [InlineData(Key.D1, 0.030f)]
    [InlineData(Key.D2, 0.047f)]
    [InlineData(Key.D3, 0.060f)]
    [InlineData(Key.D4, 0.072f)]
    [InlineData(Key.D5, 0.088f)]
    public void EachStandInKeyHeldIsAVoiceOfExactlyItsLoudness(Key key, float loudness)
    {
        var mic = Listen(KeyHeldMicrophoneSource.ForVoiceKeys());
        mic.Init();
        host.Input.SetKey(key, true);
        // The exact loudness must be there from the first frame after the key goes down, with no
        // fade-in and no tolerance.
        for (var f = 0; f < 20; f++)
        {
            host.Step();
            Assert.Equal(loudness, mic.GetCurrentMicVolume());
        }
        // Every recorded sample, not only the newest, has that magnitude: the games may read any one.
        var recorded = new float[Microphone.GetPosition(null)];
        // Without this an empty buffer would let the check of all samples pass with nothing
        // checked.
        Assert.True(recorded.Length > 0);
        mic.audioSource!.Clip!.GetData(recorded, 0);
        Assert.All(recorded, s => Assert.Equal(loudness, MathF.Abs(s)));

        host.Input.SetKey(key, false);
        // After the release the newest sample has to drop below 0.01, well under the quietest
        // key's 0.030.
        host.Step(2);
        Assert.True(mic.GetCurrentMicVolume() < 0.01f);
    }

    /// <summary>
    /// Opens without complaint but ignores the sink it is given, so a recording starts and no
    /// sample ever arrives.
    /// </summary>
    private sealed class SilentDevice : IMicrophoneSource
    {
        public string Description => "a device that never delivers";
        public IReadOnlyList<MicrophoneDevice> Devices { get; } = [new MicrophoneDevice("Busy mic", true)];
        public void Start(string deviceName, int sampleRate, IMicrophoneSink sink) { }
        public void Stop() { }
        public void Dispose() { }
    }

    /// <summary>
    /// Lists a device like any other but throws on Start, as happens when another program holds the
    /// microphone.
    /// </summary>
    private sealed class UnopenableDevice : IMicrophoneSource
    {
        public string Description => "a device that fails to open";
        public IReadOnlyList<MicrophoneDevice> Devices { get; } = [new MicrophoneDevice("Taken mic", true)];
        public void Start(string deviceName, int sampleRate, IMicrophoneSink sink) => throw new InvalidOperationException("device busy");
        public void Stop() { }
        public void Dispose() { }
    }

    [Fact]
    public void ADeviceThatNeverDeliversOrNeverOpensReadsSilenceAndHoldsNothingUp()
    {
        var silent = Listen(new SilentDevice());
        silent.Init();
        // Half a second beyond the timeout, so the wait has been given up and logged by the time
        // the log is read.
        host.Advance(MicrophoneInput.StartTimeoutSeconds + 0.5);
        Assert.Equal(0f, silent.GetCurrentMicVolume());
        Assert.False(silent.audioSource!.IsPlaying);
        Assert.Contains(host.LogSink.Lines, l => l.Message.Contains("delivered nothing"));

        // Replaces the silent source on the same host. The exception from Start must not escape
        // from Init or the following steps.
        var taken = Listen(new UnopenableDevice());
        taken.Init();
        host.Step(3);
        Assert.Equal(0f, taken.GetCurrentMicVolume());
        Assert.Equal(0f, taken.GetMicVolume());
    }

    [Fact]
    public void WithoutAMicrophoneEveryReadingIsZeroAndTheSleepSettingIsLeftAlone()
    {
        // No source is installed and no AudioSource is assigned, so Init has to cope with both
        // being absent.
        var go = new GameObject("Voice");
        var mic = go.AddComponent<MicrophoneInput>();
        mic.Init();
        host.Step(5);
        Assert.Equal(0f, mic.GetCurrentMicVolume());
        Assert.False(ScreenSleep.NeverSleep);
    }


    [Fact]
    public void TheMeterWritesTheNewestMagnitudeTimesTenThousandOnceSamplesArrive()
    {
        var feed = new FeedMicrophoneSource();
        host.Runtime.GetOrAddSystem(() => new MicrophoneSystem(host.Runtime)).UseSource(feed);
        var root = Canvas.Create().RectTransform;
        var text = root.AddChild("Vol", Anchors.Center, size: new(100, 50)).GameObject.AddComponent<Text>();
        var meter = new GameObject("Meter").AddComponent<MicrophoneVolume>();
        meter.txtVol = text;
        // Steps alone must not write to the text; it stays empty until the feed is given a
        // loudness.
        host.Step(3);
        Assert.Equal("", text.Value);

        feed.Loudness = 0.0472f;
        // 0.0472 times 10000 is shown as 472, while volumeLevel keeps the unscaled value.
        host.Step(2);
        Assert.Equal(0.0472f, meter.volumeLevel);
        Assert.Equal("472", text.Value);
    }
}
