namespace Platform.Services.Ads.Audio;

/// <summary>What the audio-ad service tells of one impression.</summary>
public sealed record AudioAdImpression(string SessionId, string PlacementType, string PlacementId, string Country, double PayableAmount, string TransactionId, string CustomTag);
