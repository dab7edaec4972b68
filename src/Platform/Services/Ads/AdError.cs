namespace Platform.Services.Ads;

/// <summary>An ad service error, with the codes the mediation service uses.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 204;
    public const int NetworkErrorCode = -1009;
    public const int TimeoutCode = -1001;
    public const int DisplayFailedCode = -4205;

    public static AdError For(AdLoadResult result) => result switch
    {
        AdLoadResult.NoFill => new(NoFillCode, "No Fill"),
        AdLoadResult.Timeout => new(TimeoutCode, "Ad load timed out"),
        _ => new(NetworkErrorCode, "No network connection"),
    };
}

/// <summary>What the service tells about a loaded or shown ad.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);
