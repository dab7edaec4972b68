namespace Orvalen.Kneading;

/// <summary>The phase of a kneading level: shapes onto slots, the pause on the finished picture, popping the bubbles.</summary>
public enum GameState
{
    Collage = 0,
    Wait = 1,
    PopIt = 2,
}
