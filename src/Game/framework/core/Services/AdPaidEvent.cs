namespace Orvalen;

/// <summary>The native ad plugin's paid-impression message, parsed.</summary>
public sealed class AdPaidEvent
{
    public string AdFormat = "";
    public string AdUnitIdentifier = "";
    public string CountryCode = "";
    public string NetworkName = "";
    public string Placement = "";
    public double Revenue;
}
