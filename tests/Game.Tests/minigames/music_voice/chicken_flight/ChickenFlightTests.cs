/*
 * Flies the chicken with a simulated press on a headless host and checks its score, its saved best
 * and its landing rule. Open boots the game with optional saved preferences and taps the start
 * button, and FlyFor makes one flight from press to lose panel. The class also inherits the tests
 * of MiniGameTests, which receive the same entry.
 */
using Engine;
using Engine.Storage;
using Engine.Tweening;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.music_voice.chicken_flight;

public sealed class ChickenFlightTests() : MiniGameTests(ChickenFlightGame.Entry())
{
    protected override double PlaySeconds => 40;

    /// <summary>
    /// Saved values are written before boot, so the game finds them when it starts. The caller owns
    /// the harness and must dispose it.
    /// </summary>
    private static GameHarness Open(Action<IPreferenceStore>? saved = null)
    {
        var harness = new GameHarness(games: new MiniGameTable([ChickenFlightGame.Entry()]), beforeBoot: rt => saved?.Invoke(rt.Prefs));
        harness.OpenLevel(LEVEL_NAME.LVL_CHICKEN_FLIGHT);
        harness.Host.RunUntil(() => harness.Manager.UiController?.Loading is not { IsShown: true }, 240);
        harness.Host.Step(2);
        harness.Host.Tap(GameObject.Find("BtnStart")!);
        harness.Host.Step();
        return harness;
    }

    private static FlyManager Fly => FlyManager.Ins!;

    private static readonly System.Numerics.Vector2 Centre = new(540f, 960f);

    /// <summary>Holds for a while, lets go and waits for the lose panel; the score it landed.</summary>
    private static int FlyFor(GameHarness harness, double seconds)
    {
        harness.Host.Hold(Centre, seconds);
        // The flight is over before its panel appears, so both are awaited; a caller can then look
        // for the NewBest mark.
        harness.Host.RunUntil(() => Fly.isDoneGame, 600);
        harness.Host.RunUntil(() => GameObject.Find("UILoseHighscore") != null, 200);
        return Fly.numScoreNow;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OnlyAScoreAboveTheBestIsSavedAsTheNewBest(int belowScore, bool saved)
    {
        int score;
        // The first flight only measures what a two-second hold scores. The second repeats the
        // hold against a best set from it, which relies on equal holds scoring equally: one below
        // the score is beaten, an equal best is not.
        using (var probe = Open())
        {
            score = FlyFor(probe, 2);
            Assert.True(score > 0);
            Assert.Equal(score, probe.Prefs.GetInt(FlyManager.HighscoreKey, 0));
            Assert.Equal(Ease.OutQuad, TweenSystem.Current.DefaultEase);
        }
        var best = score - belowScore;
        using var run = Open(p => p.SetInt(FlyManager.HighscoreKey, best));
        Assert.Equal(score, FlyFor(run, 2));
        Assert.Equal(saved ? score : best, run.Prefs.GetInt(FlyManager.HighscoreKey, 0));
        Assert.Equal(saved, GameObject.Find("NewBest") != null);
    }

    [Fact]
    public void ALiftUnderATenthDoesNotEndTheFlightAndItCanTakeOffAgain()
    {
        using var harness = Open();
        // A fine step keeps the one-frame press tiny, so the lift stays under 0.1. The usual 1/60
        // is put back before the real flight.
        harness.Host.FrameStep = 1.0 / 240.0;
        var chicken = Fly.chickenFly!;
        harness.Host.PointerDown(Centre);
        harness.Host.Step();
        harness.Host.PointerUp();
        Assert.InRange(chicken.Pose.LocalPosition.Y, 0.001f, 0.1f);
        harness.Host.Step(30);
        Assert.False(Fly.isDoneGame);
        Assert.Equal(0f, chicken.Pose.LocalPosition.Y);
        harness.Host.FrameStep = 1.0 / 60.0;
        Assert.True(FlyFor(harness, 1) > 0);
    }

    /// <summary>
    /// Halves go to the even neighbour: 5 gives 2.5 and scores 2, 7 gives 3.5 and scores 4, 1 gives
    /// 0.5 and scores 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 2)]
    [InlineData(7f, 4)]
    [InlineData(1f, 0)]
    public void TheScoreIsHalfTheDistanceRoundedToEven(float z, int score) => Assert.Equal(score, FlyManager.ScoreAt(z));
}
