/*
 * Plays the phone-charging level by dragging plugs with the pointer, then reads the controller's
 * count, the outlets and the result. Each test opens its own run, since plugs and outlets are
 * looked up by name among the live objects and exist only after Open. PlugInto and PullOut carry
 * out the moves. The tests cover power reaching phones through strips, long plugs that cover two
 * outlets, and what still counts once the game has been decided.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Orvalen.Phone;

namespace Game.Tests.minigames.arcade.phone_charging;

/// <summary>The phone table played through the pointer: what a plug in an outlet counts, and how the game ends.</summary>
public sealed class PhonePlayTests
{
    private static readonly MiniGame PhoneCharging = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHARGE_PHONE)!;

    /// <summary>A spot of the table far from every outlet.</summary>
    private static readonly Vector2 FreeSpot = new(0f, -2.5f);

    /// <summary>
    /// Advances one second after opening so that the scene stands before its single controller is
    /// looked up; Single throws if there are none or several.
    /// </summary>
    private static LevelController Open(MiniGameRun run)
    {
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CHARGE_PHONE);
        run.Host.Advance(1.0);
        return GameObject.FindObjectsOfType<LevelController>().Single();
    }

    private static BaseCharger Plug(string owner) => GameObject.Find(PhoneLayout.PlugName(owner))!.GetComponent<BaseCharger>()!;

    private static PowerOutlet Outlet(string socket, int index) => GameObject.Find(PhoneLayout.OutletName(socket, index))!.GetComponent<PowerOutlet>()!;

    private static Vector2 OnScreen(Vector2 world) => ScreenPoints.FromWorld(world, Engine.Drawing.Camera.Main);

    // Plugs are touched where they lie now (a moved collider's bounds lag behind its object).
    private static Vector2 Touch(BaseCharger plug) => OnScreen(new Vector2(plug.Transform.Position.X, plug.Transform.Position.Y));

    /// <summary>
    /// Drags from where the plug lies now to the outlet, then steps twice so that the checks see
    /// the state after the release.
    /// </summary>
    private static void PlugInto(MiniGameRun run, string owner, string socket, int outlet)
    {
        run.Host.Drag(Touch(Plug(owner)), ScreenPoints.Of(Outlet(socket, outlet).GameObject), 12);
        run.Host.Step(2);
    }

    /// <summary>
    /// The offset moves the drop point sideways, so that a second pulled plug need not land on the
    /// first.
    /// </summary>
    private static void PullOut(MiniGameRun run, string owner, float right = 0f)
    {
        run.Host.Drag(Touch(Plug(owner)), OnScreen(FreeSpot + new Vector2(right, 0f)), 12);
        run.Host.Step(2);
    }

    [Fact]
    public void APhoneInAPoweredOutletCountsOneAndPullingItOutTakesItBack()
    {
        using var run = new MiniGameRun(PhoneCharging);
        var game = Open(run);
        PlugInto(run, "Phone2", "Wall", 0);
        Assert.Equal(1, game.numberPhoneChargeDone);
        Assert.Same(Outlet("Wall", 0), Plug("Phone2").powerOuletSelected);
        Assert.True(Plug("Phone2").isCharger);
        PullOut(run, "Phone2");
        Assert.Equal(0, game.numberPhoneChargeDone);
        // The link is cleared from the outlet's side as well as the plug's, leaving the outlet
        // free for another plug.
        Assert.Null(Outlet("Wall", 0).charger);
        Assert.False(Plug("Phone2").isCharger);
    }

    [Fact]
    public void APhoneInAnUnpoweredStripCountsOnceTheStripIsPluggedIn()
    {
        using var run = new MiniGameRun(PhoneCharging);
        var game = Open(run);
        PlugInto(run, "Phone2", "StripA", 2);
        // isCharger tells that the plug sits in an outlet, not that power flows: it is true here
        // while the count is still 0.
        Assert.True(Plug("Phone2").isCharger);
        Assert.Equal(0, game.numberPhoneChargeDone);
        // Powering the strip must count the phones already sitting in it, without anyone touching
        // their plugs.
        PlugInto(run, "StripA", "Wall", 0);
        Assert.Equal(1, game.numberPhoneChargeDone);
        Assert.True(game.listPhones.Single(p => p.GameObject.Name == "Phone2").isCharged);
    }

    [Fact]
    public void ALongPlugCountsOncePerPowerChangeSoOnePhoneCyclingAStripNeverWins()
    {
        using var run = new MiniGameRun(PhoneCharging);
        var game = Open(run);
        PlugInto(run, "Phone1", "StripA", 0);
        // The plug was dropped on outlet 0, yet outlet 1 holds it as well, because a long plug
        // covers both.
        Assert.Same(Plug("Phone1"), Outlet("StripA", 1).charger);
        // Both outlets of the strip lead to the same phone, so counting per outlet would give 2
        // here. A count that was not taken back would grow by one each turn and reach 4.
        for (var i = 0; i < 4; i++)
        {
            PlugInto(run, "StripA", "Wall", 0);
            Assert.Equal(1, game.numberPhoneChargeDone);
            PullOut(run, "StripA");
            Assert.Equal(0, game.numberPhoneChargeDone);
        }
        run.Host.Advance(2);
        Assert.Equal(LevelResult.NotDecided, ResultWatch.Shown());
        Assert.False(game.isDoneGame);
    }

    [Fact]
    public void OutletZeroRefusesALongPlugWhileOutletOneIsTaken()
    {
        using var run = new MiniGameRun(PhoneCharging);
        Open(run);
        PlugInto(run, "Phone2", "StripA", 1);
        // Outlet 0 is free, but the long plug needs outlet 1 too, which Phone2 holds. The refusal
        // must leave no trace on the outlet or on the plug.
        PlugInto(run, "Phone1", "StripA", 0);
        Assert.Null(Outlet("StripA", 0).charger);
        Assert.Null(Plug("Phone1").powerOuletSelected);
        Assert.False(Plug("Phone1").isCharger);
        // Once outlet 1 is free again, the long plug goes in and covers both.
        PullOut(run, "Phone2");
        // Phone1 goes to x = -2 while Phone2 lies at x = 0, so the next touch finds Phone1 clear
        // of the other plug.
        PullOut(run, "Phone1", right: -2f);
        PlugInto(run, "Phone1", "StripA", 0);
        Assert.Same(Plug("Phone1"), Outlet("StripA", 0).charger);
        Assert.Same(Plug("Phone1"), Outlet("StripA", 1).charger);
    }

    [Fact]
    public void ReleasingAPlugOverItsOutletPutsItBackAndElsewhereLeavesIt()
    {
        using var run = new MiniGameRun(PhoneCharging);
        Open(run);
        PlugInto(run, "Phone2", "Wall", 0);
        var outlet = Outlet("Wall", 0).Transform.Position;
        // About 0.42 units off the outlet's centre, still close enough to belong to it. The plug
        // must snap back to the exact position, not merely near it.
        var nudged = OnScreen(new Vector2(outlet.X + 0.3f, outlet.Y - 0.3f));
        run.Host.Drag(Touch(Plug("Phone2")), nudged, 6);
        run.Host.Step(2);
        Assert.Equal(outlet, Plug("Phone2").Transform.Position);
        Assert.Same(Outlet("Wall", 0), Plug("Phone2").powerOuletSelected);

        PullOut(run, "Phone3");
        var at = Plug("Phone3").Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), FreeSpot) < 0.05f, $"the plug lies at {at}");
        // The cable followed the plug.
        Assert.Equal(Plug("Phone3").transPosLine!.Position, Plug("Phone3").line!.GetPosition(0));
    }

    [Fact]
    public void TheWinComesOnceAndAChargeAfterItCountsNothing()
    {
        using var run = new MiniGameRun(PhoneCharging);
        var game = Open(run);
        // Follows the plan of the loaded table in its own order, so this also shows that the plan
        // can be carried out by hand.
        foreach (var step in PhoneLayout.Load().Plan) PlugInto(run, step.Plug, step.Socket, step.Outlet);
        Assert.Equal(LevelController.PhonesToWin, game.numberPhoneChargeDone);
        Assert.True(game.isDoneGame);
        Assert.False(game.uiTime!.GameObject.ActiveSelf);
        Assert.False(game.objText!.ActiveSelf);
        // Plugs stay usable for the win delay; what they do then is no longer counted.
        PullOut(run, "Phone3");
        // Phone3 leaving would lower the count and Phone5 arriving could raise it; the count must
        // stay put both times.
        PlugInto(run, "Phone5", "StripB", 2);
        Assert.Equal(LevelController.PhonesToWin, game.numberPhoneChargeDone);
        run.Host.Advance(MiniGameController.WinDelaySeconds + 0.2);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        Assert.All(game.listChargers, plug => Assert.False(plug.ActiveSelf));
    }

    [Fact]
    public void AfterTheTimeOutAFourthChargeDoesNotWin()
    {
        using var run = new MiniGameRun(PhoneCharging);
        var game = Open(run);
        // Three phones get power: Phone2 and Phone3 through the strip, Phone4 straight from the
        // wall. That is one short of the win.
        PlugInto(run, "StripA", "Wall", 0);
        PlugInto(run, "Phone2", "StripA", 0);
        PlugInto(run, "Phone3", "StripA", 1);
        PlugInto(run, "Phone4", "Wall", 1);
        Assert.Equal(3, game.numberPhoneChargeDone);
        // Waits for the countdown to end the game; the second argument, 2,400, limits the wait.
        run.Host.RunUntil(() => game.isDoneGame, 60 * 40);
        // The plugs stay usable for a second after the time-out; a long plug in a last outlet takes only that one.
        PlugInto(run, "Phone5", "StripA", 2);
        // The plug does go in, so the unchanged count below comes from the finished game and not
        // from a missed drop.
        Assert.True(Plug("Phone5").isCharger);
        run.Host.Advance(MiniGameController.WinDelaySeconds + 0.5);
        Assert.Equal(LevelResult.Lose, ResultWatch.Shown());
        Assert.Equal(3, game.numberPhoneChargeDone);
        Assert.All(game.listChargers, plug => Assert.False(plug.ActiveSelf));
    }

    [Fact]
    public void NobodyPlayingLosesTheChallengeToTheCountdown()
    {
        using var run = new MiniGameRun(PhoneCharging);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 45);
        // Passes the report's own text as the message, so a failure tells how the play really
        // ended.
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
    }
}
