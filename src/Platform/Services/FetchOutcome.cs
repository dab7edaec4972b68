/*
 * Success is the zero value, so an unset outcome reads as success.
 */
namespace Platform.Services;

public enum FetchOutcome
{
    Success,
    Error,
    Throttled,
    Pending,
    Canceled,
}
