/*
 * Plays the LVL_GUN mini-game through simulated touches and checks its shots, magazine, ad
 * requests, smoke and saved progress. A test reaches the game in one of two ways: Open loads the
 * level and hands back the manager, so the test times its own touches, while run.Play lets a
 * player object go through the turn and returns a report. Game state is read from the static
 * GunBangManager.Ins, which is set once the level has loaded.
 */
using Engine;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.arcade.gun_bang;

public sealed class GunBangPlayTests
{
    private static readonly MiniGame Gun = MiniGames.Shipped().Find(LEVEL_NAME.LVL_GUN)!;
    private static readonly System.Numerics.Vector2 TriggerAt = new(Screen.Width * 0.62f, Screen.Height * 0.42f);

    /// <summary>
    /// Reads the ad service's journal and matches both the event name and the inter_ingame
    /// placement, so interstitials requested for another placement are not counted.
    /// </summary>
    private static int InGameInterstitials(MiniGameRun run) =>
        PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame"));

    /// <summary>
    /// The mode is set before the load starts, so the level comes up in it. Loading spans several
    /// frames: the wait needs both the loading flag cleared and the manager present, then 1.5
    /// seconds pass before the first touch.
    /// </summary>
    private static GunBangManager Open(MiniGameRun run, TypeLevelPlay mode)
    {
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_GUN);
        run.Host.RunUntil(() => !manager.IsLevelLoading && GunBangManager.Ins != null, 240);
        run.Host.Advance(1.5);
        return GunBangManager.Ins!;
    }

    [Fact]
    public void InAChallengeTheAutomaticRifleFiresOneShotPerTapAndHeldFireDoesNotRepeat()
    {
        using var run = new MiniGameRun(Gun);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        Assert.False(game.gunAnim!.isPistol);
        for (var i = 0; i < 5; i++)
        {
            // The three frames after the tap separate it from the next one, so five taps count as
            // five shots.
            run.Host.Tap(TriggerAt);
            run.Host.Step(3);
        }
        Assert.Equal(5, game.missionCount!.numNow);
        run.Host.Hold(TriggerAt, 1.0);
        run.Host.Step(3);
        Assert.Equal(6, game.missionCount.numNow);
        // Five taps and one long hold make six shots, and the magazine is short by the same six,
        // so no reload came in between.
        Assert.Equal(game.gunAnim.numBullet - 6, game.numBullet);
    }

    [Fact]
    public void FreePlayFiresWhileHeldAndEveryEmptiedMagazineRequestsTheInGameInterstitial()
    {
        using var run = new MiniGameRun(Gun);
        Assert.False(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_GUN));
        var report = run.Play(TypeLevelPlay.NORMAL, Gun.AutoPlayer(), 40);
        Assert.Equal(PlayOutcome.Turn, report.Outcome);
        var game = GunBangManager.Ins!;
        var magazine = game.gunAnim!.numBullet;
        // One whole magazine must be spent, with at most three shots from the next one, which
        // agrees with the single interstitial below.
        Assert.InRange(game.missionCount!.numNow, magazine, magazine + 3);
        Assert.Equal(1, InGameInterstitials(run));
        Assert.True(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_GUN));
        Assert.Equal(1, run.Harness.Prefs.GetInt(GunBangManager.TutKey));
        // The strip slid away at the first shot; the shells flew from the pool, none made anew.
        Assert.True(game.uILeftMove!.isLeft);
        Assert.Equal(GunBangManager.ShellPoolSize, GameObject.FindObjectsOfType<ButtletForce>().Length);
    }

    [Fact]
    public void TheSmokeShowsOnceAFifteenthOfASecondAfterTheTriggerIsLetGo()
    {
        using var run = new MiniGameRun(Gun);
        var game = Open(run, TypeLevelPlay.NORMAL);
        var smoke = game.gunAnim!.fxSmoke!;
        // The hold ends with the finger up, so the delay counts from here: the smoke is still off
        // after 0.1 seconds, on by 0.2, and off again two seconds later.
        run.Host.Hold(TriggerAt, 0.3);
        Assert.False(smoke.GameObject.ActiveSelf);
        run.Host.Advance(0.1);
        Assert.False(smoke.GameObject.ActiveSelf);
        run.Host.Advance(0.1);
        Assert.True(smoke.GameObject.ActiveSelf);
        Assert.False(game.isPlaySmoke);
        run.Host.Advance(2);
        Assert.False(smoke.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChallengeNobodyPlaysIsLostAtTheTimeOut()
    {
        using var run = new MiniGameRun(Gun);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 40);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(99, 2)]
    [InlineData(3, 1)]
    public void AChallengeWinMovesTheSavedGunOnAndABadSavedGunPlaysTheFirst(int saved, int savedAfterWin)
    {
        using var run = new MiniGameRun(Gun);
        // A saved value of 0 is not written, so that case runs with the key missing.
        if (saved != 0) run.Harness.Prefs.SetInt(GunBangManager.LevelKey, saved);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Gun.AutoPlayer(), 40);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        // Saved guns count from 1 while Kinds counts from 0: 3 plays Kinds[2] and the win wraps
        // the save to 1. Both 0 and 99 play Kinds[0] and save 2.
        var expectedGun = saved is >= 1 and <= 3 ? GunArt.Kinds[saved - 1].Name : GunArt.Kinds[0].Name;
        Assert.Equal("Gun" + expectedGun, GunBangManager.Ins!.gunAnim!.GameObject.Name);
        Assert.Equal(savedAfterWin, run.Harness.Prefs.GetInt(GunBangManager.LevelKey));
    }
}
