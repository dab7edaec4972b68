namespace Platform.Services.Ads.Audio;

/// <summary>The kinds of placement the audio-ad service makes.</summary>
public enum AudioAdPlacementType
{
    AudioBanner,
    RewardedAudioBanner,
    AudioIcon,
    RewardedAudioIcon,
    /// <summary>A kind the service does not make; asking for it is the caller's mistake.</summary>
    Unknown,
}
