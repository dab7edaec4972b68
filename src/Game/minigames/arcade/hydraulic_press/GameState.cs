namespace Orvalen.Hydra;

/// <summary>The press game's own state: playing, or ended (nothing moves, input is ignored).</summary>
public enum GameState
{
    IN_GAME = 0,
    END_GAME = 1,
}
