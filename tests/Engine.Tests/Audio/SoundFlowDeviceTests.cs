/*
 * Runs the engine's playback and capture through real SoundFlow engines instead of the offline
 * rig. Playback feeds a constant level to a device and reads back what the device was given;
 * capture waits for samples to arrive in a microphone clip. Both depend on device callbacks, so
 * they wait for a condition before they assert.
 */
using Engine.Audio;
using Engine.Desktop.Audio;
using SoundFlow.Backends.MiniAudio;
using Engine.Audio.Capture;

namespace Engine.Tests.Audio;

[Collection(SoundFlowCollection.Name)]
public class SoundFlowDeviceTests
{
    /// <summary>
    /// Fills every channel with one value, so any sample of any block can stand for the whole mix.
    /// </summary>
    private sealed class Constant(float value) : IAudioRenderer
    {
        public int SampleRate => 44100;
        public void Render(Span<float> interleaved, int channels) => interleaved.Fill(value);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(-0.95f)]
    public void TheDeviceGetsTheMixAtTheLevelItWasMade(float level)
    {
        using var engine = new MiniAudioEngine();
        engine.UpdateAudioDevicesInfo();
        var device = engine.PlaybackDevices.First(d => DesktopAudio.IsNullDevice(d.Name) || d.IsDefault);
        var output = new SoundFlowAudioOutput(engine, device, 44100, "probe");
        float l = 0f, r = 0f;
        var blocks = 0;
        output.Start(new Constant(level));
        output.Playback!.OnAudioProcessed += (samples, _) =>
        {
            // An empty block has no samples to index and must not count as delivered audio.
            if (samples.Length == 0) return;
            Volatile.Write(ref l, samples[0]);
            Volatile.Write(ref r, samples[1]);
            // The count goes up after both levels are written, so a waiter that sees it also sees
            // levels from a finished block.
            Interlocked.Increment(ref blocks);
        };
        var asked = AudioThread.WaitUntil(() => Volatile.Read(ref blocks) >= 3);
        // The device is stopped before the first assertion, so a failure does not leave it
        // running.
        output.Stop();
        Assert.True(asked, "the device never asked for audio");
        // Near full scale too: nothing on the way may scale, clip or limit the finished mix.
        Assert.Equal(level, l, 4);
        Assert.Equal(level, r, 4);
    }

    [Fact]
    public void CaptureRecordsCleanMonoSamplesIntoTheRing()
    {
        using var host = new Engine.Testing.HeadlessHost();
        using var engine = new MiniAudioEngine();
        engine.UpdateAudioDevicesInfo();
        // On this machine only SoundFlow's null capture device exists: enough to prove the path,
        // and it delivers NaNs, which must not reach the game.
        var device = engine.CaptureDevices.First();
        var microphone = new MicrophoneSystem(host.Runtime, new SoundFlowMicrophoneSource(engine, [device]));
        host.Runtime.AddSystem(microphone);
        Assert.True(Microphone.Devices.Single().IsDefault);

        var clip = Microphone.Start(null, true, 5, 44100)!;
        // 4410 samples are a tenth of a second at 44100 Hz.
        var delivered = AudioThread.WaitUntil(() => Microphone.GetPosition(null) >= 4410);
        Microphone.End(null);

        Assert.True(delivered, "the capture device delivered nothing");
        // A NaN fails this check too, because .NET orders it below every other float.
        Assert.All(clip.Data!, v => Assert.InRange(v, -1f, 1f));
    }
}
