/*
 * Checks microphone recording into a clip, with sources that stand in for a real device: samples
 * fed by hand, a held key, a WAV file and a device that will not open. Each test adds a
 * MicrophoneSystem with its source to a headless host, starts recording through the static
 * Microphone class and reads the clip at the reported position. Fed samples arrive at once,
 * whereas the key and file sources produce theirs as the host's frames pass.
 */
using Engine.Audio;
using Engine.Audio.Capture;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class MicrophoneTests
{
    private const int Ring = 5 * 44100;

    /// <summary>
    /// The position is where the next sample will be written, so the newest one lies just before
    /// it. At position 0 that is the last sample of the ring.
    /// </summary>
    private static float Newest(AudioClip clip, int position)
    {
        Span<float> one = stackalloc float[1];
        clip.GetData(one, position == 0 ? clip.Samples - 1 : position - 1);
        return one[0];
    }

    /// <summary>
    /// Lists a device so that Start gets as far as opening it, and only then throws.
    /// </summary>
    private sealed class UnopenableSource : IMicrophoneSource
    {
        public string Description => "a device that fails to open";
        public IReadOnlyList<MicrophoneDevice> Devices { get; } = [new MicrophoneDevice("USB mic", true)];
        public void Start(string deviceName, int sampleRate, IMicrophoneSink sink) => throw new InvalidOperationException("device busy");
        public void Stop() { }
        public void Dispose() { }
    }

    [Fact]
    public void ADeviceThatFailsToOpenGivesNoClipAndNoRecording()
    {
        using var host = new HeadlessHost();
        host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, new UnopenableSource()));

        Assert.Null(Microphone.Start(null, true, 1, 44100));
        Assert.False(Microphone.IsRecording(null));
        // The exception must not reach the caller: it becomes a warning that carries its message,
        // and Start returns null.
        Assert.Contains(host.LogSink.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Message.Contains("device busy"));
    }

    [Fact]
    public void FedSamplesFillAFiveSecondRingThatWraps()
    {
        using var host = new HeadlessHost();
        var feed = new FeedMicrophoneSource();
        host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, feed));

        var clip = Microphone.Start(null, true, 5, 44100)!;
        Assert.Equal(Ring, clip.Samples);
        Assert.True(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));

        var chunk = new float[100000];
        // A sawtooth that repeats every 1000 samples, so a chunk of 100000 ends on 0.999 and its
        // last few values are recognisable after a wrap.
        for (var i = 0; i < chunk.Length; i++) chunk[i] = (i % 1000) / 1000f;
        feed.Feed(chunk);
        feed.Feed(chunk);
        Assert.Equal(200000, Microphone.GetPosition(null));
        Assert.Equal(0.999f, Newest(clip, Microphone.GetPosition(null)), 5);

        feed.Feed(chunk); // 300 000 written: wraps past 220 500
        var pos = Microphone.GetPosition(null);
        // 300000 - 220500 = 79500, so the third chunk has wrapped and overwritten the oldest
        // samples.
        Assert.Equal(300000 - Ring, pos);
        var tail = new float[3];
        clip.GetData(tail, pos - 3);
        Assert.Equal(new[] { 0.997f, 0.998f, 0.999f }, tail);

        Microphone.End(null);
        Assert.False(Microphone.IsRecording(null));
        // Feeding after End must change nothing, and the position of a stopped recording reads 0.
        feed.Feed(chunk);
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void BadDeviceSamplesAreRecordedAsNumbersInRange()
    {
        using var host = new HeadlessHost();
        var feed = new FeedMicrophoneSource();
        host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, feed));
        var clip = Microphone.Start(null, true, 5, 44100)!;
        feed.Feed([float.NaN, float.PositiveInfinity, 2f, -3f, 0.5f]);
        var read = new float[5];
        clip.GetData(read, 0);
        // Values that are not finite become silence, and finite ones are clamped to the range -1
        // to 1.
        Assert.Equal(new[] { 0f, 0f, 1f, -1f, 0.5f }, read);
    }

    [Fact]
    public void ARecordingThatDoesNotLoopStopsAtTheEnd()
    {
        using var host = new HeadlessHost();
        var feed = new FeedMicrophoneSource();
        host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, feed));
        var clip = Microphone.Start(null, false, 1, 44100)!;
        feed.Feed(new float[30000]);
        Assert.True(Microphone.IsRecording(null));
        // Only 14100 of these 30000 samples fit in the one-second clip of 44100. The recording
        // must fill up to its last sample and then end by itself.
        feed.Feed(Enumerable.Repeat(0.5f, 30000).ToArray());
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0.5f, clip.Data![^1]);
    }

    [Fact]
    public void WithoutAnyMicrophoneNothingRecordsAndPositionsStayAtZero()
    {
        using var host = new HeadlessHost();
        Assert.Empty(Microphone.Devices);
        Assert.Null(Microphone.Start(null, true, 5, 44100));
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
        // Frames must also run without throwing when no microphone system was added.
        host.Step(10);
    }

    [Fact]
    public void HeldSpaceIsAVoiceOfFixedLoudnessAndReleaseIsNearSilence()
    {
        using var host = new HeadlessHost();
        host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, KeyHeldMicrophoneSource.ForSpaceKey(0.5f)));
        var clip = Microphone.Start(Microphone.Devices[0].Name, true, 5, 44100)!;

        host.Input.SetKey(Key.Space, true);
        for (var f = 0; f < 30; f++)
        {
            host.Step();
            // Only the magnitude is fixed, since the wave may be on either side of zero when the
            // frame ends.
            Assert.Equal(0.5f, MathF.Abs(Newest(clip, Microphone.GetPosition(null))));
        }
        // Thirty frames of 1/60 second at 44100 Hz are 30 × 735 = 22050 samples, with two either
        // way for rounding.
        Assert.InRange(Microphone.GetPosition(null), 30 * 735 - 2, 30 * 735 + 2);

        host.Input.SetKey(Key.Space, false);
        host.Step(2);
        Assert.True(MathF.Abs(Newest(clip, Microphone.GetPosition(null))) < 0.01f);
    }

    [Fact]
    public void AFileStandsInForTheMicrophoneLoopedInRealTime()
    {
        var path = Path.Combine(Path.GetTempPath(), $"mic-{Guid.NewGuid():N}.wav");
        var samples = new float[22050];
        // The two halves differ in level, so a recorded value tells which half of the file it came
        // from.
        for (var i = 0; i < samples.Length; i++) samples[i] = i < 11025 ? 0.25f : -0.75f;
        WavFile.Write(path, samples, 1, 22050);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the file it was recording from.
            using var host = new HeadlessHost();
            host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, new FileMicrophoneSource(path)));
            var clip = Microphone.Start(null, true, 5, 44100)!;
            // One second of file at 22 050 Hz becomes one second of recording at 44 100 Hz, then repeats.
            host.Advance(1.25);
            var pos = Microphone.GetPosition(null);
            Assert.InRange(pos, 55125 - 2, 55125 + 2);
            // At twice the file's rate, index 100 comes from file sample 50 and index 30000 from
            // 15000, in the second half. Index 44200 is sample 50 again, on the second pass.
            Assert.Equal(0.25f, clip.Data![100], 3);
            Assert.Equal(-0.75f, clip.Data![30000], 3);
            Assert.Equal(0.25f, clip.Data![44100 + 100], 3);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// In the first row each recorded sample moves 192000 / 44100, about 4.35 file samples, which
    /// is more than the whole file of three. Wrapping must therefore cope with passing the end more
    /// than once in a single step.
    /// </summary>
    [Theory]
    [InlineData(3, 192000, 44100)]
    [InlineData(1, 96000, 48000)]
    [InlineData(7, 44100, 44100)]
    public void AShortFileAtAHighRateLoopsWithinItsSamples(int length, int fileRate, int recordRate)
    {
        var path = Path.Combine(Path.GetTempPath(), $"mic-{Guid.NewGuid():N}.wav");
        WavFile.Write(path, Enumerable.Range(0, length).Select(i => 0.5f).ToArray(), 1, fileRate);
        try
        {
            using var host = new HeadlessHost();
            host.Runtime.AddSystem(new MicrophoneSystem(host.Runtime, new FileMicrophoneSource(path)));
            var clip = Microphone.Start(null, true, 1, recordRate)!;

            host.Advance(0.5);

            // Also fails the test for an exception that the runtime caught during a frame, which
            // would otherwise go unnoticed.
            Assert.Equal(0, host.Runtime.UnhandledCount);
            // A quarter second in, well within the half second recorded. The file is constant, so
            // 0.5 is right wherever the loop stands.
            Assert.Equal(0.5f, clip.Data![recordRate / 4], 3);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
