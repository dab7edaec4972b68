using System.Globalization;

namespace Platform.Services.Ads.Audio;

/// <summary>
/// One placement of the audio-ad service. It fills after the load latency; a show plays the ad's
/// tone for its length with the icon drawn at the linked anchor, and then fills again. Events come
/// on the main thread in a later frame.
/// </summary>
public sealed class AudioAdPlacement
{
    private readonly AudioAdsStandIn service;
    private int impressions;

    internal AudioAdPlacement(AudioAdsStandIn service, string id, AudioAdPlacementType type)
    {
        this.service = service;
        Id = id;
        Type = type;
        Anchor = AudioIconAnchor.Default;
    }

    public string Id { get; }
    public AudioAdPlacementType Type { get; }
    public bool IsAdAvailable { get; private set; }
    public AudioIconAnchor Anchor { get; private set; }

    public event Action<bool>? OnAvailabilityChanged;
    public event Action? OnShow;
    public event Action<string>? OnClose;
    public event Action<AudioAdImpression>? OnImpression;
    public event Action<int>? OnReward;

    public void LinkToIconAnchor(AudioIconAnchor anchor)
    {
        Anchor = anchor;
        service.Record("LinkToIconAnchor", ("placement", Id), ("x", Text(anchor.X)), ("y", Text(anchor.Y)));
    }

    public void Show()
    {
        service.Record("Show", ("placement", Id), ("available", IsAdAvailable ? "true" : "false"));
        if (!IsAdAvailable || service.Showing != null) return;
        SetAvailable(false);
        impressions++;
        service.StartPlaying(this);
        var impression = new AudioAdImpression("session-" + service.SessionId, Type.ToString(), Id, "US", 0.0008,
            Id + "-" + impressions.ToString(CultureInfo.InvariantCulture), "");
        service.Deliver("AdShow", Id, () => OnShow?.Invoke());
        service.Deliver("AdImpression", Id, () => OnImpression?.Invoke(impression));
    }

    /// <summary>Takes the ad off the screen and stops its sound; the service tells no close for it.</summary>
    public void Remove()
    {
        service.Record("Remove", ("placement", Id));
        if (service.Showing == this) service.StopPlaying();
        Load();
    }

    internal void Load()
    {
        var outcome = service.NextLoad(Id);
        service.Record("Load", ("placement", Id), ("outcome", outcome.Result.ToString()));
        if (outcome.Result != AdLoadResult.Fill) return;
        service.After(service.Settings.LoadSeconds, () => service.Deliver("AdAvailable", Id, () => SetAvailable(true)));
    }

    /// <summary>The ad has played to its end.</summary>
    internal void Finished()
    {
        var rewarded = Type is AudioAdPlacementType.RewardedAudioBanner or AudioAdPlacementType.RewardedAudioIcon;
        if (rewarded) service.Deliver("AdReward", Id, () => OnReward?.Invoke(1));
        service.Deliver("AdClose", Id, () => OnClose?.Invoke("completed"));
        Load();
    }

    private void SetAvailable(bool available)
    {
        if (IsAdAvailable == available) return;
        IsAdAvailable = available;
        OnAvailabilityChanged?.Invoke(available);
    }

    private static string Text(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
