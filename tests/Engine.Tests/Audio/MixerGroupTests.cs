/*
 * Checks the gains and switches that act above a single source: the group tree, the listener's
 * volume and pause, and the ceiling on the finished mix. Each test builds its own rig, changes one
 * setting between renders and reads the result from the rendered samples. Position checks go with
 * the level checks, since silence alone does not tell a held source from a muted one.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MixerGroupTests
{
    [Fact]
    public void GroupVolumesMultiplyDownTheTreeAndMuteSilencesTheBranch()
    {
        using var rig = new AudioRig();
        var mixer = AudioMixer.Create(rig.Audio, "Game");
        var music = mixer.CreateGroup("Music");
        var drums = mixer.CreateGroup("Drums", music);
        mixer.Master.Volume = 0.8f;
        music.Volume = 0.5f;
        drums.Volume = 0.5f;
        var source = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        source.OutputAudioMixerGroup = drums;
        source.Play();

        var heard = AudioRig.Left(rig.Render(2000));
        // Clip 0.5 times master 0.8, music 0.5 and drums 0.5 gives 0.1. The last sample is read,
        // so a gain ramp at the start of the block would not matter.
        Assert.Equal(0.5f * 0.8f * 0.5f * 0.5f, heard[^1], 5);

        music.Mute = true;
        var muted = AudioRig.Left(rig.Render(2000));
        Assert.Equal(0f, muted[^1]);
        Assert.True(source.IsPlaying);

        music.Mute = false;
        var back = AudioRig.Left(rig.Render(2000));
        Assert.Equal(0.1f, back[^1], 5);
    }

    [Fact]
    public void ListenerVolumeAndPauseActOnEverything()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(44100));
        source.Play();
        rig.Render(1000);

        rig.Audio.Paused = true;
        var paused = AudioRig.Left(rig.Render(1000));
        Assert.All(paused, v => Assert.Equal(0f, v));
        Assert.Equal(1000, source.TimeSamples);

        rig.Audio.Paused = false;
        rig.Host.Runtime.SetPaused(true);
        rig.Render(1000);
        Assert.Equal(1000, source.TimeSamples);
        rig.Host.Runtime.SetPaused(false);
        rig.Audio.MasterVolume = 0.5f;
        var after = AudioRig.Left(rig.Render(1000));
        // Frames 0 to 999 were heard before the pauses, so this block ends on frame 1999; a
        // position that crept on during either pause would shift it.
        Assert.Equal(AudioRig.Ramp(44100).Data![1999] * 0.5f, after[^1], 6);
    }

    [Fact]
    public void ManyLoudSoundsTogetherStayBelowFullScale()
    {
        using var rig = new AudioRig();
        for (var i = 0; i < 8; i++)
        {
            var s = rig.Source(AudioRig.Sine(110f * (i + 1), 1f, 0.9f));
            s.Play();
        }
        var heard = rig.Render(44100);
        Assert.All(heard, v => Assert.InRange(v, -1f, 1f));
        // A lower bound is needed too, or a mix that was simply turned far down would pass.
        Assert.True(heard.Max() > 0.85f);
    }
}
