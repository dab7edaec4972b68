using System.Globalization;
using Orvalen;
using Platform.Services;

/// <summary>Vibration on a desktop: asked-for vibrations are written to the service journal.</summary>
public static class Vibration
{
    private static bool initialised;

    public static void Init() => initialised = true;

    public static bool IsInitialised => initialised;

    public static void Vibrate(long milliseconds)
    {
        if (GameManager.Instance is { isVibration: false }) return;
        PlatformServices.Current.Journal.Record("vibration", "call", "Vibrate",
            [new("milliseconds", milliseconds.ToString(CultureInfo.InvariantCulture))]);
    }
}
