namespace Orvalen.DrawLine;

/// <summary>The phase of one draw-line level.</summary>
public enum GameState
{
    LOBBY = 0,
    SCALE_BAR = 1,
    FILL_BALL = 2,
    END_GAME = 3,
}
