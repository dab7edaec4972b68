/*
 * Checks how a source follows its game object: it starts on activation, stops on deactivation and
 * frees its voice on destruction. Both tests let the rig follow game time, so Host.Step drives the
 * audio along with the objects.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SourceLifecycleTests
{
    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndDisablingStops()
    {
        using var rig = new AudioRig(followGameTime: true);
        var go = new GameObject("Music");
        // The object is inactive while the source is set up, so clip and PlayOnAwake are in place
        // before it is first enabled.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioRig.Constant(44100, 0.1f);
        source.Loop = true;
        source.PlayOnAwake = true;
        rig.Host.Step();
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        rig.Host.Step();
        Assert.True(source.IsPlaying);

        go.SetActive(false);
        rig.Host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void DestroyedSourcesGiveTheirVoicesBack()
    {
        using var rig = new AudioRig(followGameTime: true);
        var clip = AudioRig.Constant(44100, 0.001f);
        // Three rounds of 200 need 600 voices in all, more than the mixer has at once, so voices
        // kept by destroyed sources would run out in the second round and log a warning.
        for (var round = 0; round < 3; round++)
        {
            var batch = Enumerable.Range(0, 200).Select(_ => rig.Source(clip, loop: true)).ToList();
            foreach (var s in batch) s.Play();
            rig.Host.Step();
            Assert.All(batch, s => Assert.True(s.IsPlaying));
            foreach (var s in batch) GameObject.Destroy(s.GameObject);
            rig.Host.Step(2);
        }
        Assert.DoesNotContain(rig.Host.LogSink.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Warning);
        Assert.Equal(0f, rig.Output.Render(10)[5]);
    }
}
