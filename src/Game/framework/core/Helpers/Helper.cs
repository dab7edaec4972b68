/*
 * Gathers string constants shared across the game, a pause flag, a clock-style formatter and two
 * day tests. The day tests parse stored text through SavedTime and measure from midnight of the
 * stored day, so they count calendar days rather than 24-hour spans. Each public test passes
 * DateTime.Now to an internal overload that takes the time as an argument. CheckLoginD3 also
 * writes: it records the first start and marks the event as fired, so calling it is not a plain
 * query.
 */
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Utilities;

/// <summary>Shared key and placement names and the day tests on stored times.</summary>
public static class Helper
{
    /// <summary>Raised before the game itself sends the player out of the app, so the return shows no app-open ad.</summary>
    public static bool IsPausePermission
    {
        get => pausePermission.Value;
        set => pausePermission.Value = value;
    }

    private static readonly RuntimeLocal<bool> pausePermission = new();

    public const string DataLevel = "DataLevel";
    public const string DataMaxLevelReached = "DataMaxLevelReached";
    public const string DataTypeSkin = "DataTypeSkin";
    public const string DataTypePet = "DataTypePet";
    public const string DataTypeHat = "DataTypeHat";
    public const string DataEquipHat = "DataEquipHat";
    public const string DataEquipSkin = "DataEquipSkin";
    public const string DataEquipPet = "DataEquipPet";
    public const string DataNumberWatchVideo = "DataNumberWatchVideo";
    public const string GOLD = "GOLD";
    public const string KEY = "KEY";
    public const string CurrentRewardEndGame = "CurrentRewardEndGame";
    public const string ProcessReceiveEndGame = "ProcessReceiveEndGame";
    public const string SoundSetting = "SoundSetting";
    public const string MusicSetting = "MusicSetting";
    public const string VibrationSetting = "VibrationSetting";
    /// <summary>
    /// The constant's name and its text differ here and in the two booster keys below, so search
    /// for both when tracing a key.
    /// </summary>
    public const string maxLevel = "blockBlastMaxLevel";
    public const string init_Rotate_Count = "BBlastRotateBooster";
    public const string init_NewShape_Count = "BBlastGenBooster";
    public const string inter_end_game_lose = "inter_end_game_lose";
    public const string inter_end_game_win = "inter_end_game_win";
    /// <summary>
    /// A format pattern: {0} has to be filled in, for example with string.Format, before the name
    /// is used.
    /// </summary>
    public const string video_shop_general = "video_shop_{0}";
    public const string video_reward_end_game = "video_reward_end_game";
    public const string video_reward_chest_key = "video_reward_chest_key";
    public const string video_reward_lucky_wheel = "video_reward_lucky_wheel";
    public const string video_reward_revive = "video_reward_revive";
    public const string video_reward_x3_gold_end_game = "video_x3_gold_end_game";
    public const string video_reward_gift_box = "video_reward_gift_box";
    public const string video_keep_going = "video_keep_going";
    public const string video_btn_skip_lvl = "video_btn_skip_lvl";
    public const string video_more_item = "video_more_item";

    /// <summary>"05:09", or "05M 09S" with the special spacing.</summary>
    public static string FormatTime(int minute, int second, bool isSpaceSpecial)
    {
        // Pads to two digits only: 5 becomes "05", while 75 minutes stays "75" and is not carried
        // into hours.
        var m = minute <= 9 ? "0" + minute : minute.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var s = second <= 9 ? "0" + second : second.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return isSpaceSpecial ? m + "M " + s + "S" : m + ":" + s;
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so the reward runs from 100 to 249.
    /// </summary>
    public static int GetRandomGoldReward() => Random.Shared.Next(100, 250);

    /// <summary>True when the calendar day has changed since the stored time (or nothing readable is stored).</summary>
    public static bool CheckNewDay(string stringTimeCheck, bool isUnbiasedTime) => CheckNewDay(stringTimeCheck, isUnbiasedTime, DateTime.Now);

    internal static bool CheckNewDay(string stringTimeCheck, bool isUnbiasedTime, DateTime now)
    {
        // The flag has no effect on the result; the comparison uses the given time either way.
        _ = isUnbiasedTime;
        if (string.IsNullOrEmpty(stringTimeCheck)) return true;
        if (!SavedTime.TryParse(stringTimeCheck, asUtc: false, out var stored))
        {
            Log.Error($"A stored day \"{stringTimeCheck}\" did not parse; it counts as a new day");
            return true;
        }
        // Stored at 23:50 and checked at 00:10 the next day, the span from the stored midnight is
        // 24 h 10 min, so this is true after only 20 minutes. A stored time later than now gives
        // false.
        return (now - stored.Date).TotalDays >= 1.0;
    }

    /// <summary>True once, on the third local day after the first recorded start.</summary>
    public static bool CheckLoginD3() => CheckLoginD3(DateTime.Now);

    internal static bool CheckLoginD3(DateTime now)
    {
        var data = PlayerDataManager.Instance;
        if (data == null) return false;
        // Once the event is marked as fired, nothing further is read or written.
        if (data.IsFiredEventLoginD3()) return false;
        var text = data.GetTimeLoginFireEvent();
        if (string.IsNullOrEmpty(text))
        {
            // With no start recorded yet, this call becomes day zero and cannot fire the event
            // itself.
            Engine.Storage.Prefs.SetString("TimeLoginFireEvent", SavedTime.Format(now));
            return false;
        }
        if (!SavedTime.TryParse(text, asUtc: false, out var first))
        {
            // Counting from now keeps the event from firing at every start.
            Log.Error("TimeLoginFireEvent did not parse; the first start is counted from now");
            Engine.Storage.Prefs.SetString("TimeLoginFireEvent", SavedTime.Format(now));
            return false;
        }
        // A first start on the 1st at 20:00 gives true from 00:00 on the 4th until just before
        // 00:00 on the 5th. A player who skips that day does not get the event later.
        var days = (now - first.Date).TotalDays;
        if (days >= 3 && days < 4)
        {
            // Marked before returning true, so that the check at the top can stop later calls on
            // the same day.
            data.SetFiredEventLoginD3();
            return true;
        }
        return false;
    }

    public static bool IsConfigTestMainStream() => TalpexRemoteConfig.GetBoolConfig("config_main_stream_relax_game", true);
}
