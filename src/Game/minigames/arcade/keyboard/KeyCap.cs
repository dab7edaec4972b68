namespace Orvalen.Keyboard;

/// <summary>One key of the layout: what it is, its characters without and with shift, its width in key units.</summary>
public sealed record KeyCap(KeyKind Kind, string Normal, string Shift, float Width);
