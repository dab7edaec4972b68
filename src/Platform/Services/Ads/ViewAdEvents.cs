/*
 * Passes banner and MREC news from the ad code to subscribers: the internal methods raise the
 * public events, so code in other assemblies can listen but not raise. Handlers run inside the
 * raising call, in subscription order, so the later frame and the main thread are the caller's
 * job. With no subscriber a raise does nothing.
 */
namespace Platform.Services.Ads;

/// <summary>The events of a banner or MREC view, each raised on the main thread in a later frame.</summary>
public sealed class ViewAdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
    public event Action<string, AdInfo>? OnAdExpandedEvent;
    public event Action<string, AdInfo>? OnAdCollapsedEvent;

    internal void Loaded(string unit, AdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);
    internal void LoadFailed(string unit, AdError error) => OnAdLoadFailedEvent?.Invoke(unit, error);
    internal void Clicked(string unit, AdInfo info) => OnAdClickedEvent?.Invoke(unit, info);
    internal void RevenuePaid(string unit, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(unit, info);
    internal void Expanded(string unit, AdInfo info) => OnAdExpandedEvent?.Invoke(unit, info);
    internal void Collapsed(string unit, AdInfo info) => OnAdCollapsedEvent?.Invoke(unit, info);
}
