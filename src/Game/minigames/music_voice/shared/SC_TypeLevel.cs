namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The control mode a level is played in, as the level lists and saved level indexes know it.
/// Not the framework's current-mode value, which counts from 1.
/// </summary>
public enum SC_TypeLevel
{
    VOICE = 0,
    TAP = 1,
}
