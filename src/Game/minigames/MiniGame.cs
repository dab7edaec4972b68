using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// What one built mini-game declares once: its catalogue value, the name the lobby shows, the
/// builder of its level scene, its auto-player, and how its play ends.
/// </summary>
public sealed class MiniGame
{
    public required LEVEL_NAME Level { get; init; }

    /// <summary>The name a player knows it by (the lobby's listing and the program's game list).</summary>
    public required string DisplayName { get; init; }

    /// <summary>Builds the level scene: the scene, its controller and its result screens, as code.</summary>
    public required Func<SceneBuilder> Scene { get; init; }

    /// <summary>A fresh player that plays the game to a win through the controls alone.</summary>
    public required Func<AutoPlayer> AutoPlayer { get; init; }

    /// <summary>
    /// Who plays when nobody does: by default nobody touches anything; a game that only ends once
    /// play has begun (a first tap) or that asks a question first (a skin popup) gives its own.
    /// </summary>
    public Func<AutoPlayer> Idle { get; init; } = static () => new IdlePlayer();

    /// <summary>False for a game nobody can lose: an idle player never sees a lose screen.</summary>
    public bool CanBeLost { get; init; } = true;

    /// <summary>
    /// False for free play and music toys: normal play shows no result, so a run ends with the
    /// auto-player's turn instead.
    /// </summary>
    public bool NormalPlayEnds { get; init; } = true;

    /// <summary>True for the values the random challenge run draws from.</summary>
    public bool InChallengePool => (int)Level < LevelCatalogue.PoolSize;

    public override string ToString() => $"{(int)Level} {Level} {DisplayName}";
}
