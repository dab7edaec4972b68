namespace PinWoodGame;

/// <summary>Where a pin-wood round is: cats frozen before the first tap, cats bouncing, or over.</summary>
public enum GameState
{
    LOBBY = 0,
    IN_GAME = 1,
    END_GAME = 2,
}
