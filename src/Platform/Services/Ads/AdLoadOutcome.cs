namespace Platform.Services.Ads;

/// <summary>How one load of an ad unit ends.</summary>
public enum AdLoadResult
{
    Fill,
    NoFill,
    NetworkError,
    Timeout,
    Never,
}

/// <summary>One scripted load answer: the result, and for a fill its revenue and network.</summary>
public readonly record struct AdLoadOutcome(AdLoadResult Result, double Revenue = 0.0012, string Network = "TestNetwork")
{
    public static AdLoadOutcome Fill(double revenue = 0.0012, string network = "TestNetwork") => new(AdLoadResult.Fill, revenue, network);
    public static readonly AdLoadOutcome NoFill = new(AdLoadResult.NoFill);
    public static readonly AdLoadOutcome NetworkError = new(AdLoadResult.NetworkError);
    public static readonly AdLoadOutcome Timeout = new(AdLoadResult.Timeout);
    public static readonly AdLoadOutcome Never = new(AdLoadResult.Never);
}

/// <summary>How one show of a loaded full-screen ad ends.</summary>
public enum AdShowOutcome
{
    /// <summary>Played to the end (a rewarded ad pays), then closed.</summary>
    Complete,
    /// <summary>Closed by the player before the end: no reward.</summary>
    CloseEarly,
    /// <summary>Could not be put on screen.</summary>
    DisplayFailure,
    /// <summary>Clicked while on screen, then played to the end.</summary>
    Click,
}
