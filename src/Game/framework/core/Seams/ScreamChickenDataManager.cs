using Engine.Storage;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Saved skins and flags of the scream-chicken and stick-bridge games. The skin, endless and
/// one-time analytics keys are here; the item and instrument keys come with those games.
/// </summary>
public static class ScreamChickenDataManager
{
    public const string DATA_SKIN_UNLOCK_ = "DATA_SKIN_UNLOCK_";

    public static bool GetSkinUnlocked(TypeSkin skin) => Prefs.GetInt(DATA_SKIN_UNLOCK_ + skin, 0) != 0;

    public static void SetSkinUnlocked(TypeSkin skin, bool isEquipNow)
    {
        Prefs.SetInt(DATA_SKIN_UNLOCK_ + skin, 1);
        if (isEquipNow) SetEquipSkin(skin);
    }

    public static TypeSkin GetEquipSkin() => (TypeSkin)Prefs.GetInt("DATA_CURRENT_SKIN_EQUIPPED_", -1);

    public static void SetEquipSkin(TypeSkin skin) => Prefs.SetInt("DATA_CURRENT_SKIN_EQUIPPED_", (int)skin);

    public static bool GetEndless() => Prefs.GetInt("STICK_BRIDGES_IN_ENDLESS_MODE", 0) != 0;

    public static void SetEndless(bool isEndless) => Prefs.SetInt("STICK_BRIDGES_IN_ENDLESS_MODE", isEndless ? 1 : 0);

    public static bool IsOwlAnalyticSent() => Prefs.GetInt("_OWL_ANALYTIC_SENT", 0) == 1;

    public static void SetOwlAnalyticSent() => Prefs.SetInt("_OWL_ANALYTIC_SENT", 1);
}
