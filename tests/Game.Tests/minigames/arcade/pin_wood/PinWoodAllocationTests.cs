using System.Numerics;
using Engine;
using Game.Tests.Harness;
using Orvalen;
using PinWoodGame;

namespace Game.Tests.minigames.arcade.pin_wood;

[Collection(AllocationCountCollection.Name)]
public sealed class PinWoodAllocationTests
{
    [Fact]
    public void BouncingCatsAllocateNothingPerFrame()
    {
        using var run = new MiniGameRun(MiniGames.Shipped().Find(LEVEL_NAME.LVL_PIN_WOOD)!, GameHarness.WithoutNativeAds);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_PIN_WOOD);
        run.Host.Advance(1.5);
        var game = LevelPinWoodController.Ins!;
        // Every bounce buzzes; the desktop stand-in writes each buzz into its journal, which a phone does not.
        run.Harness.Manager.isVibration = false;
        // The first pin goes in under the cats, which then bounce on it for as long as nobody taps.
        run.Host.Tap(new Vector2(Screen.Width * 0.7f, Screen.Height * 0.62f));
        run.Host.Advance(2);
        Assert.Equal(0, FrameAllocations.Quietest(() => run.Host.Step(300)));
        Assert.Equal(PinWoodGame.GameState.IN_GAME, game.currentGameState);
        Assert.Contains(game.listCats, c => MathF.Abs(c.rigi!.Velocity.Y) > 0.1f);
    }
}
