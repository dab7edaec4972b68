using System.Globalization;

namespace Platform.Services;

/// <summary>
/// The phone's vibrator: a desktop cannot shake, so each vibration is written to the journal and
/// the log, where a test or a person can see that and how long the game would have buzzed.
/// </summary>
public sealed class VibrationStandIn
{
    public const string Service = "vibration";

    private readonly PlatformServices services;

    internal VibrationStandIn(PlatformServices services) => this.services = services;

    public bool HasVibrator => true;

    /// <summary>Vibrations asked for so far (cancels are not counted).</summary>
    public int Count { get; private set; }

    public void Vibrate(long milliseconds)
    {
        Count++;
        var ms = milliseconds.ToString(CultureInfo.InvariantCulture);
        services.Journal.Record(Service, "call", "vibrate", [PlatformServices.P("milliseconds", ms)]);
        services.Runtime.Log.Debug("Vibrate " + ms + " ms");
    }

    /// <summary>Off and on times in milliseconds, starting with off; repeat is the index to loop from, or -1.</summary>
    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        Count++;
        var text = string.Join(",", pattern.Select(p => p.ToString(CultureInfo.InvariantCulture)));
        services.Journal.Record(Service, "call", "vibrate",
            [PlatformServices.P("pattern", text), PlatformServices.P("repeat", repeat.ToString(CultureInfo.InvariantCulture))]);
        services.Runtime.Log.Debug("Vibrate pattern " + text);
    }

    public void Cancel() => services.Journal.Record(Service, "call", "cancel");
}
