namespace Platform.Services.Ads;

/// <summary>
/// The device's local clock as the ad code reads it. It starts at the machine's local time and
/// then follows the runtime's real time, so a headless run's simulated seconds are the clock's
/// seconds too; tests may set it outright or move it.
/// </summary>
public sealed class WallClock
{
    private readonly Engine.Runtime runtime;
    private DateTime origin;
    private double originSeconds;

    internal WallClock(Engine.Runtime runtime)
    {
        this.runtime = runtime;
        origin = DateTime.Now;
        originSeconds = runtime.Clock.RealtimeSinceStartup;
    }

    public DateTime Now => origin.AddSeconds(runtime.Clock.RealtimeSinceStartup - originSeconds);

    /// <summary>From now on the clock reads this time, going on with real time.</summary>
    public void Set(DateTime now)
    {
        origin = now;
        originSeconds = runtime.Clock.RealtimeSinceStartup;
    }

    public void Shift(TimeSpan by) => origin += by;
}
