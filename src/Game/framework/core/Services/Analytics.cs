/*
 * Turns game events into named analytics events with text parameters. The public methods choose a
 * name, in most cases write a log line, and hand over to Send, which forwards to the platform's
 * analytics service. Send and SetUserProperty both look at GameService's ServiceInitialized flag
 * first, so GameService has to set it before its own start-up reports. Apart from that flag no
 * state is kept between calls.
 */
using System.Globalization;
using Engine.Diagnostics;
using Platform.Services;

/// <summary>
/// What the player does, reported to the analytics service. Nothing is sent until the service is
/// initialised; events before that are dropped, not queued. End-of-level names carry the fixed
/// number 200028 and the level goes into the "level" parameter.
/// </summary>
public static class Analytics
{
    public const int EventNumber = 200028;

    /// <summary>
    /// Read afresh on each call: false while there is no GameService instance, and false again if
    /// its start-up fails and clears the flag.
    /// </summary>
    private static bool Initialized => GameService.Instance is { ServiceInitialized: true };

    /// <summary>
    /// The common exit for events. A failure in the service is logged here and not rethrown, so
    /// reporting cannot break the gameplay code that called it.
    /// </summary>
    private static void Send(string name, params KeyValuePair<string, string>[] parameters)
    {
        if (!Initialized) return;
        try
        {
            PlatformServices.Current.Analytics.LogEvent(name, parameters);
        }
        catch (Exception ex)
        {
            Log.Error("Analytics event " + name + " failed: " + ex.Message);
        }
    }

    private static KeyValuePair<string, string> Level(int lvl) => new("level", lvl.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Fills {0} with the event number, so "level_win_{0}" becomes "level_win_200028". The pattern
    /// is a format string, and this runs before Send's try block, so a malformed pattern would
    /// throw to the caller.
    /// </summary>
    private static string Numbered(string pattern) => string.Format(CultureInfo.InvariantCulture, pattern, EventNumber);

    /// <summary>
    /// The name is logged before the initialisation check, so it shows in the log even when the
    /// event is dropped.
    /// </summary>
    public static void LogEventByName(string name)
    {
        Log.Info(name);
        Send(name);
    }

    public static void SetUserProperty(string key, string value)
    {
        if (!Initialized) return;
        try
        {
            PlatformServices.Current.Analytics.SetUserProperty(key, value);
        }
        catch (Exception ex)
        {
            Log.Error("Analytics user property " + key + " failed: " + ex.Message);
        }
    }

    /// <summary>
    /// The event name stays fixed and the video's name travels as the "watch_video" parameter.
    /// </summary>
    public static void LogEventWatchVideo(string name) => Send("event_watch_video", new KeyValuePair<string, string>("watch_video", name));

    public static void LogTouchBtnHeart(int numLevel, bool isLove)
    {
        // A number with no LEVEL_NAME member is reported as its digits, so an undefined 12 with
        // isLove true gives "love_yes_12".
        var levelName = Enum.IsDefined(typeof(LEVEL_NAME), numLevel) ? ((LEVEL_NAME)numLevel).ToString() : numLevel.ToString(CultureInfo.InvariantCulture);
        var name = string.Format(isLove ? "love_yes_{0}" : "love_no_{0}", levelName);
        Log.Info((isLove ? "Touch Heart ----- " : "Touch remove Heart ----- ") + name);
        Send(name);
    }

    public static void LogEndGameWin(int lvl)
    {
        Log.Info("Level win ----- " + lvl);
        Send(Numbered("level_win_{0}"), Level(lvl));
    }

    public static void LogEndGameLose(int lvl)
    {
        Log.Info("Level lose ----- " + lvl);
        Send(Numbered("level_lose_{0}"), Level(lvl));
    }

    /// <summary>
    /// The name is joined on outside the format pattern, so braces in it do no harm. Level 3, won,
    /// with name "abc" sends "level_win_abc_200028" and level "3".
    /// </summary>
    public static void LogEndGameGeneral(int lvl, bool isWin, string name)
    {
        Log.Info("Level win ----- " + lvl);
        Send((isWin ? "level_win_" : "level_lose_") + name + Numbered("_{0}"), Level(lvl));
    }

    /// <summary>
    /// Both patterns must contain {0}; isWin picks which one is numbered and sent. A lost cake
    /// level sends "level_lose_cake_200028".
    /// </summary>
    private static void LogPair(int lvl, bool isWin, string win, string lose)
    {
        Log.Info("Level win ----- " + lvl);
        Send(Numbered(isWin ? win : lose), Level(lvl));
    }

    public static void LogEndGameCake(int lvl, bool isWin) => LogPair(lvl, isWin, "level_win_cake_{0}", "level_lose_cake_{0}");
    public static void LogEndGameRedLight(int lvl, bool isWin) => LogPair(lvl, isWin, "level_win_red_{0}", "level_lose_red_{0}");
    public static void LogEndGameAnimalSounds(int lvl, bool isWin) => LogPair(lvl, isWin, "level_win_animal_sounds_{0}", "level_lose_animal_sounds_{0}");
    public static void LogEndGameConnectDot(int lvl, bool isWin) => LogPair(lvl, isWin, "level_win_con_{0}", "level_lose_con_{0}");
    public static void LogEndGameCatRotate(int lvl, bool isWin) => LogPair(lvl, isWin, "level_win_cat_rotate_{0}", "level_lose_cat_rotate_{0}");

    /// <summary>The DoReMi modes by number: 0 sing, 1 tap and hold, 2 karaoke; other values send nothing.</summary>
    public static void LogEndGameDoRe(int lvl, int typeDoRe)
    {
        Log.Info("Level win ----- " + lvl);
        var pattern = typeDoRe switch
        {
            0 => "level_voice_dore_{0}",
            1 => "level_win_dore_{0}",
            2 => "level_voice_kara_{0}",
            _ => null,
        };
        // An unknown mode leaves the pattern null: the log line is already written, but no event
        // goes out.
        if (pattern != null) Send(Numbered(pattern), Level(lvl));
    }

    /// <summary>The DoReMi game's own mode enumeration, by its value.</summary>
    public static void LogEndGameDoRe<TMode>(int lvl, TMode typeDoRe) where TMode : struct, Enum =>
        LogEndGameDoRe(lvl, Convert.ToInt32(typeDoRe, CultureInfo.InvariantCulture));

    /// <summary>
    /// The enum's numeric value selects the control type, so the caller's members must keep the
    /// values 0 and 1. Passing an int picks the overload below, not this one again.
    /// </summary>
    public static void LogEndGameScreamChicken<TLevel>(TLevel typeLevel, int lvl, bool isWin) where TLevel : struct, Enum =>
        LogEndGameScreamChicken(Convert.ToInt32(typeLevel, CultureInfo.InvariantCulture), lvl, isWin);

    public static void LogEndGameStickBridges<TLevel>(TLevel typeLevel, int lvl, bool isWin) where TLevel : struct, Enum =>
        LogEndGameStickBridges(Convert.ToInt32(typeLevel, CultureInfo.InvariantCulture), lvl, isWin);

    /// <summary>Control types by number: 0 voice, 1 tap; other values send nothing.</summary>
    public static void LogEndGameScreamChicken(int typeLevel, int lvl, bool isWin)
    {
        Log.Info("Level win ----- " + lvl);
        var pattern = typeLevel switch
        {
            0 => isWin ? "level_win_screamChicken_voice_{0}" : "level_lose_screamChicken_voice_{0}",
            1 => isWin ? "level_win_screamChicken_tap_{0}" : "level_lose_screamChicken_tap_{0}",
            _ => null,
        };
        if (pattern != null) Send(Numbered(pattern), Level(lvl));
    }

    /// <summary>
    /// Uses the same control numbers as the scream-chicken report: type 1 on a lost level sends
    /// "level_lose_stickBridges_tap_200028", and values other than 0 and 1 send nothing.
    /// </summary>
    public static void LogEndGameStickBridges(int typeLevel, int lvl, bool isWin)
    {
        Log.Info("Level win ----- " + lvl);
        var pattern = typeLevel switch
        {
            0 => isWin ? "level_win_stickBridges_voice_{0}" : "level_lose_stickBridges_voice_{0}",
            1 => isWin ? "level_win_stickBridges_tap_{0}" : "level_lose_stickBridges_tap_{0}",
            _ => null,
        };
        if (pattern != null) Send(Numbered(pattern), Level(lvl));
    }

    /// <summary>
    /// The score is carried in the "level" parameter, and the event name is sent without the event
    /// number.
    /// </summary>
    public static void LogEndlessScoreStickBridges(int score)
    {
        Log.Info("Level win ----- " + score);
        Send("level_endless_stickBridges_score_", Level(score));
    }

    /// <summary>The one-line puzzle's win; the pack is passed by its name (Beginner, Medium, Expert, Master).</summary>
    public static void LogEndGameOneLine(string packName, int lvl)
    {
        Log.Info("Level win ----- " + lvl);
        // Pack "Beginner" gives "lvl_win_1line_Beginner_200028". The pack is an argument and not
        // part of the pattern, so its text is never read as a format.
        Send(string.Format(CultureInfo.InvariantCulture, "lvl_win_1line_{0}_{1}", packName, EventNumber), Level(lvl));
    }

    /// <summary>
    /// The member's name becomes part of the event name, so renaming a pack member changes the
    /// event that is reported.
    /// </summary>
    public static void LogEndGameOneLine<TPack>(TPack pack, int lvl) where TPack : struct, Enum => LogEndGameOneLine(pack.ToString(), lvl);

    /// <summary>
    /// The instrument goes into the parameter, so all choices share the event
    /// "stickBridge_choose_instrument_200028".
    /// </summary>
    public static void LogStickBridgeChooseInstrument<TInstrument>(TInstrument instrument) where TInstrument : struct, Enum =>
        Send(Numbered("stickBridge_choose_instrument_{0}"), new KeyValuePair<string, string>("choose_instrument", instrument.ToString()));

    public static void LogScreamChickenChooseSkin(Pexund.Minigame.HoriEndless.TypeSkin skin) =>
        Send(Numbered("screamChicken_choose_skin_{0}"), new KeyValuePair<string, string>("chooseSkin", skin.ToString()));
}
