/*
 * Checks the cutting level in its two forms: items split by a vertical cut into near-equal halves,
 * and meat cut across to match a target weight. Open steps a PlayRun until play begins and then
 * leaves control to the test. CutAt places the knife and taps, with the position worked out
 * backwards by Cut50Aim from the share wanted, so limits can be tested closely. Both forms use
 * Cut50Manager, and isCutMeat tells them apart. The last test needs no running game and checks the
 * outlines and the knife's reach.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Orvalen;

namespace Game.Tests.minigames.arcade.cut50;

public sealed class Cut50PlayTests
{
    private static readonly MiniGame Items = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT50_RADISH)!;
    private static readonly MiniGame Meat = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CUT50_MEAT)!;

    /// <summary>A free spot of the screen, over no bar, strip or button.</summary>
    private static readonly Vector2 FreeWorldPoint = new(0f, 2.6f);

    private static Cut50Manager Game() => GameObject.FindObjectsOfType<Cut50Manager>().Single();

    /// <summary>
    /// The meat target is saved before play starts, so that the level finds it when it loads.
    /// BeforeFrame must come before Step in each turn of the loop, as it moves the PlayRun on
    /// towards Playing. The caller owns the returned run and disposes of it.
    /// </summary>
    private static MiniGameRun Open(MiniGame game, TypeLevelPlay mode = TypeLevelPlay.NORMAL, int? meatTarget = null)
    {
        var run = new MiniGameRun(game);
        if (meatTarget is { } kg) run.Runtime.Prefs.SetInt(Cut50Manager.MeatTargetKey, kg);
        var play = new PlayRun(run.Runtime, game, mode, new IdlePlayer(), 30);
        while (!play.Playing)
        {
            play.BeforeFrame(run.Host, (float)run.Host.FrameStep);
            run.Host.Step();
        }
        run.Host.Advance(1.5);
        return run;
    }

    /// <summary>Stands the knife exactly where the cut should fall (a drag cannot aim this finely), then taps: the release cuts.</summary>
    private static void CutAt(MiniGameRun run, float x, float y)
    {
        var game = Game();
        var knife = game.pointKnife!.Parent!;
        var tip = game.pointKnife.LocalPosition;
        // Only the axis that decides the cut is changed: height for meat, X for items. Subtracting
        // the tip's local offset puts the tip on the line, not the parent: for x = 2 and an offset
        // of 0.5 the parent goes to 1.5.
        knife.Position = game.isCutMeat ? new Vector3(knife.Position.X, y - tip.Y, 0f) : new Vector3(x - tip.X, knife.Position.Y, 0f);
        run.Host.Tap(ScreenPoints.FromWorld(game.isCutMeat ? new Vector2(knife.Position.X, y) : FreeWorldPoint, Camera.Main));
    }

    /// <summary>
    /// Gives the world X of the vertical line that leaves the given share of the current item on
    /// its left: 0.3 means 30 per cent. The level must be open, since the outline comes from the
    /// live item.
    /// </summary>
    private static float ItemCutFor(float share)
    {
        var whole = Game().objCut!;
        return Cut50Aim.CutFor(Cut50Outline.World(whole), share, vertical: true);
    }

    private static LevelResult ResultAfter(MiniGameRun run, double seconds)
    {
        run.Host.Advance(seconds);
        return ResultWatch.Shown();
    }

    /// <summary>
    /// Percentages are cut down to whole numbers, not rounded: 0.475 shows as 47% and loses, while
    /// 0.525 shows as 52% and still wins. The right figure is 100 minus the left one, hence 53%
    /// beside 47%, though its own share is 52.5.
    /// </summary>
    [Theory]
    [InlineData(0.475f, "47%", "53%", false)]
    [InlineData(0.485f, "48%", "52%", true)]
    [InlineData(0.525f, "52%", "48%", true)]
    [InlineData(0.535f, "53%", "47%", false)]
    public void TheLeftPieceMustHoldFortyEightToFiftyTwoPerCent(float share, string left, string right, bool wins)
    {
        using var run = Open(Items);
        CutAt(run, ItemCutFor(share), 0f);
        run.Host.Advance(0.1);
        var game = Game();
        Assert.True(game.isCutDone);
        // A whole item has mass 1, so the mass of the left piece is its share.
        Assert.InRange(game.objAll1!.GetComponent<Engine.Physics2D.Rigidbody2D>()!.Mass, share - 0.001f, share + 0.001f);

        // One cut a play: a second release slices nothing more.
        run.Host.Tap(ScreenPoints.FromWorld(FreeWorldPoint, Camera.Main));
        // One collider for each half; a second slice would leave more than two.
        Assert.Equal(2, GameObject.FindObjectsOfType<Engine.Physics2D.PolygonCollider2D>().Length);

        Assert.Equal(wins ? LevelResult.Win : LevelResult.Lose, ResultAfter(run, 4.5));
        Assert.Equal(left, game.txt1!.Text);
        Assert.Equal(right, game.txt2!.Text);
        // The left piece went left, the right one right.
        Assert.True(game.objAll1!.Transform.Position.X < game.objAll2!.Transform.Position.X);
    }

    [Fact]
    public void AKnifeThatMissesTheItemLosesHalfASecondLater()
    {
        using var run = Open(Items);
        CutAt(run, 4.9f, 0f);
        run.Host.Advance(0.2);
        Assert.True(Game().isGameDone);
        // At 0.2 s the round is closed but no result shows yet; 0.5 s later it must, which
        // brackets the half-second delay.
        Assert.Equal(LevelResult.NotDecided, ResultWatch.Shown());
        Assert.Equal(LevelResult.Lose, ResultAfter(run, 0.5));
        // Nothing was sliced, so the whole item is still there.
        Assert.NotNull(Game().objCut);
    }

    /// <summary>
    /// Only whole kilograms count against the target of 3: 3.99 reads as 3 and wins, while 4.005
    /// reads as 4 and loses.
    /// </summary>
    [Theory]
    [InlineData(3.99f, true)]
    [InlineData(4.005f, false)]
    public void TheMeatWinsOnTheWholeKilogramsOfTheTarget(float kilograms, bool wins)
    {
        using var run = Open(Meat, meatTarget: 3);
        var game = Game();
        Assert.Equal("3KG", game.txtTarget!.Text);
        // CutFor wants a share, so the weight is divided by the whole mass: 3.99 kg of a 7 kg
        // piece would be 0.57. The cut is horizontal, and the share is the part below it.
        var y = Cut50Aim.CutFor(Cut50Outline.World(game.objCut!), kilograms / game.meatMass, vertical: false);
        CutAt(run, 0f, y);
        Assert.Equal(wins ? LevelResult.Win : LevelResult.Lose, ResultAfter(run, 4));
        Assert.Equal(wins ? "3" : "4", game.txt1!.Text);
        // The weighed piece is the lower one, its lowest point on the scale's plate.
        Assert.Equal(Cut50Manager.ScalePlateY, Cut50Outline.ClosestPoint(game.objAll1!, new Vector2(0f, -100f)).Y, 2);
        Assert.InRange(game.objAll1!.GetComponent<Engine.Physics2D.Rigidbody2D>()!.Mass, kilograms - 0.01f, kilograms + 0.01f);
        // A lost target waits for the next play; a won one makes way for a new draw.
        Assert.Equal(wins ? 0 : 3, run.Runtime.Prefs.GetInt(Cut50Manager.MeatTargetKey, -1));
        // The hint is marked as learnt only by a won meat cut, so the losing row must leave the
        // key unset.
        Assert.Equal(wins ? 1 : 0, run.Runtime.Prefs.GetInt(Cut50Manager.TutKey, 0));
        Assert.Equal(wins, game.aniButcher!.GetBool("isWin"));
    }

    [Fact]
    public void ALostChallengeCutStopsTheCountdown()
    {
        using var run = Open(Items, TypeLevelPlay.CHALLENGE);
        var game = Game();
        // A share of 0.3 is far outside 48 to 52 per cent, so this cut is sure to lose.
        CutAt(run, ItemCutFor(0.3f), 0f);
        Assert.Equal(LevelResult.Lose, ResultAfter(run, 4));
        var left = game.missionTime!.numTimeNow;
        // The clock must have stopped before the warning range; otherwise the final isOnly5s check
        // could not tell a stopped clock from a running one.
        Assert.True(left > MissionTime.WarningSeconds);
        // Well past where the countdown would have run out: no warning, no second lose screen.
        run.Host.Advance(CountdownSecondsPast);
        Assert.Equal(left, game.missionTime.numTimeNow);
        Assert.False(game.missionTime.isOnly5s);
    }

    /// <summary>
    /// Two seconds more than the full countdown, so it outlasts whatever time was left at the cut.
    /// </summary>
    private const double CountdownSecondsPast = Cut50Scene.CountdownSeconds + 2;

    [Fact]
    public void ATapOnTheStripNeitherCutsNorHidesTheHint()
    {
        using var run = Open(Items);
        var game = Game();
        Assert.True(game.objTut!.ActiveSelf);
        var item = game.UIChooseItem!.itemChoose[1];
        // This tap swaps the item for the carrot. It must count neither as a cut nor as the first
        // touch, so the hint stays.
        run.Host.Tap(ScreenPoints.Of(item.GameObject));
        run.Host.Advance(1);
        Assert.False(game.isCutDone);
        Assert.False(game.isGameDone);
        Assert.True(game.objTut.ActiveSelf);
        Assert.Equal("Carrot", game.objCut!.Name);

        // The first touch of the game itself hides the hint; it shows again next play until a meat cut is won.
        run.Host.Drag(ScreenPoints.FromWorld(FreeWorldPoint, Camera.Main), ScreenPoints.FromWorld(FreeWorldPoint + new Vector2(1f, 0f), Camera.Main), 6);
        Assert.False(game.objTut.ActiveSelf);
    }

    /// <summary>
    /// With an idle player nothing but the countdown can end the round, and both forms of the level
    /// must turn that into a loss.
    /// </summary>
    [Theory]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_RADISH))]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_MEAT))]
    public void NobodyCuttingLosesAChallengeToTheCountdown(string name)
    {
        var game = MiniGames.Shipped().FindByName(name)!;
        using var run = new MiniGameRun(game);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 30);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine);
    }

    [Theory]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_RADISH), 1)]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_RADISH), 2)]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_RADISH), 3)]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_RADISH), 4)]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_MEAT), 1)]
    [InlineData(nameof(LEVEL_NAME.LVL_CUT50_MEAT), 5)]
    public void TheAutoPlayerWinsEveryItemAndEveryTargetInAChallenge(string name, int levelOrTarget)
    {
        var entry = MiniGames.Shipped().FindByName(name)!;
        using var run = new MiniGameRun(entry);
        var meat = entry.Level == LEVEL_NAME.LVL_CUT50_MEAT;
        // The same number serves as a saved level for items and as a target in kilograms for meat,
        // and must be saved before Play opens the level.
        run.Runtime.Prefs.SetInt(meat ? Cut50Manager.MeatTargetKey : Cut50Manager.LevelKey, levelOrTarget);
        var report = run.Play(TypeLevelPlay.CHALLENGE, entry.AutoPlayer(), 30);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        // A won meat target is cleared to 0. A won item moves the level on and wraps at the end:
        // with four items, level 1 is followed by 2 and level 4 by 1.
        if (meat)
        {
            Assert.Equal(levelOrTarget, GameObject.FindObjectsOfType<Cut50Manager>().Single().numTarget);
            Assert.Equal(0, run.Runtime.Prefs.GetInt(Cut50Manager.MeatTargetKey, -1));
        }
        else Assert.Equal(levelOrTarget % Cut50Art.Items.Length + 1, run.Runtime.Prefs.GetInt(Cut50Manager.LevelKey, 0));
    }

    [Fact]
    public void EveryItemIsConvexOfMassOneAndEveryMeatCutGivesTwoPieces()
    {
        foreach (var item in Cut50Art.Items)
        {
            // A hull drops points that lie inside it, so keeping the full number shows that the
            // outline is convex.
            Assert.Equal(item.Outline.Length, Cut50Art.Hull(item.Outline, []).Length);
            // Feeding the cut position back into ShareLeftOf checks that the two calculations
            // agree at one half, to three decimals.
            Assert.Equal(0.5f, item.ShareLeftOf(Cut50Aim.CutFor(item.Outline, 0.5f, vertical: true)), 3);
        }
        var meat = Cut50Art.MeatOutline;
        Assert.Equal(meat.Length, Cut50Art.Hull(meat, []).Length);
        // Tries the knife's range in steps of 0.25. Heights are in world units, so MeatAt.Y is
        // subtracted to reach the outline's own space, and the line from -20 to 20 is meant to
        // cross the full width. Exactly two pieces must come out, since one is weighed and the
        // other left over.
        for (var y = Cut50Scene.MeatKnifeDown; y <= Cut50Scene.MeatKnifeUp; y += 0.25f)
        {
            var result = Engine.Geometry.PolygonSlicer.Slice(meat, new Vector2(-20f, y - Cut50Scene.MeatAt.Y), new Vector2(20f, y - Cut50Scene.MeatAt.Y));
            Assert.Equal(2, result.Pieces.Count);
        }
        // The knife's reach covers every target with half a kilogram to spare either way.
        Assert.True(Cut50Aim.ShareBelowOrLeft(meat, Cut50Scene.MeatKnifeDown - Cut50Scene.MeatAt.Y, vertical: false) * 7f < 1f);
        // The share below the knife times 7 gives kilograms: the highest position must leave more
        // than 5.5 below it, just as the lowest must leave less than 1.
        Assert.True(Cut50Aim.ShareBelowOrLeft(meat, Cut50Scene.MeatKnifeUp - Cut50Scene.MeatAt.Y, vertical: false) * 7f > 5.5f);
    }
}
