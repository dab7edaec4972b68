/*
 * Lists the buff kinds with explicit numbers, so reordering them changes no value.
 */
namespace Pexund.Minigame.HoriEndless;

public enum TypeBuff
{
    BUBBLE_SHIELD = 0,
    LIFE_BOAY = 1,
}
