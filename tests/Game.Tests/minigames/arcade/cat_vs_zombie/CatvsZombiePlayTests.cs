/*
 * Checks both ends of the cat and zombie level: how many candies fell the zombie, and the loss
 * when nobody shoots. The first test opens the level and fires through Shoot, which returns only
 * when no candy is in flight, so health is read after the hits have landed. The second lets
 * run.Play finish a challenge with an idle player and then inspects the scene it leaves behind.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Orvalen.CatvsZombie;

namespace Game.Tests.minigames.arcade.cat_vs_zombie;

public sealed class CatvsZombiePlayTests
{
    private static readonly MiniGame CatvsZombie = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CAT_VS_ZB)!;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.55f);

    private static CatvsZombieManager Game() => GameObject.FindObjectsOfType<CatvsZombieManager>().Single();

    private static ZombieMove Zombie() => GameObject.FindObjectsOfType<ZombieMove>().Single();

    /// <summary>
    /// Bullets switched off in the hierarchy are left out, so zero means that nothing is still on
    /// its way.
    /// </summary>
    private static int CandiesInFlight() => GameObject.FindObjectsOfType<FxBullet>().Count(c => c.GameObject.ActiveInHierarchy);

    private static void Shoot(MiniGameRun run, int candies)
    {
        for (var i = 0; i < candies; i++)
        {
            run.Host.Tap(TapAt);
            run.Host.Advance(0.1);
        }
        run.Host.RunUntil(() => CandiesInFlight() == 0, 300);
    }

    [Fact]
    public void TwentyFiveCandiesLeaveATinyHealthAndTheTwentySixthFellsTheZombie()
    {
        using var run = new MiniGameRun(CatvsZombie);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CAT_VS_ZB);
        run.Host.Advance(1);
        Shoot(run, 25);
        // The remainder is tiny but above zero, so the zombie must keep walking; taking it for
        // dead would end the game one candy early.
        Assert.InRange(Zombie().numHeart, 1e-7f, 1e-6f);
        Assert.False(Game().isGameDone);
        Assert.True(Zombie().DoZombieMove!.IsPlaying);

        Shoot(run, 1);
        Assert.True(Game().isGameDone);
        Assert.False(Zombie().DoZombieMove!.IsPlaying);
        Assert.Equal(0f, Zombie().spineZombie!.TimeScale);
        run.Host.RunUntil(() => ResultWatch.Shown() == LevelResult.Win, 200);

        // The game is over: taps make no more candy.
        run.Host.Tap(TapAt);
        run.Host.Step(2);
        Assert.Equal(0, CandiesInFlight());
    }

    [Fact]
    public void AZombieThatReachesTheCatKillsItAndTheChallengeIsLost()
    {
        using var run = new MiniGameRun(CatvsZombie);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 40);
        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Game().spriteCat!.Color);
        // The zombie walks towards smaller X, so a position at or below ZombieEndX, with 0.01 of
        // slack, means it came the whole way.
        Assert.True(Zombie().Transform.LocalPosition.X <= CatvsZombieScene.ZombieEndX + 0.01f);
        Assert.Equal(6.35f, MiniGameCamera.Main!.OrthographicSize);
    }
}
