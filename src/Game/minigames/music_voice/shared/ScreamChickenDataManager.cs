using Engine.Storage;
using Pexund.Minigame.StickBridge;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Saved skins, items and offer flags of the scream-chicken and stick-bridge games, straight over the
/// preference store: every call reads or writes one key, nothing is cached. Enum keys use the value's
/// name, so renumbering an enum never moves a player's data.
/// </summary>
public static class ScreamChickenDataManager
{
    public const string DATA_SKIN_UNLOCK_ = "DATA_SKIN_UNLOCK_";
    public const string EquippedKey = "DATA_CURRENT_SKIN_EQUIPPED_";
    public const string SpecialItemKey = "DATA_SPECIAL_ITEM_AMOUNT_";
    public const string SkinShowedKey = "DATA_IS_FREE_SHOWED_";
    public const string SkinTriedKey = "DATA_IS_FREE_TRIED_";
    public const string InstrumentShowedKey = "DATA_INSTRUMENT_IS_FREE_SHOWED_";
    public const string InstrumentTriedKey = "DATA_INSTRUMENT_IS_FREE_TRIED_";
    public const string HighScoreKey = "STICK_BRIDGES_ENDLESS_HIGHSCORE";
    public const string EndlessKey = "STICK_BRIDGES_IN_ENDLESS_MODE";
    public const string OwlAnalyticKey = "_OWL_ANALYTIC_SENT";

    // The shop reads these every frame: each key is built once, not boxed and joined per read.
    private static string Key<T>(string prefix, T value) where T : struct, Enum => KeyCache<T>.Keys.GetOrAdd((prefix, value), static k => k.Item1 + k.Item2);

    private static class KeyCache<T> where T : struct, Enum
    {
        public static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, T), string> Keys = new();
    }

    public static bool GetSkinUnlocked(TypeSkin skin) => Prefs.GetInt(Key(DATA_SKIN_UNLOCK_, skin), 0) != 0;

    public static void SetSkinUnlocked(TypeSkin skin, bool isEquipNow)
    {
        Prefs.SetInt(Key(DATA_SKIN_UNLOCK_, skin), 1);
        if (isEquipNow) SetEquipSkin(skin);
    }

    /// <summary>The stored value as it is: -1 before anything was equipped, or whatever a damaged store holds.</summary>
    public static TypeSkin GetEquipSkin() => (TypeSkin)Prefs.GetInt(EquippedKey, -1);

    public static void SetEquipSkin(TypeSkin skin) => Prefs.SetInt(EquippedKey, (int)skin);

    public static int GetSpecialItemAmount(TypeSpecialItem item) => Prefs.GetInt(Key(SpecialItemKey, item), 0);

    public static void SetSpecialItemAmount(TypeSpecialItem item, int amount) => Prefs.SetInt(Key(SpecialItemKey, item), amount);

    public static void IncreaseSpecialItemAmount(TypeSpecialItem item) => SetSpecialItemAmount(item, GetSpecialItemAmount(item) + 1);

    public static bool IsFreeShowed(TypeSkin skin) => Prefs.GetInt(SkinShowedKey + skin, 0) == 1;

    public static void SetFreeShowed(TypeSkin skin) => Prefs.SetInt(SkinShowedKey + skin, 1);

    public static bool IsFreeTried(TypeSkin skin) => Prefs.GetInt(SkinTriedKey + skin, 0) == 1;

    public static void SetFreeTried(TypeSkin skin) => Prefs.SetInt(SkinTriedKey + skin, 1);

    public static bool IsFreeShowed(TypeInstrument instrument) => Prefs.GetInt(InstrumentShowedKey + instrument, 0) == 1;

    public static void SetFreeShowed(TypeInstrument instrument) => Prefs.SetInt(InstrumentShowedKey + instrument, 1);

    public static bool IsFreeTried(TypeInstrument instrument) => Prefs.GetInt(InstrumentTriedKey + instrument, 0) == 1;

    public static void SetFreeTried(TypeInstrument instrument) => Prefs.SetInt(InstrumentTriedKey + instrument, 1);

    public static int GetHighScore() => Prefs.GetInt(HighScoreKey, 0);

    public static void SetHighScore(int highScore) => Prefs.SetInt(HighScoreKey, highScore);

    public static bool GetEndless() => Prefs.GetInt(EndlessKey, 0) != 0;

    public static void SetEndless(bool isEndless) => Prefs.SetInt(EndlessKey, isEndless ? 1 : 0);

    public static bool IsOwlAnalyticSent() => Prefs.GetInt(OwlAnalyticKey, 0) == 1;

    public static void SetOwlAnalyticSent() => Prefs.SetInt(OwlAnalyticKey, 1);
}
