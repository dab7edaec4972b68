/*
 * Outside code can read this state, but only this assembly can set it; both times start at
 * DateTime.MinValue.
 */
namespace Platform.Services;

/// <summary>The service's record of its last fetch.</summary>
public sealed class FetchInfo
{
    public LastFetchStatus LastFetchStatus { get; internal set; } = LastFetchStatus.Pending;
    public FetchFailureReason LastFetchFailureReason { get; internal set; }
    public DateTime ThrottledEndTime { get; internal set; }
    public DateTime FetchTime { get; internal set; }
}
