/*
 * Plays the pin-wood level through taps and checks pins, cats, target and end screens. Each test
 * starts its own run, and Open returns the controller with a seeded random source. Some tests then
 * set the cats or the saved win by hand to reach one exact situation, while the time-out test
 * leaves the level to an idle player. Time moves only when a test steps or advances the host, so
 * checks made between taps see a pin still on its way.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;
using PinWoodGame;

namespace Game.Tests.minigames.arcade.pin_wood;

public sealed class PinWoodPlayTests
{
    private static readonly MiniGame PinWood = MiniGames.Shipped().Find(LEVEL_NAME.LVL_PIN_WOOD)!;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.7f, Screen.Height * 0.62f);

    private static LevelPinWoodController Open(MiniGameRun run, int seed = 7)
    {
        run.Harness.OpenLevel(LEVEL_NAME.LVL_PIN_WOOD);
        // Past the loading overlay, which takes the taps while it fades.
        run.Host.Advance(1.5);
        var game = LevelPinWoodController.Ins!;
        // The seed rules only draws made from here on; what the level drew while opening is not
        // fixed by it.
        game.random = new Random(seed);
        return game;
    }

    /// <summary>
    /// Matches the start of the event text, so whatever follows the name does not matter.
    /// </summary>
    private static int LossEvents(MiniGameRun run) => run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal));

    [Fact]
    public void AFirstPlayNeedsSixteenPinsOnAColumnOfNineSegmentsWithTheMarkAtTheLastPin()
    {
        using var run = new MiniGameRun(PinWood);
        var game = Open(run);
        Assert.Equal(16, game.missionCount!.numMission);
        Assert.Equal(9, Wood.SegmentsFor(16));
        // Counts only direct children named exactly "Segment". That gives 8 where SegmentsFor(16)
        // gives 9, so the two numbers are not interchangeable.
        var segments = Enumerable.Range(0, game.wood!.Transform.ChildCount).Count(i => game.wood.Transform.GetChild(i).GameObject.Name == "Segment");
        Assert.Equal(8, segments);
        Assert.Equal(17.62f, game.wood.pointDich!.LocalPosition.Y, 3);
    }

    [Fact]
    public void ATapWhileThePinIsOnItsWayDrivesNothingMore()
    {
        using var run = new MiniGameRun(PinWood);
        var game = Open(run);
        run.Host.Tap(TapAt);
        run.Host.Step(2);
        // pinCurrent is null from the tap until the next pin is ready, and a tap in that gap must
        // be dropped rather than queued. After another 0.3 s one pin is counted and a new one
        // waits.
        Assert.Null(game.pinCurrent);
        run.Host.Tap(TapAt);
        run.Host.Step(2);
        run.Host.Advance(0.3);
        Assert.Equal(1, game.missionCount!.numNow);
        Assert.NotNull(game.pinCurrent);
        Assert.Equal(PinWoodGame.GameState.IN_GAME, game.currentGameState);
    }

    /// <summary>One cat placed at a height above the line the pin comes in on; the other cats are out of the way.</summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(-0.5f, true)]
    [InlineData(0.78f, false)]
    public void APinStrikesACatAtItsHeightOnceAndBouncesOneRestingHigherThanSevenTenths(float aboveLine, bool struck)
    {
        using var run = new MiniGameRun(PinWood);
        var game = Open(run);
        var cat = game.listCats[0];
        // Only one cat stays active, so the result depends on its height alone.
        for (var i = 1; i < game.listCats.Count; i++) game.listCats[i].GameObject.SetActive(false);
        // Without gravity the cat keeps the height set on the next line until the pin arrives.
        cat.rigi!.GravityScale = 0f;
        cat.Transform.Position = new Vector3(cat.Transform.Position.X, PinWoodScene.PinLineY + aboveLine, 0f);
        // Kept before the tap, because pinCurrent no longer refers to this pin once it is driven.
        var pin = game.pinCurrent!;
        run.Host.Tap(TapAt);
        run.Host.Advance(0.4);
        Assert.Equal(struck, cat.isDead);
        // The pin loses its tag whether it struck or bounced the cat. At 0.78 above the line the
        // cat is thrown up and play goes on; at 0.3 or -0.5 it dies and the game ends.
        Assert.Equal("Untagged", pin.GameObject.Tag);
        Assert.Equal(struck ? PinWoodGame.GameState.END_GAME : PinWoodGame.GameState.IN_GAME, game.currentGameState);
        if (!struck) Assert.True(cat.rigi.Velocity.Y > 0f, "the cat was thrown up");
        else
        {
            // A struck cat becomes a child of the wood and its collider is switched off, so it
            // moves with the column and meets nothing more.
            Assert.Same(game.wood!.Transform, cat.Transform.Parent);
            Assert.False(cat.boxCollider!.Enabled);
            // The struck cat does not stop the pin from being counted as one drive.
            Assert.Equal(1, game.missionCount!.numNow);
            run.Host.Advance(2);
            Assert.True(game.uiLoseNormal!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void AChallengeTimeOutOpensOneLoseScreenWithOneLossEvent()
    {
        using var run = new MiniGameRun(PinWood);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 90);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        // Past the controller's own lose screen, 0.5 s after the countdown's.
        run.Host.Advance(2);
        Assert.Equal(PinWoodGame.GameState.END_GAME, LevelPinWoodController.Ins!.currentGameState);
        // Single fails on two active screens as well as on none, which catches the countdown and
        // the controller each opening one.
        Assert.Single(GameObject.FindObjectsOfType<UIGameLose>(), p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(1, LossEvents(run));
    }

    [Fact]
    public void AfterTheFirstWinFreePlayOpensTheSkinChoiceWithTheCountdownHeldAndDrawsTheTargetFromTheScene()
    {
        using var run = new MiniGameRun(PinWood);
        // Stored before Open, since the level decides while opening whether to show the skin
        // choice.
        run.Harness.Prefs.SetInt(LevelPinWoodController.WinKey, 1);
        var game = Open(run);
        var popup = game.uIChooseSkinPinWood!;
        Assert.True(popup.GameObject.ActiveSelf);
        // InRange includes both ends, so the 1 taken off makes LaterTargetMax itself an invalid
        // target.
        Assert.InRange(game.missionCount!.numMission, PinWoodScene.LaterTargetMin, PinWoodScene.LaterTargetMax - 1);
        var held = game.missionTime!.numTimeNow;
        run.Host.Advance(3);
        // Equal to the very value read three seconds earlier: the countdown stands still while the
        // popup is open.
        Assert.Equal(held, game.missionTime.numTimeNow);
        // What a free choice of the third set does.
        popup.ChangeThemeAll(2);
        popup.BackTurnOff();
        run.Host.Advance(1);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(2, game.numSkinNow);
        // Each set holds three skins, one per cat, so set 2 begins at 2 * 3 = 6 and the second cat
        // gets 7.
        Assert.Equal([6, 7, 8], game.listCats.Select(c => c.numSkinNow));
        Assert.Same(popup.listSpritesLive[7], game.listCats[1].spriteRenderer!.Sprite);
        Assert.True(game.missionTime.numTimeNow < held - 0.5f, "the countdown runs again once the popup has closed");
    }
}
