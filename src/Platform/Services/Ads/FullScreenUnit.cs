namespace Platform.Services.Ads;

/// <summary>One full-screen ad unit of the mediation stand-in: empty, loading, ready or on screen.</summary>
internal sealed class FullScreenUnit
{
    public FullScreenUnit(string id, FullScreenKind kind, FullScreenAdEvents events)
    {
        Id = id;
        Kind = kind;
        Events = events;
    }

    public string Id { get; }
    public FullScreenKind Kind { get; }
    public FullScreenAdEvents Events { get; }
    public bool Loading { get; set; }
    public AdLoadOutcome? Ready { get; set; }

    public string Format => Kind switch
    {
        FullScreenKind.Interstitial => "INTER",
        FullScreenKind.Rewarded => "REWARDED",
        _ => "APPOPEN",
    };
}
