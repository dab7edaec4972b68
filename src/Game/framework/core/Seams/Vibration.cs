/*
 * Writes vibration requests to the journal unless the game's vibration setting is off.
 */
using System.Globalization;
using Engine;
using Orvalen;
using Platform.Services;

/// <summary>Vibration on a desktop: asked-for vibrations are written to the service journal.</summary>
public static class Vibration
{
    private static readonly RuntimeLocal<bool> initialised = new();

    public static void Init() => initialised.Value = true;

    public static bool IsInitialised => initialised.Value;

    public static void Vibrate(long milliseconds)
    {
        // Only an existing GameManager with isVibration false blocks the request; with no instance
        // the pattern fails to match and the request is still journaled.
        if (GameManager.Instance is { isVibration: false }) return;
        PlatformServices.Current.Journal.Record("vibration", "call", "Vibrate",
            [new("milliseconds", milliseconds.ToString(CultureInfo.InvariantCulture))]);
    }
}
