namespace Platform.Services.Ads.Pangle;

/// <summary>What the second network's SDK starts with.</summary>
public sealed record PangleConfig(string AppId);
