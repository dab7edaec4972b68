/*
 * Checks volume fades on audio sources: which clock they follow, what volume they leave behind and
 * whether the source goes on playing. Each test starts a looping constant clip, begins a fade,
 * advances the host past some point of it and reads the source. The rig follows game time, so
 * tweens and rendering move on with the same frames.
 */
using Engine.Audio;
using Engine.Tweening;

namespace Engine.Tests.Audio;

public class FadeTests
{
    [Fact]
    public void FadeOnGameTimeFollowsTheFramesAndEndsAtTheTarget()
    {
        using var rig = new AudioRig(followGameTime: true);
        var source = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        source.Play();
        var completed = 0;
        var fade = source.TweenVolume(0f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        rig.Host.Advance(0.5);
        Assert.InRange(source.Volume, 0.45f, 0.55f);
        rig.Host.Advance(0.6);
        Assert.Equal(0f, source.Volume);
        Assert.False(fade.IsActive);
        Assert.Equal(1, completed);
        Assert.True(source.IsPlaying);
        // Rendered straight from the output with no commit, so this relies on the frames having
        // already passed the final volume on. Only the last sample is checked, which leaves room
        // for a short ramp.
        var heard = rig.Output.Render(100);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void GameTimeFadeWaitsWhileTimeIsStoppedAndRealTimeFadeDoesNot()
    {
        using var rig = new AudioRig(followGameTime: true);
        var onGame = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        var onReal = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        onGame.Play();
        onReal.Play();
        // With game time stopped, only the fade set to unscaled time can progress; the other stays
        // at its starting volume of 1.
        rig.Host.Runtime.Clock.TimeScale = 0f;
        onGame.TweenVolume(0.2f, 0.5f);
        onReal.TweenVolume(0.2f, 0.5f).SetUpdate(unscaled: true);

        rig.Host.Advance(1.0);
        Assert.Equal(1f, onGame.Volume);
        Assert.Equal(0.2f, onReal.Volume, 5);
    }

    [Fact]
    public void FadeOutAndStopStopsAndLeavesTheVolumeForTheNextPlay()
    {
        using var rig = new AudioRig(followGameTime: true);
        var source = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        source.Volume = 0.7f;
        source.Play();
        source.FadeOutAndStop(0.25f);
        rig.Host.Advance(0.3);
        Assert.False(source.IsPlaying);
        // The fade takes the volume down to silence, so it must be put back after stopping, or the
        // next play would be inaudible.
        Assert.Equal(0.7f, source.Volume);
    }

    [Fact]
    public void PlayingAgainDuringAFadeOutAndStopKeepsTheNewSoundAtItsVolume()
    {
        using var rig = new AudioRig(followGameTime: true);
        var source = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        source.Volume = 0.7f;
        source.Play();
        var fade = source.FadeOutAndStop(0.5f);
        rig.Host.Advance(0.25);
        source.Play();
        // The fade had 0.25 seconds left when Play was called. Advancing by 0.5 goes past its old
        // end, where a surviving fade would have stopped the new sound.
        rig.Host.Advance(0.5);
        Assert.True(source.IsPlaying);
        Assert.False(fade.IsActive);
        Assert.Equal(0.7f, source.Volume);
    }

    [Fact]
    public void KillingTheSourcesTweensLeavesItWhereItIsAndPlaying()
    {
        using var rig = new AudioRig(followGameTime: true);
        var source = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        source.Play();
        source.FadeOutAndStop(1f);
        rig.Host.Advance(0.2);
        // The source itself is the key its tweens are found by, and the result is how many were
        // killed. Setting 0.9 and waiting beyond the fade's length shows that it no longer writes
        // the volume or stops the source.
        Assert.Equal(1, Tweener.Kill(source));
        source.Volume = 0.9f;
        rig.Host.Advance(1.0);
        Assert.Equal(0.9f, source.Volume);
        Assert.True(source.IsPlaying);
    }
}
