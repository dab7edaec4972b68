/*
 * Shows one game type with its progress and, when clicked, makes it the current game. SetId picks
 * the type from the configured list and Refresh draws it from the save data; enabling the object
 * runs both again. OnClick sets the shared game state, loads that game's data and then opens the
 * pack window.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace OnelineGame;

/// <summary>A game type's button: logo, name, and its passed levels over all its packs' levels.</summary>
public sealed class GameSelectButton : Behaviour
{
    public int id;
    public GameTypeModule? gameType;
    public Image? iGameLogo;
    public Text? tGameName;
    public Image? iProgress;
    public Text? tLevelPassed;
    public int totalLevel;
    public DataSaveModule? dataSave;

    protected override void OnEnable() => SetId(id);

    public void SetId(int value)
    {
        var games = GameManager.gameTypeConfig.listGames;
        // With no games the upper bound would be -1 and Clamp would throw.
        if (games.Count == 0) return;
        id = Math.Clamp(value, 0, games.Count - 1);
        gameType = games[id];
        Refresh();
    }

    public void Refresh()
    {
        if (gameType == null) return;
        if (iGameLogo != null && gameType.gameLogo != null) iGameLogo.Sprite = gameType.gameLogo;
        if (tGameName != null) tGameName.Value = gameType.gameNameShow;
        totalLevel = gameType.TotalLevels();
        dataSave = GameManager.dataSaveDict != null && GameManager.dataSaveDict.TryGetValue(gameType.gameName, out var data) ? data : null;
        var passed = 0;
        // No save, or a pack without a list in it, counts as zero passed.
        if (dataSave != null)
            foreach (var pack in gameType.levelPacks)
                passed += DataSaveModule.CountWithin(dataSave.ListOf(pack.packType) ?? [], pack.LevelsCount);
        // 30 passed of 120 fills 0.25; a type without levels shows an empty bar instead of
        // dividing by zero.
        if (iProgress != null) iProgress.FillAmount = totalLevel > 0 ? passed / (float)totalLevel : 0f;
        if (tLevelPassed != null) tLevelPassed.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", passed, totalLevel);
    }

    public void OnClick()
    {
        // A missing window instance does not block the click; an existing one with its flag off
        // does.
        if (GW_GAME_SELECT.instance is { canClickButtonGameType: false } || gameType == null) return;
        GameManager.currentGameType = gameType;
        GameManager.currentGameName = gameType.gameName;
        GameManager.gameState = GameState.SELECT_PACK;
        GameManager.LoadGameData(GameManager.currentGameName);
        WindowManager.OpenWindow(WindowName.GW_LEVEL_PACK);
    }
}
