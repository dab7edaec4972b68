using System.Globalization;
using Engine;
using Orvalen;
using Platform.Services;

/// <summary>
/// The vibrator. The timed vibration, which games use for taps and hits, stays silent when the
/// player switched vibration off; the plain and pattern vibrations do not ask.
/// </summary>
public static class Vibration
{
    private static readonly RuntimeLocal<bool> initialized = new();

    public static bool IsInitialised => initialized.Value;

    public static void Init()
    {
        if (initialized.Value) return;
        initialized.Value = true;
    }

    /// <summary>The device's API level; a desktop reports no Android version.</summary>
    public static int AndroidVersion => OperatingSystem.IsAndroid() ? ApiLevelOf(System.Runtime.InteropServices.RuntimeInformation.OSDescription) : 0;

    /// <summary>The two characters after "API-" in an operating-system description, as a number (0 when there are none).</summary>
    public static int ApiLevelOf(string osDescription)
    {
        var at = osDescription.IndexOf("API-", StringComparison.Ordinal);
        if (at < 0 || at + 6 > osDescription.Length) return 0;
        return int.TryParse(osDescription.AsSpan(at + 4, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var level) ? level : 0;
    }

    private static VibrationStandIn Device => PlatformServices.Current.Vibration;

    /// <summary>The device's default short buzz, whatever the setting says.</summary>
    public static void Vibrate() => Device.Vibrate(DefaultMilliseconds);

    /// <summary>What a phone's plain vibration lasts.</summary>
    public const long DefaultMilliseconds = 400;

    public static void Vibrate(long milliseconds)
    {
        if (GameManager.Instance is { isVibration: false }) return;
        Device.Vibrate(milliseconds);
    }

    public static void Vibrate(long[] pattern, int repeat) => Device.Vibrate(pattern, repeat);

    public static void VibratePop() => Vibrate(50);

    public static void VibratePeek() => Vibrate(100);

    public static void VibrateNope() => Vibrate([0, 50, 50, 50], -1);

    public static void Cancel() => Device.Cancel();

    public static bool HasVibrator() => Device.HasVibrator;
}
