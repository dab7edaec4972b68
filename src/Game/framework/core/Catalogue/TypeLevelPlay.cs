/// <summary>How a mini-game was opened: free play from the lobby list or a numbered challenge run.</summary>
public enum TypeLevelPlay
{
    NORMAL = 0,
    CHALLENGE = 1,
}
