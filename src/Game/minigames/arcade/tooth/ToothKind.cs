using Engine;

namespace Orvalen;

/// <summary>One animal of the tooth game: its name and the colours of its face.</summary>
public sealed record ToothKind(string Name, Color Face, Color FaceDark, Color Accent);
