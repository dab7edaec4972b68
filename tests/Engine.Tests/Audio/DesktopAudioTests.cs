using System.Diagnostics;
using Engine.Audio;
using Engine.Audio.Capture;
using Engine.Desktop.Audio;
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Audio;

[Collection(SoundFlowCollection.Name)]
public class DesktopAudioTests
{
    [Fact]
    public void StartsWithoutSoundCardOrMicrophoneAndKeepsTimeThroughAStalledFrame()
    {
        using var host = new HeadlessHost();
        using var session = DesktopAudio.Start(host.Runtime);
        var audio = host.Runtime.GetSystem<AudioSystem>()!;

        Assert.DoesNotContain(host.LogSink.Lines, e => e.Level >= LogLevel.Warning);
        Assert.Single(host.LogSink.Lines, e => e.Level == LogLevel.Info && e.Message.StartsWith("Sound:"));
        Assert.Single(host.LogSink.Lines, e => e.Level == LogLevel.Info && e.Message.StartsWith("Microphone:"));
        var latency = audio.Output.LatencySeconds + (double)audio.Output.SchedulingLeadFrames / audio.SampleRate;
        Assert.True(latency < 0.050, $"latency {latency * 1000} ms");

        // A frame that stalls: the output keeps pulling the mixer on its own thread meanwhile, and
        // at the device's pace, never ahead of the time that passed (plus what it renders ahead).
        host.Step(2);
        var before = audio.Mixer.RenderedFrames;
        var clock = Stopwatch.StartNew();
        var quarterSecond = audio.SampleRate / 4;
        Assert.True(AudioThread.WaitUntil(() => audio.Mixer.RenderedFrames - before >= quarterSecond), "the mixer stopped with the frame");
        var ahead = (audio.Output.LatencySeconds * audio.SampleRate) + audio.Output.SchedulingLeadFrames;
        Assert.InRange(audio.Mixer.RenderedFrames - before, quarterSecond, (clock.Elapsed.TotalSeconds * audio.SampleRate) + ahead + quarterSecond);
        Assert.Equal(0, audio.Output.Underruns);

        // Sound plays (into nothing) and ends on time, so games that wait for a clip's end go on.
        var go = new GameObject("Player");
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("beep", 4410, 1, 44100);
        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);
        // The mixer's clock, not the game's, ends it: wait for the clip's tenth of a second to be rendered.
        var started = audio.Mixer.RenderedFrames;
        Assert.True(AudioThread.WaitUntil(() => audio.Mixer.RenderedFrames - started >= 4410 + ahead), "the clip was never rendered to its end");
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OpensInTheBackgroundWhileTheGameAlreadyPlaysSound()
    {
        using var host = new HeadlessHost();
        using var session = DesktopAudio.StartInBackground(host.Runtime);
        var audio = host.Runtime.GetSystem<AudioSystem>()!;

        // Played before any device is up: it runs on the runtime's own output and still ends on time.
        var source = new GameObject("Early").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("beep", 44100 * 20, 1, 44100);
        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);

        var waited = Stopwatch.StartNew();
        while (session.Output == null && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            host.Step();
        }
        Assert.NotNull(session.Output);
        Assert.Same(session.Output, audio.Output);
        Assert.Single(host.LogSink.Lines, e => e.Level == LogLevel.Info && e.Message.StartsWith("Sound:"));
        Assert.Single(host.LogSink.Lines, e => e.Level == LogLevel.Info && e.Message.StartsWith("Microphone:"));

        // The device now pulls the mixer on its own, and the early sound has moved on with it.
        var before = audio.Mixer.RenderedFrames;
        Thread.Sleep(100);
        Assert.True(audio.Mixer.RenderedFrames > before, "the device does not pull the mixer");
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void QuittingBeforeTheDevicesAreReadyClosesAtOnce()
    {
        using var host = new HeadlessHost();
        var session = DesktopAudio.StartInBackground(host.Runtime);
        var clock = Stopwatch.StartNew();
        session.Dispose();
        host.Step(2);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"closing took {clock.ElapsedMilliseconds} ms");
        Assert.Null(session.Output);
        Assert.IsType<OfflineAudioOutput>(host.Runtime.GetSystem<AudioSystem>()!.Output);
        Assert.DoesNotContain(host.LogSink.Lines, e => e.Message.StartsWith("Sound:"));
    }
}
