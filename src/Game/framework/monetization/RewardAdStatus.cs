/// <summary>What a rewarded-ad request answered.</summary>
public enum RewardAdStatus
{
    NoInternet = 0,
    ShowVideoReward = 1,
    ShowInterstitialReward = 2,
    NoVideoNoInterstitialReward = 3,
}
