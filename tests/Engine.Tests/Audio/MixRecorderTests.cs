/*
 * Checks that a recording of the mix, decoded from its WAV file, holds the blocks rendered between
 * Start and Dispose, in order and nothing more.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class MixRecorderTests
{
    [Fact]
    public void TheRecordingHoldsExactlyWhatWasRenderedAndNothingAfterItStops()
    {
        var path = Path.Combine(Path.GetTempPath(), "mix-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            using var rig = new AudioRig();
            var recorder = MixRecorder.Start(rig.Host.Runtime, path);
            rig.Source(AudioRig.Constant(2000, 0.25f)).Play();
            var first = rig.Render(1500);
            // An engine step between the two renders must add no samples of its own to the file.
            rig.Host.Step();
            var second = rig.Render(1000);
            recorder.Dispose();
            // These 500 frames come after Dispose, so the length check below fails if any of them
            // reach the file.
            rig.Render(500);

            var (samples, channels, frequency) = WavFile.Decode(File.ReadAllBytes(path));
            Assert.Equal((2, 44100), (channels, frequency));
            Assert.Equal(first.Length + second.Length, samples.Length);
            float[] expected = [.. first, .. second];
            for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], samples[i], 0.0001f);
            Assert.Contains(samples, s => s > 0.2f);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
