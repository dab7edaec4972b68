namespace Orvalen.Minecraft;

/// <summary>Where a block-stop round is: waiting for the first tap, stopping blocks, or over.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
