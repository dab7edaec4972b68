/*
 * Checks how clips validate, store, unload and reload their samples, and how a playing source
 * behaves when its clip's data goes away. The data tests work on clips alone, while the last two
 * render through an AudioRig and unload between renders. Reloadable clips are made from a function
 * that can produce the samples again, and constant clips make any sound or silence easy to see.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void LengthIsInSampleFramesAndSeconds()
    {
        var clip = AudioClip.Create("st", new float[96000], 2, 48000);
        Assert.Equal(48000, clip.Samples);
        Assert.Equal(1f, clip.Length);
    }

    /// <summary>
    /// Each row breaks one rule: no samples, more than two channels, and a rate the mixer does not
    /// take.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 44100)]
    [InlineData(10, 3, 44100)]
    [InlineData(10, 1, 22050)]
    public void RefusesClipsTheMixerCannotPlay(int samples, int channels, int frequency)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", samples, channels, frequency));
    }

    [Fact]
    public void StereoSamplesMustMakeWholeFramesHoweverTheClipIsMade()
    {
        var halfFrame = new float[3];
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", halfFrame, 2, 44100));
        Assert.Throws<ArgumentException>(() => AudioClip.CreateReloadable("odd", 2, 44100, () => halfFrame));
    }

    [Fact]
    public void GetAndSetDataWrapRoundTheEnd()
    {
        var clip = AudioClip.Create("ring", 4, 1, 44100);
        // Writing from index 3 of a four-sample clip puts 1 at index 3, then 2 and 3 at indexes 0
        // and 1, leaving 2, 3, 0, 1. Reading from -1 starts at that last sample.
        Assert.True(clip.SetData(new[] { 1f, 2f, 3f }, 3));
        var read = new float[4];
        clip.GetData(read, 0);
        Assert.Equal(new[] { 2f, 3f, 0f, 1f }, read);
        clip.GetData(read, -1);
        Assert.Equal(new[] { 1f, 2f, 3f, 0f }, read);
    }

    [Fact]
    public void AReloadableClipUnloadsAndComesBackTheSame()
    {
        var made = 0;
        var clip = AudioClip.CreateReloadable("tone", 1, 44100, () =>
        {
            made++;
            return AudioRig.Sine(440f, 0.1f).Data!;
        });
        // Copied so that the comparison after reloading does not depend on the clip's own array.
        var first = clip.Data!.ToArray();
        Assert.True(clip.UnloadAudioData());
        Assert.False(clip.IsLoaded);
        Assert.False(clip.GetData(new float[1], 0));
        Assert.True(clip.LoadAudioData());
        Assert.Equal(first, clip.Data);
        // The function ran once for the first data and once for the reload. The clip below was
        // made from plain samples with no way to recreate them, so it refuses to unload.
        Assert.Equal(2, made);
        Assert.False(AudioRig.Constant(10, 1f).UnloadAudioData());
    }

    [Fact]
    public void APlayingClipThatIsUnloadedGoesSilentWhileTimeRunsOn()
    {
        using var rig = new AudioRig();
        var clip = AudioClip.CreateReloadable("dc", 1, 44100, () => Enumerable.Repeat(0.5f, 44100).ToArray());
        var source = rig.Source(clip, loop: true);
        source.Play();
        rig.Render(1000);
        clip.UnloadAudioData();
        var silent = AudioRig.Left(rig.Render(1000));
        Assert.All(silent, v => Assert.Equal(0f, v));
        // The 1000 silent samples count as played, so the sound resumes where it would have been.
        Assert.Equal(2000, source.TimeSamples);
        clip.LoadAudioData();
        Assert.Equal(0.5f, AudioRig.Left(rig.Render(10))[0]);
    }

    [Fact]
    public void AStopFadeCutShortByAnUnloadDoesNotComeBackWithTheClip()
    {
        using var rig = new AudioRig();
        var clip = AudioClip.CreateReloadable("dc", 1, 44100, () => Enumerable.Repeat(0.5f, 44100).ToArray());
        var source = rig.Source(clip, loop: true);
        source.Play();
        rig.Render(1000);
        source.Stop();
        rig.Render(10); // the stopped sound has begun to fade
        clip.UnloadAudioData();
        // The fade must run out during the unload. Had it merely been frozen after 10 samples, its
        // remainder would be heard once the data returns.
        rig.Render(1000);
        clip.LoadAudioData();
        Assert.All(AudioRig.Left(rig.Render(1000)), v => Assert.Equal(0f, v));
    }
}
