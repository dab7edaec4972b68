/*
 * Lists the player's states; explicit numbers keep their values if lines are reordered.
 */
namespace Pexund.Minigame.StickBridge;

public enum PlayerState
{
    STATIC = 0,
    WAIT = 1,
    RUN = 2,
}
