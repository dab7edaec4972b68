/*
 * Names the three results of a bridge's fall, from failure to success.
 */
namespace Pexund.Minigame.StickBridge;

public enum TypeBridgeFall
{
    FAILED = 0,
    ALMOST = 1,
    SUCCESS = 2,
}
