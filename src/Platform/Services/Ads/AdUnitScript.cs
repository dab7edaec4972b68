namespace Platform.Services.Ads;

/// <summary>
/// What one ad unit will answer: queued outcomes are taken one per load and one per show; when a
/// queue is empty its default answers (a fill and a complete show unless set otherwise).
/// </summary>
public sealed class AdUnitScript
{
    private readonly Queue<AdLoadOutcome> loads = new();
    private readonly Queue<AdShowOutcome> shows = new();

    public AdLoadOutcome DefaultLoad { get; set; } = AdLoadOutcome.Fill();
    public AdShowOutcome DefaultShow { get; set; } = AdShowOutcome.Complete;

    public AdUnitScript ThenLoad(params AdLoadOutcome[] outcomes)
    {
        foreach (var o in outcomes) loads.Enqueue(o);
        return this;
    }

    public AdUnitScript ThenShow(params AdShowOutcome[] outcomes)
    {
        foreach (var o in outcomes) shows.Enqueue(o);
        return this;
    }

    internal AdLoadOutcome NextLoad(Random? random)
    {
        if (loads.Count > 0) return loads.Dequeue();
        if (random == null) return DefaultLoad;
        var roll = random.NextDouble();
        // Manual play with a seed: mostly fills, now and then the failures a player meets.
        if (roll < 0.7) return AdLoadOutcome.Fill(Math.Round(0.0005 + (random.NextDouble() * 0.004), 5), random.Next(2) == 0 ? "TestNetwork" : "OtherTestNetwork");
        if (roll < 0.85) return AdLoadOutcome.NoFill;
        if (roll < 0.95) return AdLoadOutcome.NetworkError;
        return AdLoadOutcome.Timeout;
    }

    internal AdShowOutcome NextShow(Random? random)
    {
        if (shows.Count > 0) return shows.Dequeue();
        if (random == null) return DefaultShow;
        var roll = random.NextDouble();
        if (roll < 0.75) return AdShowOutcome.Complete;
        if (roll < 0.85) return AdShowOutcome.CloseEarly;
        if (roll < 0.92) return AdShowOutcome.Click;
        return AdShowOutcome.DisplayFailure;
    }
}
