/*
 * Checks what PlayerDataManager reads from and writes to the saved preferences, and how the game's
 * start treats stored values. Values put in the store before the start pass through the start-up
 * checks, such as the end of a timed right or the repair of damaged progress; values put in
 * afterwards test the readers alone. Tests that need two starts, or their own saved data, hand a
 * MemoryPreferenceStore to GameHarness. Dates are compared with the real UTC clock, so those
 * checks allow some seconds or a minute of slack.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Harness;
using Orvalen;
using Platform.Services.Ads;

namespace Game.Tests.framework.core;

public sealed class PlayerDataTests
{
    /// <summary>
    /// Each row holds a label for the failure message, a reader and the value expected from an
    /// empty store. The reader is a delegate because the game it reads from is started later,
    /// inside the test.
    /// </summary>
    public static TheoryData<string, Func<PlayerDataManager, object>, object> FreshInstall => new()
    {
        { "gold", d => d.GetGold(), 0 },
        { "keys", d => d.GetKey(), 0 },
        { "displayed level", d => d.GetDisplayLevel(), 1 },
        { "challenge level", d => d.GetDataLevel(), 0 },
        { "sound", d => d.GetSoundSetting(), true },
        { "music", d => d.GetMusicSetting(), true },
        { "vibration", d => d.GetVibrationSetting(), true },
        { "free spin", d => d.GetFreeSpin(), true },
        { "daily video spins", d => d.GetNumberWatchDailyVideo(), 3 },
        { "equipped mask", d => d.GetIdEquipSkin(TypeEquipment.Mask), -1 },
        { "equipped outfit", d => d.GetIdEquipSkin(TypeEquipment.DO_RE_MI), -1 },
        { "no ads", d => d.IsNoAds(), false },
        { "max level reached", d => d.GetMaxLevelReached(), 1 },
        { "open-game counter", d => d.GetPlayTimes(), 1 },
        { "pool flag", d => d.GetLevelList(5), false },
        { "outfit unlocked", d => d.GetUnlockSkin(TypeEquipment.Hat, 2), false },
        { "videos towards a skin", d => d.GetVideoSkinCount(TypeEquipment.Mask, 1), 0 },
        { "end-game reward", d => d.GetCurrentIndexRewardEndGame(), 0 },
        { "end-game reward progress", d => d.GetProcessReceiveRewardEndGame(), 0 },
        { "wheel videos watched", d => d.GetNumberWatchVideoSpin(), 0 },
        { "last free spin", d => d.GetTimeLoginSpinFreeWheel(), "" },
        { "video spin day", d => d.GetTimeLoginSpinVideo(), "" },
        // The start itself counts as the first launch.
        { "ad facade starts", d => d.GetNumerLoginTimes(), 1 },
        { "play counter", d => d.GetNumberPlay(), 0 },
        { "last lobby gift", d => d.GetTimeLoginOpenGift(), "" },
        { "more-games flag", d => d.IsLogPlayMoreGame(), false },
        { "five games chosen", d => d.GetChoose5Level(), false },
        { "liked game", d => d.GetIsHeartLevel(3), false },
        { "interstitials paid", d => d.GetNumberShowInterAds(), 0 },
        { "third-day event sent", d => d.IsFiredEventLoginD3(), false },
        { "games played", d => d.GetNumberGamesPlayed(), 0 },
        { "game counted as played", d => d.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_EGG), false },
        { "first timed right owned", d => d.GetIsOwn7Days(), false },
        { "second timed right owned", d => d.GetIsOwn30Days(), false },
        { "mediation placements", d => d.IsShowAdsMAX(), false },
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void AFreshInstallReadsTheDefaults(string what, Func<PlayerDataManager, object> read, object expected)
    {
        // Without the native banner, whose paid impressions count as interstitials shown.
        using var game = new GameHarness(services: s => s.NativeAds.Mode = NativePluginMode.Absent);
        // Both values are boxed, so Equals compares the type as well as the value: an int 0 does
        // not match false. The reader runs a second time for the message, even when the check
        // passes.
        Assert.True(expected.Equals(read(game.Data)), $"{what}: {read(game.Data)}");
    }

    /// <summary>
    /// Each row holds a preference key, the stored number, a reader and its expected answer. The
    /// numbers 2 and -1 tell the three kinds of test apart: 2 passes "above 0" and "not zero" but
    /// fails "exactly 1", while -1 passes "not zero" and fails "above 0". The last row shows that
    /// the 30Days flag alone makes IsNoAds true.
    /// </summary>
    public static TheoryData<string, int, Func<PlayerDataManager, bool>, bool> Readers => new()
    {
        // Above 0
        { "FreeSpin", 2, d => d.GetFreeSpin(), true },
        { "FreeSpin", -1, d => d.GetFreeSpin(), false },
        { "FireEventPlayedMinigamesLVL_TOOTH", 2, d => d.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_TOOTH), true },
        // Not zero
        { "Lvl+3", 2, d => d.GetLevelList(3), true },
        { "Lvl+3", -1, d => d.GetLevelList(3), true },
        { "DataTypeSkinDO_RE_MI5", 2, d => d.GetUnlockSkin(TypeEquipment.DO_RE_MI, 5), true },
        // Exactly 1
        { "SoundSetting", 2, d => d.GetSoundSetting(), false },
        { "VibrationSetting", 2, d => d.GetVibrationSetting(), false },
        { "NoAds", 2, d => d.IsNoAdsForever(), false },
        { "HeartLevel7", 2, d => d.GetIsHeartLevel(7), false },
        { "checkShowMAX", 2, d => d.IsShowAdsMAX(), false },
        { "FiredEventLoginD3", 2, d => d.IsFiredEventLoginD3(), false },
        { "MusicSetting", 2, d => d.GetMusicSetting(), false },
        { "NoAds7Days", 2, d => d.IsNoAds7Days(), false },
        { "Own7Days", 2, d => d.GetIsOwn7Days(), false },
        { "NoAds30Days", 2, d => d.IsNoAds30Days(), false },
        { "Own30Days", 2, d => d.GetIsOwn30Days(), false },
        { "LogPlayMoreGame", 2, d => d.IsLogPlayMoreGame(), false },
        { "NoAds30Days", 1, d => d.IsNoAds(), true },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void EachFlagIsReadWithItsOwnTest(string key, int stored, Func<PlayerDataManager, bool> read, bool expected)
    {
        using var game = new GameHarness();
        // Storing after the start keeps start-up checks away from the value, and the reader must
        // take it from the store at the moment of the call.
        game.Prefs.SetInt(key, stored);
        Assert.Equal(expected, read(game.Data));
    }

    /// <summary>
    /// Gives a UTC time in the invariant round-trip form. A negative number of days lies in the
    /// future, so Ago(-400) is 400 days ahead.
    /// </summary>
    private static string Ago(double days) => (DateTime.UtcNow - TimeSpan.FromDays(days)).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// The rows hold each limit from both sides: 7Days is in force at 2.9 days and over at 3.0, and
    /// 30Days is in force at 6.9 and over at 7.0. The keys' names do not give these lengths.
    /// </summary>
    [Theory]
    [InlineData("7Days", 2.9, true)]
    [InlineData("7Days", 3.0, false)]
    [InlineData("30Days", 6.9, true)]
    [InlineData("30Days", 7.0, false)]
    public void ATimedNoAdsRightEndsAtTheStartAfterItsPeriod(string right, double daysAgo, bool stillInForce)
    {
        // The right is stored before the start because the start is what compares its age with the
        // period and clears the flag.
        using var game = new GameHarness(beforeBoot: r =>
        {
            r.Prefs.SetInt("NoAds" + right, 1);
            r.Prefs.SetInt("Own" + right, 1);
            r.Prefs.SetString("NoAdsTime" + right, Ago(daysAgo));
        });
        Assert.Equal(stillInForce ? 1 : 0, game.Prefs.GetInt("NoAds" + right));
        Assert.Equal(stillInForce, game.Data.IsNoAds());
        // Ending the period clears the NoAds flag but leaves the Own flag, so the game still knows
        // that the right was once held.
        Assert.Equal(1, game.Prefs.GetInt("Own" + right));
    }

    [Theory]
    [InlineData("7Days")]
    [InlineData("30Days")]
    public void ARightGrantedInTheFutureCountsFromNow(string right)
    {
        using var game = new GameHarness(beforeBoot: r =>
        {
            // With a grant time 400 days ahead, plain subtraction gives a negative age, and the
            // right would last more than a year longer than its period.
            r.Prefs.SetInt("NoAds" + right, 1);
            r.Prefs.SetString("NoAdsTime" + right, Ago(-400));
        });

        Assert.True(game.Data.IsNoAds());
        var granted = DateTime.Parse(game.Prefs.GetString("NoAdsTime" + right), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // The start must have replaced the future time with the present one. The lower bound of 0
        // rejects a time that is still ahead, and the upper bound allows a minute for the start.
        Assert.InRange((DateTime.UtcNow - granted.ToUniversalTime()).TotalMinutes, 0, 1);
    }

    [Fact]
    public void GrantingARightAgainRestartsItsPeriod()
    {
        // At 3.5 days the 7Days right is past its limit, so the start ends it and the test has an
        // expired right to grant again.
        using var game = new GameHarness(beforeBoot: r =>
        {
            r.Prefs.SetInt("NoAds7Days", 1);
            r.Prefs.SetString("NoAdsTime7Days", Ago(3.5));
        });
        Assert.False(game.Data.IsNoAds7Days());

        game.Data.SetNoAds7Days();
        // The check runs again after the grant. Had the grant set the flag but left the old time,
        // this call would end the right at once.
        game.Data.CheckNoAds7Days();
        Assert.True(game.Data.IsNoAds7Days());
        var granted = DateTime.Parse(game.Prefs.GetString("NoAdsTime7Days"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.True((DateTime.UtcNow - granted.ToUniversalTime()).TotalSeconds < 5);
    }

    [Fact]
    public void ARightStoredInTheOldCultureFormIsStillRead()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture is set before the date is written and the game starts, so both sides use the
        // same day-first form. The finally block puts it back, since later tests on this thread
        // could otherwise run under it.
        CultureInfo.CurrentCulture = new CultureInfo("en-GB");
        try
        {
            // Day first, as older builds wrote it on such a device.
            var old = (DateTime.UtcNow - TimeSpan.FromDays(3.5)).ToString(CultureInfo.CurrentCulture);
            // An age of 3.5 days lies between the two limits, so one text must end 7Days and keep
            // 30Days. A date that failed to parse would restart the period and leave both in
            // force.
            using var game = new GameHarness(beforeBoot: r =>
            {
                r.Prefs.SetInt("NoAds7Days", 1);
                r.Prefs.SetString("NoAdsTime7Days", old);
                r.Prefs.SetInt("NoAds30Days", 1);
                r.Prefs.SetString("NoAdsTime30Days", old);
            });
            Assert.False(game.Data.IsNoAds7Days());
            Assert.True(game.Data.IsNoAds30Days());
            // A date that could be read stays as it was stored; it is not rewritten in the
            // invariant form.
            Assert.Equal(old, game.Prefs.GetString("NoAdsTime7Days"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void DamagedSavedDataNeverStopsTheStart()
    {
        // Two kinds of damage go in together: JSON without its closing brace, and a date that is
        // only words. The start has to get past both.
        var store = new MemoryPreferenceStore();
        store.SetString("DataLevel", "{\"levelType\": \"oops\"");
        store.SetInt("NoAds30Days", 1);
        store.SetString("NoAdsTime30Days", "the day after tomorrow");
        using var game = new GameHarness(prefs: store);

        Assert.Equal(1, game.Manager.CurrentLevel);
        // The stored text is parsed and written out again before the comparison, so it must be
        // valid JSON that holds the same progress as a new player's.
        Assert.Equal(OrvalenDataLevel.FromJson(game.Prefs.GetString("DataLevel"))!.ToJson(), new OrvalenDataLevel(null).ToJson());
        // The bought right stays and its period starts again from now, written in the invariant form.
        Assert.True(game.Data.IsNoAds30Days());
        var rewritten = DateTime.Parse(game.Prefs.GetString("NoAdsTime30Days"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.True((DateTime.UtcNow - rewritten.ToUniversalTime()).TotalMinutes < 1);
        var errors = game.Host.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // Assert.Single fails on a second match too, so each damaged value must be logged as an
        // error exactly once in the start.
        Assert.Single(errors, e => e.StartsWith("DataLevel did not parse", StringComparison.Ordinal));
        Assert.Single(errors, e => e.StartsWith("NoAdsTime30Days did not parse", StringComparison.Ordinal));
    }

    // Each of these once made the start or every later win throw, and was overwritten without a copy.
    [Theory]
    [InlineData("a level type the game does not have", """{"levelType":0,"displayLevel":5,"levelTypesIndex":{"Normal":{"levelType":7,"currentLevel":2,"maxLevel":2}}}""")]
    [InlineData("a level type named by its number", """{"levelType":0,"displayLevel":5,"levelTypesIndex":{"7":{"levelType":0,"currentLevel":2,"maxLevel":2}}}""")]
    [InlineData("a lone surrogate", """{"levelType":0,"displayLevel":5,"name":"<lone>"}""")]
    [InlineData("an escaped lone surrogate as a type name", """{"levelType":0,"levelTypesIndex":{"\udc00":{}}}""")]
    [InlineData("text cut short", """{"levelType":0,"displayLev""")]
    public void DamagedLevelProgressIsKeptAsideAndWinsAreSavedAgain(string damage, string saved)
    {
        // The label is there to name the case in the test results; the test itself does not use
        // it.
        _ = damage;
        // The changed text replaces the parameter, so the string put in the store is the same one
        // the kept copy is compared with below.
        saved = LoneSurrogate.In(saved);
        var store = new MemoryPreferenceStore();
        store.SetString("DataLevel", saved);
        using var game = new GameHarness(prefs: store);

        // The damaged text must be kept unchanged under its own key, because DataLevel itself is
        // overwritten with fresh progress.
        Assert.Equal(saved, game.Prefs.GetString(PlayerDataManager.DamagedDataLevelKey));
        Assert.Equal(new OrvalenDataLevel(null).ToJson(), game.Prefs.GetString("DataLevel"));
        game.Manager.IncreaseLevel();
        game.Manager.IncreaseLevel();
        // Fresh progress shows level 1, so two wins give 3. Reading it from the store proves that
        // the wins were saved and not just held in memory.
        Assert.Equal(3, OrvalenDataLevel.FromJson(game.Prefs.GetString("DataLevel"))!.DisplayLevel);
        // Exceptions that the runtime counts instead of passing on would not fail the test by
        // themselves, so the count is checked.
        Assert.Equal(0, game.Runtime.UnhandledCount);
    }

    /// <summary>
    /// For keys the amount must be exactly 1 to raise the action: 3 and -1 change the balance
    /// without a word. The gold change of -5 is announced in all three rows.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void AddingKeysTellsTheTopBarOnlyForASingleKey(int amount, bool announced)
    {
        using var game = new GameHarness();
        var told = new List<TypeItem>();
        game.Data.actionUITop += told.Add;
        game.Manager.Profile.AddKey(amount, "test");
        game.Manager.Profile.AddGold(-5, "test");
        Assert.Equal(amount, game.Manager.Profile.GetKey());
        // Starting from 0, taking 5 gives -5: the balance is not held at zero, and the same goes
        // for the -1 key row.
        Assert.Equal(-5, game.Prefs.GetInt("GOLD"));
        Assert.Equal(announced ? [TypeItem.Key, TypeItem.Coin] : [TypeItem.Coin], told);
    }

    [Fact]
    public void AMiniGameIsCountedAsPlayedOnceAndTheMilestoneIsReported()
    {
        using var game = new GameHarness();
        var d = game.Data;
        // SetNumberGamesPlayed adds one per call and does not know which game it counts, so the
        // per-game flag has to be checked first and set afterwards. The calls below go: tooth
        // counts 1, tooth again is skipped, egg counts 2.
        void FirstResult(LEVEL_NAME level)
        {
            if (d.IsFireEventPlayedMinigames(level)) return;
            d.SetNumberGamesPlayed();
            d.SetFireEventPlayedMinigames(level);
        }
        FirstResult(LEVEL_NAME.LVL_TOOTH);
        FirstResult(LEVEL_NAME.LVL_TOOTH);
        FirstResult(LEVEL_NAME.LVL_EGG);

        Assert.Equal(2, d.GetNumberGamesPlayed());
        // The event name ends with the new count, so the skipped repeat must leave no third event
        // and no second "_1".
        Assert.Equal(["event_played_games_1", "event_played_games_2"], game.AnalyticsEvents.Where(e => e.StartsWith("event_played", StringComparison.Ordinal)));
        // The attribution event carries one parameter whose key and value both repeat the event's
        // name, so the pair compares name and value together.
        var attributed = game.Services.Journal.Of(Platform.Services.AttributionStandIn.Service, "event").Select(e => (e.Name, e["event_played_games_2"]));
        Assert.Contains(("event_played_games_2", "event_played_games_2"), attributed);
    }

    /// <summary>
    /// The first row is the passing case. The next has four games chosen, and the third stores 2,
    /// which does not count because a choice is stored as exactly 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 1, true)]
    [InlineData(new[] { 0, 1, 2, 3 }, 1, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 2, false)]
    // The scan covers as many numbers as the lobby list has games (five here), so game 7 is not looked at.
    [InlineData(new[] { 0, 1, 2, 3, 7 }, 1, false)]
    public void FiveChosenGamesAreCountedOverTheLobbyListsLength(int[] chosen, int stored, bool expected)
    {
        using var game = new GameHarness();
        // The rows rely on a lobby list of five games. If that length changes, this line fails
        // first and shows that the rows need new numbers.
        Assert.Equal(5, game.Data.DataLevel.ListLevelChoose.Count);
        foreach (var n in chosen) game.Prefs.SetInt("ChooseLevel" + n, stored);
        Assert.Equal(expected, game.Data.GetChoose5Level());
    }

    [Fact]
    public void OtherPlayersSkinsComeOnceEachBeforeAnyRepeats()
    {
        using var game = new GameHarness();
        // The draws are sorted before comparing, so the test asks that the ids 1 to 14 each come
        // once and leaves their order open.
        var first = Enumerable.Range(0, 14).Select(_ => game.Data.GetIdSkinOtherPlayer()).ToList();
        Assert.Equal(Enumerable.Range(1, 14), first.Order());
        // This fifteenth draw starts a new round and uses up one id. Clearing must forget it, or
        // the next 14 draws could not be sure to hold all 14 ids.
        game.Data.GetIdSkinOtherPlayer();
        game.Data.ClearListIdSkin();
        Assert.Equal(Enumerable.Range(1, 14), Enumerable.Range(0, 14).Select(_ => game.Data.GetIdSkinOtherPlayer()).Order());
    }

    [Fact]
    public void TheNoAdsBonusIsWrittenAgainAtEveryStart()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("NoAds", 1);
        // This first start writes the bonus skins and is closed before two of them are deleted, so
        // the second start alone can bring them back.
        using (new GameHarness(prefs: store)) { }
        store.DeleteKey("DataTypeSkinDO_RE_MI5");
        store.DeleteKey("DATA_SKIN_UNLOCK_CAT");
        using var game = new GameHarness(prefs: store);
        Assert.All(new[] { 0, 2, 5, 8 }, id => Assert.True(game.Data.GetUnlockSkin(TypeEquipment.DO_RE_MI, id)));
        Assert.All(new[] { "ROOSTER", "CAPYBARA", "CAT", "PARROT_2" }, s => Assert.Equal(1, store.GetInt("DATA_SKIN_UNLOCK_" + s)));
        // The fallback of -1 shows that the 0 was really stored, since a missing key would give
        // -1.
        Assert.Equal(0, store.GetInt("DATA_CURRENT_SKIN_EQUIPPED_", -1));
        // The same store has been through two starts, and each one added to this counter.
        Assert.Equal(2, store.GetInt("NumberLoginShowAds"));
    }
}
