/*
 * Unknown is the zero value, which a new FetchInfo starts with.
 */
namespace Platform.Services;

public enum FetchFailureReason
{
    Unknown,
    Error,
    Throttled,
}
