namespace Orvalen.StrikingTiger;

/// <summary>Where a climb is: before the first tap, climbing, or over.</summary>
public enum GameState
{
    Lobby = 0,
    InGame = 1,
    EndGame = 2,
}
