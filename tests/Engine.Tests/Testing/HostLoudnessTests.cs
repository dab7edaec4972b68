/*
 * Checks that the loudness set on a headless host shows up in the samples a microphone clip
 * records.
 */
using Engine.Audio.Capture;
using Engine.Testing;

namespace Engine.Tests.Testing;

public sealed class HostLoudnessTests
{
    [Fact]
    public void ASetLoudnessReachesTheRecordedClip()
    {
        using var host = new HeadlessHost();
        host.SetLoudness(0.6f);
        var clip = Microphone.Start(null, loop: true, lengthSeconds: 5, frequency: 44100)!;
        host.Advance(0.5);
        var position = Microphone.GetPosition(null);
        Assert.InRange(position, 44100 * 0.45, 44100 * 0.55);

        var samples = new float[4410];
        // Takes the newest 4,410 samples, a tenth of a second. The position is at least 19,845
        // here, so the offset cannot be negative.
        clip.GetData(samples, position - samples.Length);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);

        host.SetLoudness(0);
        // Longer than the window read, so no loud sample is left in it.
        host.Advance(0.2);
        clip.GetData(samples, Microphone.GetPosition(null) - samples.Length);
        Assert.True(samples.Max(MathF.Abs) < 0.01f);
    }
}
