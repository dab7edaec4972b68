/*
 * Sound names; SoundManager.StopSound answers each by stopping its fxSound source.
 */
namespace Orvalen;

public enum TypeSoundIngame
{
    NONE = 0,
    PICK_COIN = 1,
    COLLECT_SPEED = 2,
}
