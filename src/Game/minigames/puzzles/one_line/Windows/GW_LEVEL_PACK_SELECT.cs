using Engine;

namespace OnelineGame;

/// <summary>The pack list: one button per pack of the current game type, with its progress, over the opening background.</summary>
public sealed class GW_LEVEL_PACK_SELECT : Behaviour
{
    public List<LevelPackItem> listLevelPackItem = new();

    protected override void OnEnable()
    {
        var game = GameManager.GetGameConfigByName(GameManager.currentGameName);
        for (var i = 0; i < listLevelPackItem.Count; i++)
        {
            var item = listLevelPackItem[i];
            item.id = i;
            item.levelPack = game != null && i < game.levelPacks.Length ? game.levelPacks[i] : null;
            item.Refresh();
        }
        WindowManager.instance?.objBackgroundBegin?.SetActive(true);
    }

    protected override void OnDisable() => WindowManager.instance?.objBackgroundBegin?.SetActive(false);

    public void BackToGameSelect()
    {
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.GW_GAME_SELECT);
    }
}
