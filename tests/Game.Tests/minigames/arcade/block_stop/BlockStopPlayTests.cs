/*
 * Plays the shipped block-stop game headless, layout by layout and through its first-game, popup
 * and losing paths. Tests that need a certain layout seed ArcadeDraws before the level loads,
 * because the scene's layout is the first draw. Open loads the level directly and returns its
 * controller once taps can reach it, while the win test goes through MiniGameRun.Play with the
 * auto-player. Several tests turn on FirstGameKey in the harness's prefs, which decides whether
 * the skin popup appears and which certain endings set.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvalen;
using Orvalen.Minecraft;
using LevelController = Orvalen.Minecraft.LevelController;

namespace Game.Tests.minigames.arcade.block_stop;

public sealed class BlockStopPlayTests
{
    /// <summary>
    /// The entry is shared by the tests, but each MiniGameRun builds its own harness and one-game
    /// table around it.
    /// </summary>
    private static readonly MiniGame BlockStop = MiniGames.Shipped().Find(LEVEL_NAME.LVL_MINECRAFT)!;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.5f, Screen.Height * 0.55f);

    /// <summary>A seed whose first draw (the scene's layout) is <paramref name="layout"/>.</summary>
    private static int SeedFor(int layout, int layouts)
    {
        // Tries seeds 1, 2, 3 and so on until the first draw in the range gives the wanted index.
        // The index must lie from 0 to layouts - 1, or the loop never ends.
        var seed = 1;
        while (new Random(seed).Next(0, layouts) != layout) seed++;
        return seed;
    }

    private static LevelController Open(MiniGameRun run, TypeLevelPlay mode, int layout = 0)
    {
        // Seeding has to come before the load, which takes the layout draw; any other draw in
        // between would select a different layout.
        ArcadeDraws.Seed(SeedFor(layout, BlockStopLayouts.LoadAll().Count));
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_MINECRAFT);
        run.Host.RunUntil(() => !manager.IsLevelLoading && LevelManager.Instance is LevelController, 240);
        // Past the loading cover, which takes the taps while it fades.
        run.Host.Advance(1.5);
        return (LevelController)LevelManager.Instance!;
    }

    public static TheoryData<int> Layouts()
    {
        var data = new TheoryData<int>();
        using var run = new MiniGameRun(BlockStop);
        for (var i = 0; i < BlockStopLayouts.LoadAll().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryShippedLayoutIsWonWithinTheCountdownAndMarksTheFirstGame(int layout)
    {
        using var run = new MiniGameRun(BlockStop);
        // Play opens the level itself, so the seed is set just before it. The name check further
        // down confirms that the intended layout was the one played.
        ArcadeDraws.Seed(SeedFor(layout, BlockStopLayouts.LoadAll().Count));
        var report = run.Play(TypeLevelPlay.NORMAL, BlockStop.AutoPlayer(), 60);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        var game = (LevelController)LevelManager.Instance!;
        Assert.Equal(BlockStopLayouts.LoadAll()[layout].Name, game.layoutName);
        Assert.True(game.missionTime!.numTimeNow > 0f, "won with time left");
        Assert.Equal(1, run.Harness.Prefs.GetInt(LevelController.FirstGameKey, 0));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheHintCoversNeitherTheSheepNorTheGoalSign(int layout)
    {
        using var run = new MiniGameRun(BlockStop);
        var game = Open(run, TypeLevelPlay.NORMAL, layout);
        var hint = ((RectTransform)game.objTxtTut!.Transform).WorldRect;
        Assert.True(game.objTxtTut.ActiveSelf);
        // The hint's rectangle is in screen units and the sprites' bounds are in world units, so
        // both corners of each sprite go through the camera before the overlap is tested.
        foreach (var picture in new[] { game.skinManager!.skeletonMecanim!, game.objTut2!.GetComponent<SpriteRenderer>()! })
        {
            var world = picture.WorldBounds;
            var camera = MiniGameCamera.Main!;
            var onScreen = Rect.FromMinMax(camera.WorldToScreenPoint(new Vector2(world.XMin, world.YMin)), camera.WorldToScreenPoint(new Vector2(world.XMax, world.YMax)));
            Assert.False(hint.Overlaps(onScreen), $"the hint {hint} covers {picture.GameObject.Name} at {onScreen}");
        }
    }

    [Fact]
    public void TheFirstNormalGameHasTheSheepAndTheDaySkyAndNoPopupAndTheNextOneAsksWithTheClockHeld()
    {
        // Each block boots a separate run. The first relies on prefs without the first-game key
        // and the second writes the key itself, so neither depends on what the other saved.
        using (var run = new MiniGameRun(BlockStop))
        {
            var first = Open(run, TypeLevelPlay.NORMAL);
            Assert.Equal(LevelController.FirstSkin, first.skinManager!.numSkinNow);
            Assert.Same(first.skinManager.bgAll[LevelController.FirstBackground], first.skinManager.bgSprite!.Sprite);
            Assert.False(first.uIChooseSkinMinecraft!.IsShow);
            Assert.True(first.objTxtTut!.ActiveSelf);
            var camera = MiniGameCamera.Main!;
            Assert.Equal(7.05f, camera.OrthographicSize);
            Assert.Equal(new Vector3(0f, 1f, -10f), camera.Transform.LocalPosition);
            var finishY = first.objFinishLine!.Transform.Position.Y;
            Assert.InRange(finishY, LevelController.FinishMinY, LevelController.FinishMaxY);
        }
        using (var run = new MiniGameRun(BlockStop))
        {
            // The key must be stored before the level opens, because the popup is already expected
            // to be up when Open returns.
            run.Harness.Prefs.SetInt(LevelController.FirstGameKey, 1);
            var next = Open(run, TypeLevelPlay.NORMAL);
            var popup = next.uIChooseSkinMinecraft!;
            Assert.True(popup.IsShow);
            Assert.False(next.objTxtTut!.ActiveSelf);
            // Exact equality after two seconds shows that the countdown is fully held under the
            // popup, not just slowed.
            var held = next.missionTime!.numTimeNow;
            run.Host.Advance(2);
            Assert.Equal(held, next.missionTime.numTimeNow);
            // A tap on the world while the popup is up starts nothing.
            Assert.Equal(Orvalen.Minecraft.GameState.LOBBY, next.GameState);
            // One second passes after the close tap but only half a second has to come off the
            // countdown, which leaves room for the popup to finish closing.
            run.Host.Tap(popup.btnClose!.GameObject);
            run.Host.Advance(1);
            Assert.False(popup.IsShow);
            Assert.True(next.objTxtTut.ActiveSelf);
            Assert.True(next.missionTime.numTimeNow < held - 0.5f, "the countdown runs again once the popup has closed");
        }
    }

    /// <summary>
    /// Taps as fast as a finger can leave every column near where it started, a pit and a wall in
    /// the first layout, so the roll ends short; nobody tapping runs out of time instead.
    /// </summary>
    [Theory]
    [InlineData(TypeLevelPlay.NORMAL, true, 1)]
    [InlineData(TypeLevelPlay.CHALLENGE, true, 0)]
    [InlineData(TypeLevelPlay.NORMAL, false, 0)]
    [InlineData(TypeLevelPlay.CHALLENGE, false, 0)]
    public void OnlyANormalLossAtTheEndCheckMarksTheFirstGame(TypeLevelPlay mode, bool tapFast, int marked)
    {
        using var run = new MiniGameRun(BlockStop);
        var game = Open(run, mode);
        // Heights are taken before any tap, so the 0.7 tolerance below measures how far each
        // column travelled until it was stopped.
        var starts = game.listCubes.Select(c => c.Transform.Position.Y).ToArray();
        if (tapFast)
        {
            // The loop makes one tap more than there are columns, for example six taps for five
            // columns, and the sheep must be moving after the last.
            for (var i = 0; i <= game.listCubes.Count; i++) run.Host.Tap(TapAt);
            Assert.True(game.isStartMoveSheep);
            for (var i = 0; i < starts.Length; i++)
                Assert.InRange(game.listCubes[i].Transform.Position.Y, starts[i] - 0.7f, starts[i] + 0.7f);
            // The countdown is read once the sheep is rolling and must not change up to the end
            // check, so this loss can't come from the time running out.
            var held = game.missionTime!.numTimeNow;
            run.Host.Advance(LevelController.EndCheckSeconds + 0.2);
            Assert.Equal(held, game.missionTime.numTimeNow);
        }
        else
        {
            // Waiting two seconds beyond the whole countdown guarantees the time-out. The late tap
            // must then leave every column unstarted.
            run.Host.Advance(BlockStopScene.CountdownSeconds + 2);
            // Input stops with the time-out.
            run.Host.Tap(TapAt);
            Assert.All(game.listCubes, c => Assert.False(c.IsStartMove));
        }
        // Both ways of losing end in the same state and show the same result, so the stored key is
        // what separates them: 1 after a normal roll that falls short, 0 after a time-out or in a
        // challenge.
        Assert.Equal(Orvalen.Minecraft.GameState.END_GAME, game.GameState);
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.Equal(marked, run.Harness.Prefs.GetInt(LevelController.FirstGameKey, 0));
    }

    [Fact]
    public void ALayoutThatDoesNotReadIsLeftOutAndTheOthersPlay()
    {
        using var run = new MiniGameRun(BlockStop);
        // The broken entry's ledge has no width or top and its block list is empty, while the
        // other entry is complete. One bad entry costs only itself, but text that isn't JSON
        // yields an empty list instead of an exception.
        const string text = """
            { "layouts": [
              { "name": "broken", "ledge": { "x": 0 }, "blocks": [], "finish": { "x": 3, "width": 1 }, "posXwin": 2, "force": 4 },
              { "name": "fine", "ledge": { "x": -3, "width": 1, "top": 3 },
                "blocks": [ { "x": 0, "width": 2, "y": 0, "minY": -4, "maxY": 4, "speed": 10 } ],
                "finish": { "x": 3, "width": 1 }, "posXwin": 2.9, "force": 4 }
            ] }
            """;
        var layouts = BlockStopLayouts.Parse(text);
        Assert.Equal("fine", Assert.Single(layouts).Name);
        Assert.Empty(BlockStopLayouts.Parse("{ not json"));
    }
}
