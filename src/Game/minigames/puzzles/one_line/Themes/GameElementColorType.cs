/*
 * Numbers the elements from 0 without gaps, because OneLineThemes casts a colour's position in a
 * theme to this type and OneLineScene indexes a theme by it; a new or moved value needs every
 * theme's list changed to match.
 */
namespace OnelineGame;

/// <summary>The puzzle's coloured elements; a theme gives each a colour.</summary>
public enum GameElementColorType
{
    TOP_BAR = 0,
    BOTTOM_BAR = 1,
    BACKGROUND = 2,
    MENU_USER_LEVEL_BG = 3,
    MENU_USER_LEVEL_VALUE = 4,
    TITLE_TEXT = 5,
    SELECT_PACK_GAME_NAME = 6,
    BEGINNER_COLOR = 7,
    MEDIUM_COLOR = 8,
    EXPERT_COLOR = 9,
    MASTER_COLOR = 10,
    LEVEL_BUTTON = 11,
    GP_USER_LEVEL_BG = 12,
    GP_USER_LEVEL_VALUE = 13,
    GP_BACK_BUTTON = 14,
    GP_GAME_NAME = 15,
    GP_GAME_PACK_LEVEL = 16,
    GP_CELL = 17,
    GP_BOTTOM_BUTTON_1 = 18,
    GP_BOTTOM_BUTTON_2 = 19,
    COLOR_1 = 20,
    COLOR_2 = 21,
    COLOR_3 = 22,
    COLOR_4 = 23,
    COLOR_5 = 24,
}
