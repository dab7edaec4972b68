/*
 * Available is the zero value, so an unset status reads as available.
 */
namespace Platform.Services;

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
