namespace Orvalen.TestTube;

/// <summary>Where a test-tube round is: waiting for the first touch, tubes falling, or every tube gone.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
