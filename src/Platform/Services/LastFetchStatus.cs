/*
 * Outcome of the latest configuration fetch; one answered from cache counts as Success.
 */
namespace Platform.Services;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
