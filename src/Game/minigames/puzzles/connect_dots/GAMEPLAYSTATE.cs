namespace Orvalen;

/// <summary>The connect-the-dots play state: from playing to a win or a loss, and no further.</summary>
public enum GAMEPLAYSTATE
{
    NONE = -1,
    PLAYING = 0,
    WIN = 1,
    LOSE = 2,
}
