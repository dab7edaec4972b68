namespace Orvalen;

/// <summary>The ad-break countdown before an in-game interstitial; it shows nothing until the countdown screen exists.</summary>
public static class UiTeaBreak
{
    public static void ShowTeaBreak(string placement) => _ = placement;
}
