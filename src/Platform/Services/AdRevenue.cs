namespace Platform.Services;

/// <summary>One ad revenue report for the attribution service.</summary>
public sealed record AdRevenue(
    string MonetizationNetwork,
    string MediationNetwork,
    string Currency,
    double Revenue,
    IReadOnlyList<KeyValuePair<string, string>> AdditionalParameters);
