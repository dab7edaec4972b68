/*
 * Brings each voice game to the middle of a run and then counts the memory its frames allocate.
 * The opening, the tap on the start button and the first seconds of play come before the count, so
 * what they allocate is left out.
 */
using Game.Tests.Harness;
using Minigame.Zirto;
using Orvalen;

namespace Game.Tests.minigames.music_voice;

/// <summary>Both voice games mid-run: a steady frame allocates nothing.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class VoiceGameFrameTests
{
    [Fact]
    public void TheStageMidRunAllocatesNothingPerFrame()
    {
        using var run = new MiniGameRun(AnimalSoundGame.Entry());
        // Near silence is set before the level opens, so no voice is heard during the start.
        run.Host.SetLoudness(0.001f);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_ANIMALSOUND);
        run.Host.Advance(1.5);
        run.Host.Tap(Engine.GameObject.Find(AnimalSoundScene.StartButtonName)!);
        run.Host.Advance(3);
        AssertQuietFrames(run);
    }

    [Fact]
    public void DoReMiMidRunAllocatesNothingPerFrame()
    {
        using var run = new MiniGameRun(DoReMiGame.Entry());
        run.Host.SetLoudness(0.001f);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_DOREMI);
        run.Host.Advance(1.5);
        run.Host.Tap(Engine.GameObject.Find(DoReMiPanels.VoiceButton)!);
        run.Host.Advance(0.5);
        run.Host.SetLoudness(0.047f);
        run.Host.Advance(3);
        // Guards the count: a run already over would measure a result screen instead of play.
        Assert.Equal(GameState.IN_GAME, DoReMiManager.Ins!.GameState);
        AssertQuietFrames(run);
    }

    private static void AssertQuietFrames(MiniGameRun run)
    {
        // The 120 frames are counted as one batch, whose total must be 0.
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(120)));
    }
}
