using System.Globalization;

/// <summary>The countdown's text: a leading zero, whole minutes, a colon and two-digit seconds.</summary>
public static class MissionClock
{
    public static string Format(float seconds)
    {
        // Under a second past zero truncates to 0 anyway; further below would print negative digits
        // ("00:0-1"), and a time that is up reads as nothing left.
        var s = Math.Max(0, (int)seconds);
        var rest = s % 60;
        return "0" + (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (rest < 10 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
    }
}
