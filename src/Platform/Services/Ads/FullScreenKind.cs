/*
 * Selects the format code, panel title and progress wording of a full-screen ad unit.
 */
namespace Platform.Services.Ads;

public enum FullScreenKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
