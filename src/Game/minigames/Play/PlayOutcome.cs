namespace Orvalen;

/// <summary>How a checked run ended; each has its exit code (<see cref="PlayReport.ExitCode"/>).</summary>
public enum PlayOutcome
{
    /// <summary>The result screen announced a win.</summary>
    Win,

    /// <summary>A game whose normal play never ends: the auto-player finished its turn.</summary>
    Turn,

    /// <summary>Random play ran its time and the lobby came back afterwards.</summary>
    Home,

    /// <summary>The result screen announced a loss.</summary>
    Loss,

    /// <summary>The time ran out before any result.</summary>
    TimedOut,

    /// <summary>Game code threw.</summary>
    Fault,

    /// <summary>Neither the back key nor the home request brought the lobby back.</summary>
    NoWayHome,
}
