/// <summary>The control mode of the voice games, kept across a replay.</summary>
public enum MINIGAME_CURRENT_MODE
{
    NONE = 0,
    VOICE = 1,
    TAP = 2,
}
