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
}
