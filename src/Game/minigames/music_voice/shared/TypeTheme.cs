/*
 * Names the themes; ThemeController keys its dictionaries by them.
 */
namespace Pexund.Minigame.HoriEndless;

public enum TypeTheme
{
    NORMAL = 0,
    HALLOWEEN = 1,
    RIVER = 2,
    MOUNTAINS = 3,
    XMAS = 4,
    VOLCANO = 5,
    WINTER = 6,
}
