namespace Orvalen;

/// <summary>
/// A screen that ends a round: the win screen and the lose panels a level scene carries. While its
/// object is active it is what the player sees, so the runs that play a game read the result from it.
/// </summary>
public interface IResultScreen
{
    /// <summary>The result the screen announces (<see cref="LevelResult.NotDecided"/> while it announces none).</summary>
    LevelResult ShownResult { get; }
}
