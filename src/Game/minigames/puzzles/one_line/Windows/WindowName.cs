namespace OnelineGame;

/// <summary>The puzzle's five windows.</summary>
public enum WindowName
{
    GW_GAME_SELECT = 0,
    GW_LEVEL_PACK = 1,
    GW_LEVEL_SELECT = 2,
    GW_GAME_PLAY = 3,
    GW_NEXT_PUZZLE = 4,
}
