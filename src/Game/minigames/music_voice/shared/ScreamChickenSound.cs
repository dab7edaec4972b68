/*
 * Numbers the chicken games' sounds explicitly from 0 to 15, so reordering the entries leaves
 * their values unchanged.
 */
namespace Pexund.Minigame.HoriEndless;

public enum ScreamChickenSound
{
    WATER_DROP = 0,
    CHICKEN_DIE = 1,
    CHICKEN_TAP = 2,
    LAND_GROUND = 3,
    FINISH = 4,
    BRIDGE_BREAK = 5,
    PIRANHA_BITE = 6,
    WATER_DROP_SHORT = 7,
    PUMPKIN_BREAK = 8,
    CLICK_BUTTON = 9,
    GET_BUBBLE = 10,
    GET_LIFEBOAY = 11,
    POP_BUBBLE = 12,
    JUMP_JELLY = 13,
    CRAB_DIE = 14,
    CRAB_BITE = 15,
}
