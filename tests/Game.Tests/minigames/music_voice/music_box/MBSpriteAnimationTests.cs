/*
 * Checks how clips of raw frames compile into one flat list of timed actions, and how the animator
 * walks such a list at a changed time scale. Data wraps the given clips as the single animation
 * "a", the key both tests use.
 */
using Engine.Testing;
using Minigame.Zirto;
using static Minigame.Zirto.MBCustomAnimData;
using Act = Minigame.Zirto.MBCustomAnimData.Action;

namespace Game.Tests.minigames.music_voice.music_box;

public sealed class MBSpriteAnimationTests
{
    private static MBCustomAnimData Data(params MBAnimationClip[] clips) => new() { animations = { ["a"] = clips } };

    [Fact]
    public void ClipsCompileToTimedActionsThatEndOnEachClipsLength()
    {
        var data = Data(
            new MBAnimationClip { duration = 1f, frames = [RawActionData.Switch(0), RawActionData.WaitFor(0.2f), RawActionData.Switch(1), RawActionData.WaitFor(0.3f)] },
            new MBAnimationClip { duration = 1f, frames = [RawActionData.GroupOf("g", RawActionData.Switch(2), RawActionData.WaitFor(0.01f))] });
        var info = data.GenerateAnimation()["a"];
        Assert.Equal(2f, info.duration);
        // The first clip's waits use 0.2 + 0.3 s, so a 0.5 s wait fills it to 1 s. The grouped
        // 0.01 s wait is raised to MinimumWait, and the filler after it shrinks to match.
        Assert.Equal([Act.SwitchSprite, Act.Wait, Act.SwitchSprite, Act.Wait, Act.Wait, Act.SwitchSprite, Act.Wait, Act.Wait], info.frames.Select(f => f.action));
        float[] waits = [0.2f, 0.3f, 0.5f, MinimumWait, 1f - MinimumWait];
        Assert.Equal(waits, info.frames.Where(f => f.action == Act.Wait).Select(f => f.time), new FloatNear());
        // The compiled result is kept: a second call returns the same object.
        Assert.Same(data.GenerateAnimation(), data.GenerateAnimation());
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Floats within the tolerance must share a hash, so all of them get the same one.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    [Fact]
    public void HalfSpeedTakesTwiceTheTimeAndWrapsToTheStart()
    {
        using var host = new HeadlessHost();
        var go = new Engine.GameObject("anim");
        var animator = go.AddComponent<MBSpriteAnimator>();
        animator.SetUp(Data(new MBAnimationClip { duration = 2f, frames = [RawActionData.Switch(0), RawActionData.WaitFor(1f), RawActionData.Switch(1)] }));
        animator.Play("a", 0f);
        animator.timeScale = 0.5f;
        // 4.6 s at half speed is 2.3 s of animation: one pass of 2 s, then 0.3 s into the next.
        host.Advance(4.6);
        Assert.InRange(animator.currentTime, 0.28f, 0.32f);
        Assert.Equal(2, animator.lastAction);
    }
}
