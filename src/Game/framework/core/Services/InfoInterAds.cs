/// <summary>An interstitial configuration record; nothing fills it yet.</summary>
public sealed class InfoInterAds
{
    public int TurnOn;
    public int[] Configs = [];
}
