using System.Globalization;
using Engine;
using Engine.UI;
using Orvalen;

namespace OnelineGame;

/// <summary>A pack's button: its name, a bar and the share of its levels passed; a click opens the pack's saved level.</summary>
public sealed class LevelPackItem : Behaviour
{
    public LevelPackModule? levelPack;
    public int id;
    public Text? tPackName;
    public Text? tPercentCompleted;
    public Image? iProgress;

    public void Refresh()
    {
        if (levelPack == null) return;
        if (tPackName != null) tPackName.Value = levelPack.packType.ToString();
        var passed = GameManager.CurrentSave()?.ListOf(levelPack.packType) ?? [];
        var ratio = Ratio(passed, levelPack.LevelsCount);
        if (iProgress != null) iProgress.FillAmount = (float)ratio;
        if (tPercentCompleted != null) tPercentCompleted.Value = Math.Round(100 * ratio, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The share of the numbered levels passed; numbers past the count are kept but not counted.</summary>
    public static double Ratio(List<int> passed, int levelsCount) =>
        levelsCount > 0 ? DataSaveModule.CountWithin(passed, levelsCount) / (double)levelsCount : 0d;

    public void GotoSelectLevel()
    {
        if (levelPack == null) return;
        GameManager.currentPackType = levelPack.packType;
        GameManager.currentPackName = levelPack.packType.ToString();
        GameManager.currentPackModule = levelPack;
        Analytics.LogEventByName("play_mode_1line_" + GameManager.currentPackName);
        Orvalen.GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        GameManager.currentLevel = GameDefine.instance?.GetDisplaylevel(GameManager.currentPackType) ?? 1;
        AudioManager.instance?.PlaySound(AudioClipType.LevelStart);
        WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
    }
}
