namespace Orvalen;

/// <summary>How the counts over the pieces read: a share in per cent (49%) and a weight in kilograms (3).</summary>
public static class Cut50Count
{
    public static string Percent(int value) => string.Format("{0}%", value);

    public static string Kilograms(int value) => string.Format("{0}", value);
}
