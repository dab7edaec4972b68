/// <summary>Ad formats of the threshold revenue report.</summary>
public enum AdFormat
{
    interstitial = 0,
    video_rewarded = 1,
    banner = 2,
}
