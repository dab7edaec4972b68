namespace Orvalen;

/// <summary>A paid impression of the mobile-ads service, field for field as <see cref="AdPaidEvent"/>; kept for reports that may want it.</summary>
public sealed class AdmobImpressionData
{
    public string? AdFormat;
    public string? AdUnitIdentifier;
    public string? CountryCode;
    public string? NetworkName;
    public string? Placement;
    public double Revenue;
}
