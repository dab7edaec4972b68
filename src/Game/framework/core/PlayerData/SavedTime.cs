using System.Globalization;

namespace Orvalen.Utilities;

/// <summary>
/// Date-times kept in the preference store. New values are written in the invariant round-trip
/// form, so a change of the device culture cannot make them unreadable; values written by older
/// builds in the device culture's general form are still read where they parse.
/// </summary>
public static class SavedTime
{
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, bool asUtc, out DateTime time)
    {
        var styles = asUtc
            ? DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
            : DateTimeStyles.AssumeLocal;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time))
        {
            time = asUtc ? time.ToUniversalTime() : time.ToLocalTime();
            return true;
        }
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out time)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out time);
    }
}
