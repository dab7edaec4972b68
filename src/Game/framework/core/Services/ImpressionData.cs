/// <summary>One paid ad impression as the mediation service reports it.</summary>
public sealed class ImpressionData
{
    public string CountryCode = "";
    public string NetworkName = "";
    public string AdUnitIdentifier = "";
    public string Placement = "";
    public double Revenue;
    public string AdFormat = "";
}
