/*
 * Checks the plank and screw level in free play, in the layout of its challenge counter and in its
 * handling of quick taps. Free play has no win or loss here: a finished plank ends a turn, shows
 * an interstitial and brings a new plank. The first two tests go through run.Play, while the tap
 * test opens the level itself to control single frames. Interstitials are counted from the ad
 * service's journal.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Orvalen;
using Orvalen.ChopWood;
using Platform.Services;

namespace Game.Tests.minigames.arcade.chop_wood;

public sealed class ChopWoodPlayTests
{
    private static readonly MiniGame ChopWood = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHOP_WOOD)!;

    /// <summary>
    /// Both the event name and the placement must match, so interstitials shown for other
    /// placements are not counted.
    /// </summary>
    private static int InGameInterstitials(MiniGameRun run) =>
        PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame"));

    [Fact]
    public void EndlessFreePlayBringsAFreshPlankWithTheInGameInterstitialAndCountsTheFirstPlay()
    {
        using var run = new MiniGameRun(ChopWood);
        // The flag must be clear beforehand, or its being set afterwards would say nothing about
        // this play.
        Assert.False(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_CHOP_WOOD));
        var report = run.Play(TypeLevelPlay.NORMAL, ChopWood.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Turn, report.Outcome);
        var game = GameObject.FindObjectsOfType<ChopWoodManager>().Single();
        // The count still reads HitsMin with the new plank in place, so the turn ends without
        // resetting it.
        Assert.Equal(ChopWoodScene.HitsMin, game.numNow);
        Assert.Equal(1, InGameInterstitials(run));
        Assert.True(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_CHOP_WOOD));
        Assert.False(game.isStopGame);
        // The fresh plank is in place with its screw under the hammer's parent; the old one is gone.
        Assert.Single(GameObject.FindObjectsOfType<NailWood>());
        Assert.Same(game.pointDadReady, game.pointScrew!.Parent);
        Assert.Equal(6f, MiniGameCamera.Main!.OrthographicSize);
    }

    [Fact]
    public void AChallengesCountAndTargetSitSideBySideInTheirPill()
    {
        using var run = new MiniGameRun(ChopWood);
        // Three idle seconds bring the challenge up with its counter laid out, and no hit changes
        // the numbers.
        run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 3);
        var counter = GameObject.FindObjectsOfType<MissionCount>().Single();
        var count = counter.txtNumNowMission!.RectTransform.WorldRect;
        var target = counter.txtMission!.RectTransform.WorldRect;
        var pill = ((RectTransform)counter.Transform).WorldRect;
        Assert.True(counter.txtNumNowMission.GameObject.ActiveInHierarchy && counter.txtMission.GameObject.ActiveInHierarchy);
        Assert.False(counter.txtNumNowNormal!.GameObject.ActiveInHierarchy);
        // World rectangles are compared along X only; edges that just touch are accepted.
        Assert.True(count.XMax <= target.XMin, $"count {count} overlaps target {target}");
        Assert.True(count.XMin >= pill.XMin && target.XMax <= pill.XMax, $"{count} {target} outside {pill}");
    }

    [Fact]
    public void TapsWhileTheHammerSwingsCountNothing()
    {
        using var run = new MiniGameRun(ChopWood);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CHOP_WOOD);
        run.Host.Advance(1.5);
        var game = GameObject.FindObjectsOfType<ChopWoodManager>().Single();
        var at = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height * 0.55f);
        // Three taps three frames apart: the swing (0.05 s down, 0.1 s back) takes only the first.
        for (var i = 0; i < 3; i++)
        {
            // A tap and one step take three frames. The swing lasts 0.15 s, or nine frames at 60 a
            // second, so the taps at frames 3 and 6 both fall inside it.
            run.Host.Tap(at);
            run.Host.Step(1);
        }
        run.Host.Advance(0.5);
        Assert.Equal(1, game.numNow);
        // The swing is over by now, so this tap counts; the earlier ones were dropped, not queued.
        run.Host.Tap(at);
        run.Host.Advance(0.5);
        Assert.Equal(2, game.numNow);
        // Two hits do not finish the plank, so no interstitial may have been shown.
        Assert.Equal(0, InGameInterstitials(run));
    }
}
