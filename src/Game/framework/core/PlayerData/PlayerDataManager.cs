/*
 * Gives typed access to the saved player state: a getter reads one key, or a key built from a
 * level or skin, with a default for a missing entry, and its setter stores at once. Awake
 * publishes the component as Instance and loads the data tables. A timed no-ads right is a flag
 * plus a grant time; the IsNoAds methods read just the flag, so the CheckNoAds methods have to run
 * for a right to expire. The list of undrawn skin ids and the cache of event keys live in memory
 * and are not saved.
 */
using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Orvalen.Utilities;
using Platform.Services;

namespace Orvalen;

/// <summary>
/// The owner of the framework's saved player state. It keeps nothing of its own: every read goes
/// to the preference store and every write is stored at the moment the value changes.
/// </summary>
public sealed class PlayerDataManager : Behaviour, Orvalen.UI.Shop.IDataSkin
{
    private static readonly RuntimeLocal<PlayerDataManager> instance = new();

    /// <summary>
    /// Null until Awake has run and again after the registered component is destroyed.
    /// </summary>
    public static PlayerDataManager? Instance => instance.Value;

    /// <summary>
    /// Carries which currency changed, not the amount; listeners read the new value themselves.
    /// Profile raises it through RaiseUITop, because an event can be invoked only inside its
    /// declaring class.
    /// </summary>
    public event Action<TypeItem>? actionUITop;

    /// <summary>
    /// The initialisers keep these tables non-null before Awake, which then replaces all of them
    /// except DataTexture.
    /// </summary>
    public DataTexture DataTexture = new();
    public DataTextureSkin DataTextureSkin = new();
    public DataRewardEndGame DataRewardEndGame = new();
    public DataLuckyWheel DataLuckyWheel = new();
    public DataLevel DataLevel = new();

    /// <summary>
    /// Ids still to be drawn in the current round of GetIdSkinOtherPlayer.
    /// </summary>
    private readonly List<int> listIdSkin = new();

    // Days a timed no-ads right lasts; the key names do not give the periods.
    public const double NoAds7DaysPeriod = 3.0;
    public const double NoAds30DaysPeriod = 7.0;

    protected override void Awake()
    {
        // Set before the loads, so code they reach can already find the manager.
        instance.Value = this;
        DataLevel = DataLevel.Load(LevelCatalogue.HasScene);
        DataTextureSkin = DataTextureSkin.Load();
        DataRewardEndGame = DataRewardEndGame.Load();
        DataLuckyWheel = DataLuckyWheel.Load();
    }

    protected override void OnDestroy()
    {
        // If another component's Awake has taken the slot since, its entry must survive this one's
        // destruction.
        if (instance.Value == this) instance.Value = null;
    }

    internal void RaiseUITop(TypeItem item) => actionUITop?.Invoke(item);

    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>A count that can never be negative: a damaged value reads as 0 and is written back so.</summary>
    private static int NotBelowZero(string key)
    {
        var value = Prefs.GetInt(key, 0);
        if (value >= 0) return value;
        // A stored -4 is logged once: the 0 written back makes the next read return early.
        Log.Error($"{key} read {value}; kept as 0");
        Prefs.SetInt(key, 0);
        return 0;
    }

    // ---- currencies and levels ----
    public int GetGold() => Prefs.GetInt("GOLD", 0);
    /// <summary>
    /// Stores the value as given and raises no event; Profile.AddGold follows it with RaiseUITop so
    /// the top bar hears of the change.
    /// </summary>
    public void SetGold(int value) => Prefs.SetInt("GOLD", value);
    public int GetKey() => Prefs.GetInt("KEY", 0);
    public void SetKey(int value) => Prefs.SetInt("KEY", value);
    /// <summary>
    /// Starts at 1 on a new save, while LevelNow below starts at 0.
    /// </summary>
    public int GetDisplayLevel() => Prefs.GetInt("LevelDisplay", 1);
    public void SetDisplayLevel(int value) => Prefs.SetInt("LevelDisplay", value);
    public int GetDataLevel() => Prefs.GetInt("LevelNow", 0);
    public void SetDataLevel(int value) => Prefs.SetInt("LevelNow", value);
    /// <summary>
    /// The plus sign inside the quotes is part of the key: level 3 is saved as "Lvl+3", and the
    /// setter must match.
    /// </summary>
    public bool GetLevelList(int n) => Prefs.GetInt("Lvl+" + n, 0) != 0;
    public void SetLevelList(int n, int value) => Prefs.SetInt("Lvl+" + n, value);
    public int GetMaxLevelReached() => Prefs.GetInt(Helper.DataMaxLevelReached, 1);

    // ---- the level progress ----

    /// <summary>Where a saved level progress that does not read is kept before the game starts it anew.</summary>
    public const string DamagedDataLevelKey = "DataLevel.corrupt";

    /// <summary>
    /// Reads the level progress. A saved text that does not read is kept under
    /// <see cref="DamagedDataLevelKey"/> and replaced by a new model, which is written back, so a
    /// damaged save never stops the game from starting and is never simply lost.
    /// </summary>
    public IDataLevel GetDataLevel(LevelConstraint levelConstraint)
    {
        _ = levelConstraint;
        var text = Prefs.GetString(Helper.DataLevel, "");
        // With nothing saved, the new model is returned without being written; the key stays empty
        // until SetDataLevel is called.
        if (string.IsNullOrEmpty(text)) return new OrvalenDataLevel(new LevelConstraint());
        if (OrvalenDataLevel.TryFromJson(text, out var model, out var error))
            return model ?? new OrvalenDataLevel(new LevelConstraint());
        Log.Error($"{Helper.DataLevel} did not parse ({error}); kept as {DamagedDataLevelKey}, starting the level progress anew");
        // The copy must be made before SetDataLevel overwrites the damaged text. It holds one
        // text, so a later damaged save replaces it.
        Prefs.SetString(DamagedDataLevelKey, text);
        var fresh = new OrvalenDataLevel(new LevelConstraint());
        SetDataLevel(fresh);
        return fresh;
    }

    public void SetDataLevel(IDataLevel value)
    {
        // OrvalenDataLevel writes its own JSON, which GetDataLevel reads back through TryFromJson;
        // other implementations are serialized with IDataLevel as the declared type.
        var json = value is OrvalenDataLevel model ? model.ToJson() : JsonSerializer.Serialize(value);
        Prefs.SetString(Helper.DataLevel, json);
    }

    // ---- no ads ----
    public bool IsNoAds() => IsNoAdsForever() || IsNoAds7Days() || IsNoAds30Days();
    public bool IsNoAdsForever() => Prefs.GetInt("NoAds", 0) == 1;
    public void SetNoAds() => Prefs.SetInt("NoAds", 1);
    /// <summary>
    /// Looks at the flag alone, so it stays true past the period until CheckNoAds7Days clears it.
    /// </summary>
    public bool IsNoAds7Days() => Prefs.GetInt("NoAds7Days", 0) == 1;
    /// <summary>
    /// Set together with the grant and not cleared on expiry, so it still tells that the right was
    /// once owned.
    /// </summary>
    public bool GetIsOwn7Days() => Prefs.GetInt("Own7Days", 0) == 1;
    public bool IsNoAds30Days() => Prefs.GetInt("NoAds30Days", 0) == 1;
    public bool GetIsOwn30Days() => Prefs.GetInt("Own30Days", 0) == 1;

    /// <summary>
    /// Granting again overwrites the saved time: the period restarts from now and does not add to
    /// what was left.
    /// </summary>
    public void SetNoAds7Days()
    {
        Prefs.SetInt("NoAds7Days", 1);
        Prefs.SetInt("Own7Days", 1);
        // Saved in UTC because CheckNoAds parses it as UTC and compares it with UtcNow; a change
        // of time zone then does not shift the expiry.
        Prefs.SetString("NoAdsTime7Days", SavedTime.Format(DateTime.UtcNow));
    }

    public void SetNoAds30Days()
    {
        Prefs.SetInt("NoAds30Days", 1);
        Prefs.SetInt("Own30Days", 1);
        Prefs.SetString("NoAdsTime30Days", SavedTime.Format(DateTime.UtcNow));
    }

    public void CheckNoAds7Days() => CheckNoAds("NoAds7Days", "NoAdsTime7Days", NoAds7DaysPeriod);

    public void CheckNoAds30Days() => CheckNoAds("NoAds30Days", "NoAdsTime30Days", NoAds30DaysPeriod);

    /// <summary>
    /// Clears the flag once the period has passed since the grant. With a period of 3.0, a right
    /// granted on Monday at 10:00 UTC survives a check on Thursday at 09:59 and ends with one at
    /// 10:00.
    /// </summary>
    private static void CheckNoAds(string flagKey, string timeKey, double periodDays)
    {
        // Without a set flag and a saved time there is nothing to measure, so the stored state is
        // left alone.
        if (Prefs.GetInt(flagKey, 0) != 1 || !Prefs.HasKey(timeKey)) return;
        var now = DateTime.UtcNow;
        if (!SavedTime.TryParse(Prefs.GetString(timeKey, ""), asUtc: true, out var granted))
        {
            // The right stays and its period starts again from now: the player keeps what was bought.
            Log.Error($"{timeKey} did not parse; the no-ads period starts again now");
            Prefs.SetString(timeKey, SavedTime.Format(now));
            return;
        }
        if (granted > now)
        {
            // A clock that was set ahead when the right was granted would keep it forever.
            Log.Warn($"{timeKey} lies in the future; the no-ads period counts from now");
            Prefs.SetString(timeKey, SavedTime.Format(now));
            return;
        }
        // TotalDays includes the fraction of a day, and reaching the period exactly counts as
        // expired. The grant time and the ownership key are left in place.
        if ((now - granted).TotalDays >= periodDays) Prefs.SetInt(flagKey, 0);
    }

    // ---- skins ----
    public bool GetUnlockSkin(TypeEquipment type, int id) => Prefs.GetInt(Helper.DataTypeSkin + type + id, 0) != 0;
    /// <summary>
    /// The key joins the prefix, the enum member's name and the id, so Hat with id 2 ends in
    /// "Hat2". Renaming a TypeEquipment member would orphan its saved unlocks.
    /// </summary>
    public void SetUnlockSkin(TypeEquipment type, int id) => Prefs.SetInt(Helper.DataTypeSkin + type + id, 1);
    /// <summary>
    /// -1 means nothing has been equipped for this type, which keeps it distinct from id 0.
    /// </summary>
    public int GetIdEquipSkin(TypeEquipment type) => Prefs.GetInt(Helper.DataEquipSkin + type, -1);
    public void SetIdEquipSkin(TypeEquipment type, int id) => Prefs.SetInt(Helper.DataEquipSkin + type, id);
    public int GetVideoSkinCount(TypeEquipment type, int id) => Prefs.GetInt(Helper.DataNumberWatchVideo + type + id, 0);
    public void SetVideoSkinCount(TypeEquipment type, int id, int count) => Prefs.SetInt(Helper.DataNumberWatchVideo + type + id, count);

    /// <summary>
    /// Draws without replacement: 14 calls in a row return each id from 1 to 14 once in random
    /// order, then the list is refilled. The first id of a new round can equal the last of the
    /// previous one.
    /// </summary>
    public int GetIdSkinOtherPlayer()
    {
        if (listIdSkin.Count == 0)
            for (var i = 1; i <= 14; i++) listIdSkin.Add(i);
        var at = Random.Shared.Next(listIdSkin.Count);
        var id = listIdSkin[at];
        listIdSkin.RemoveAt(at);
        return id;
    }

    /// <summary>
    /// The next draw starts a full round of 14 again, even if the current one was not finished.
    /// </summary>
    public void ClearListIdSkin() => listIdSkin.Clear();

    // ---- end-game rewards and the lucky wheel ----
    public int GetCurrentIndexRewardEndGame() => Prefs.GetInt(Helper.CurrentRewardEndGame, 0);
    public void SetCurrentIndexRewardEndGame(int value) => Prefs.SetInt(Helper.CurrentRewardEndGame, value);
    public int GetProcessReceiveRewardEndGame() => Prefs.GetInt(Helper.ProcessReceiveEndGame, 0);
    public void SetProcessReceiveRewardEndGame(int value) => Prefs.SetInt(Helper.ProcessReceiveEndGame, value);
    /// <summary>Paid spins left today, never below 0 nor above the daily allowance.</summary>
    public int GetNumberWatchDailyVideo()
    {
        var left = Prefs.GetInt("NumberWatchDailyVideo", DataLuckyWheel.NumberSpinDaily);
        // With an allowance of 5, a stored 9 becomes 5 and a stored -2 becomes 0; the corrected
        // count is saved, so the error is not logged on the next read.
        var kept = Math.Clamp(left, 0, DataLuckyWheel.NumberSpinDaily);
        if (kept == left) return left;
        Log.Error($"NumberWatchDailyVideo read {left}; kept as {kept}");
        SetNumberWatchDailyVideo(kept);
        return kept;
    }
    public void SetNumberWatchDailyVideo(int value) => Prefs.SetInt("NumberWatchDailyVideo", value);
    /// <summary>
    /// A missing key reads as 1, so a new player starts with a free spin.
    /// </summary>
    public bool GetFreeSpin() => Prefs.GetInt("FreeSpin", 1) > 0;
    public void SetFreeSpin(bool value) => Prefs.SetInt("FreeSpin", Flag(value));
    public int GetNumberWatchVideoSpin() => NotBelowZero("NumberWatchVideoSpin");
    public void SetNumberWatchVideoSpin(int value) => Prefs.SetInt("NumberWatchVideoSpin", value);
    /// <summary>
    /// Empty when no time was saved; the text is passed through unparsed, so its format is up to
    /// the callers.
    /// </summary>
    public string GetTimeLoginSpinFreeWheel() => Prefs.GetString("TimeSpinFreeWheel", "");
    public void SetTimeLoginSpinFreeWheel(string value) => Prefs.SetString("TimeSpinFreeWheel", value);
    public string GetTimeLoginSpinVideo() => Prefs.GetString("TimeLoginSpinVideo", "");
    public void SetTimeLoginSpinVideo(string value) => Prefs.SetString("TimeLoginSpinVideo", value);

    // ---- settings ----
    public bool GetSoundSetting() => Prefs.GetInt(Helper.SoundSetting, 1) == 1;
    /// <summary>
    /// The three settings count as on while their key is missing, and only a stored 1 reads as on
    /// afterwards.
    /// </summary>
    public void SetSoundSetting(bool value) => Prefs.SetInt(Helper.SoundSetting, Flag(value));
    public bool GetMusicSetting() => Prefs.GetInt(Helper.MusicSetting, 1) == 1;
    public void SetMusicSetting(bool value) => Prefs.SetInt(Helper.MusicSetting, Flag(value));
    public bool GetVibrationSetting() => Prefs.GetInt(Helper.VibrationSetting, 1) == 1;
    public void SetVibrationSetting(bool value) => Prefs.SetInt(Helper.VibrationSetting, Flag(value));

    // ---- counters ----
    public int GetNumberLogin() => Prefs.GetInt("NumberLoginShowAds", 0);
    public void SetNumberLogin(int value) => Prefs.SetInt("NumberLoginShowAds", value);
    public int GetNumerLoginTimes() => Prefs.GetInt("NumberLoginTimes", 0);
    public void SetNumerLoginTimes(int value) => Prefs.SetInt("NumberLoginTimes", value);
    public int GetNumberPlay() => Prefs.GetInt("NumberPlay", 0);
    public void SetNumberPlay(int value) => Prefs.SetInt("NumberPlay", value);
    public string GetTimeLoginOpenGift() => Prefs.GetString("TimeLoginOpenGift", "");
    public void SetTimeLoginOpenGift(string value) => Prefs.SetString("TimeLoginOpenGift", value);
    public bool IsLogPlayMoreGame() => Prefs.GetInt("LogPlayMoreGame", 0) == 1;
    public void SetLogPlayMoreGame() => Prefs.SetInt("LogPlayMoreGame", 1);
    /// <summary>
    /// Marks the level for good; GetChoose5Level counts these marks.
    /// </summary>
    public void SetChooseLevel(int level) => Prefs.SetInt("ChooseLevel" + level, 1);

    public bool GetChoose5Level()
    {
        var found = 0;
        // Marks are counted for indexes below the list's length only. The increment sits behind
        // the && so unmarked levels do not count: with 0, 2, 3, 7 and 8 marked, the loop returns
        // at 8.
        for (var a = 0; a < DataLevel.ListLevelChoose.Count; a++)
        {
            if (Prefs.GetInt("ChooseLevel" + a, 0) == 1 && ++found >= 5) return true;
        }
        return false;
    }

    public int GetPlayTimes() => Prefs.GetInt("Number_Open_Game", 1);
    public void SetPlayTimes(int value) => Prefs.SetInt("Number_Open_Game", value);
    public bool GetIsHeartLevel(int level) => Prefs.GetInt("HeartLevel" + level, 0) == 1;
    public void SetHeartLevel(int level, bool value) => Prefs.SetInt("HeartLevel" + level, Flag(value));
    public int GetNumberShowInterAds() => Prefs.GetInt("NumberShowInterAds", 0);
    /// <summary>
    /// Takes no value: each call adds one to the stored count.
    /// </summary>
    public void SetNumberShowInterAds() => Prefs.SetInt("NumberShowInterAds", GetNumberShowInterAds() + 1);
    public string GetTimeLoginFireEvent() => Prefs.GetString("TimeLoginFireEvent", "");
    /// <summary>
    /// Local time, unlike the no-ads grants, which are saved in UTC.
    /// </summary>
    public void SetTimeLoginFireEvent() => Prefs.SetString("TimeLoginFireEvent", SavedTime.Format(DateTime.Now));
    public bool IsFiredEventLoginD3() => Prefs.GetInt("FiredEventLoginD3", 0) == 1;
    public void SetFiredEventLoginD3() => Prefs.SetInt("FiredEventLoginD3", 1);
    public int GetNumberGamesPlayed() => Prefs.GetInt("NumberGamesPlayed", 0);
    public bool IsFireEventPlayedMinigames(LEVEL_NAME level) => Prefs.GetInt(FirePlayedKey(level), 0) > 0;
    public void SetFireEventPlayedMinigames(LEVEL_NAME level) => Prefs.SetInt(FirePlayedKey(level), 1);

    // Games ask on every counted event (each crush of the press), so the key is made once a game.
    private static readonly Dictionary<LEVEL_NAME, string> firePlayedKeys = new();

    private static string FirePlayedKey(LEVEL_NAME level)
    {
        // On a miss the chained assignment fills both the cache and the returned key. The enum
        // member's name is part of the saved key, so renaming a member loses its mark.
        if (!firePlayedKeys.TryGetValue(level, out var key)) firePlayedKeys[level] = key = "FireEventPlayedMinigames" + level;
        return key;
    }
    public bool IsShowAdsMAX() => Prefs.GetInt("checkShowMAX", 0) == 1;
    public void SetShowAdsMAX(bool value) => Prefs.SetInt("checkShowMAX", Flag(value));

    /// <summary>Counts one more mini-game that reached its first result and reports the milestone.</summary>
    public void SetNumberGamesPlayed()
    {
        // Every call counts, as the per-game marks are not consulted here; calling once per game
        // is up to the caller.
        var n = GetNumberGamesPlayed() + 1;
        Log.Info("NumberGamesPlayed " + n);
        // Stored before the reports go out, so a failure in reporting cannot lose the count.
        Prefs.SetInt("NumberGamesPlayed", n);
        // The count is part of the event name: the fourth game reports "event_played_games_4".
        var name = string.Format("event_played_games_{0}", n);
        Analytics.LogEventByName(name);
        PlatformServices.Current.Attribution.LogEvent(name, new Dictionary<string, string> { [name] = name });
    }
}
