using System.Globalization;

namespace Platform.Services.Ads.MobileAds;

/// <summary>The rewarded preloader: a buffer per preload id that the service keeps filled by itself.</summary>
public sealed partial class MobileAdsStandIn
{
    private readonly Dictionary<string, Preload> preloads = new(StringComparer.Ordinal);

    /// <summary>Starts keeping <paramref name="bufferSize"/> videos of the unit ready under the preload id.</summary>
    public void StartRewardedPreload(string preloadId, string adUnitId, AdRequest request, int bufferSize,
        Action<string> onAdPreloaded, Action<string, AdError> onAdFailedToPreload, Action<string> onAdsExhausted)
    {
        _ = request;
        Record("StartRewardedPreload", ("preload_id", preloadId), ("unit", adUnitId), ("buffer", bufferSize.ToString(CultureInfo.InvariantCulture)));
        if (preloads.ContainsKey(preloadId))
        {
            // The service keeps the first configuration of an id.
            Record("StartRewardedPreload", ("preload_id", preloadId), ("result", "already_started"));
            return;
        }
        var p = new Preload(preloadId, adUnitId, Math.Max(1, bufferSize), onAdPreloaded, onAdFailedToPreload, onAdsExhausted);
        preloads[preloadId] = p;
        Refill(p);
    }

    /// <summary>Videos ready under the preload id now.</summary>
    public int BufferedRewarded(string preloadId) => preloads.TryGetValue(preloadId, out var p) ? p.Buffer.Count : 0;

    public bool IsRewardedAvailable(string preloadId) => BufferedRewarded(preloadId) > 0;

    /// <summary>Takes the oldest buffered video out, or none; the service starts refilling the buffer.</summary>
    public MobileAdsFullScreenAd? DequeueRewarded(string preloadId)
    {
        if (!preloads.TryGetValue(preloadId, out var p) || p.Buffer.Count == 0)
        {
            Record("DequeueRewarded", ("preload_id", preloadId), ("result", "empty"));
            return null;
        }
        var ad = p.Buffer.Dequeue();
        Record("DequeueRewarded", ("preload_id", preloadId), ("left", p.Buffer.Count.ToString(CultureInfo.InvariantCulture)));
        if (p.Buffer.Count == 0) Deliver("AdsExhausted", p.Unit, () => p.OnExhausted(p.Id));
        Refill(p);
        return ad;
    }

    private void Refill(Preload p)
    {
        while (p.Buffer.Count + p.Loading < p.Size)
        {
            var outcome = NextLoad(p.Unit);
            Record("PreloadRewarded", ("unit", p.Unit), ("outcome", outcome.Result.ToString()));
            // A load that never answers keeps its place in the buffer taken.
            p.Loading++;
            if (outcome.Result == AdLoadResult.Never) return;
            AnswerLoad(p.Unit, outcome, () =>
            {
                p.Loading--;
                p.Buffer.Enqueue(new MobileAdsFullScreenAd(this, p.Unit, "Rewarded", outcome));
                p.OnPreloaded(p.Id);
            }, error =>
            {
                p.Loading--;
                p.OnFailed(p.Id, error);
                // The service tries again by itself a little later.
                After(Settings.LoadSeconds * 4, () => Refill(p));
            });
        }
    }

    private sealed class Preload(string id, string unit, int size, Action<string> onPreloaded, Action<string, AdError> onFailed, Action<string> onExhausted)
    {
        public string Id { get; } = id;
        public string Unit { get; } = unit;
        public int Size { get; } = size;
        public Action<string> OnPreloaded { get; } = onPreloaded;
        public Action<string, AdError> OnFailed { get; } = onFailed;
        public Action<string> OnExhausted { get; } = onExhausted;
        public Queue<MobileAdsFullScreenAd> Buffer { get; } = new();
        public int Loading { get; set; }
    }
}
