using System.Globalization;

namespace StoreKillProbe;

/// <summary>The value the probe writes at each step; the kill test links this file to check them.</summary>
public static class ProbeValues
{
    public static int Int(int n) => n * 7919 - 1_000_000;

    // Not a round number: it has to survive the trip to disk bit for bit.
    public static float Float(int n) => n / 3f + 0.1f;

    public static string Text(int n) => "value " + n.ToString(CultureInfo.InvariantCulture) + " ü'\";";
}
