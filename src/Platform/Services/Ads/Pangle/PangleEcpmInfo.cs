namespace Platform.Services.Ads.Pangle;

/// <summary>One bid of a loaded ad's revenue information; the network reports its revenue as text.</summary>
public sealed record PangleEcpmEntry(string Revenue, string Currency);

/// <summary>A loaded ad's revenue information: the winning bid, when the network names one.</summary>
public sealed record PangleEcpmInfo(PangleEcpmEntry? WinningEntry);
